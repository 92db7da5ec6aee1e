using System.Collections.Concurrent;
using System.Reflection;

namespace OutpostStrike.Platform;

/// <summary>
/// Delayed and repeating calls of a behaviour's named operations, in game time. They fire even while
/// the behaviour's object is inactive, and end when the behaviour is destroyed or the call is cancelled.
/// </summary>
internal sealed class InvokeScheduler(Engine engine)
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Operations = new();

    private readonly List<Entry> _entries = new();
    private bool _anyDone;

    public void Add(Behaviour owner, string operation, float delay, float period)
    {
        var method = Operations.GetOrAdd((owner.GetType(), operation), static k =>
            k.Item1.GetMethod(k.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
        if (method is null)
        {
            Log.Error($"Delayed call refused: {owner.GetType().Name} has no operation '{operation}' without arguments.");
            return;
        }
        _entries.Add(new Entry(owner, operation, method.CreateDelegate<Action>(owner), engine.Clock.Time + Math.Max(0f, delay), period));
    }

    public void Cancel(Behaviour owner, string? operation)
    {
        foreach (var e in _entries)
            if (e.Owner == owner && (operation is null || e.Operation == operation)) MarkDone(e);
    }

    public bool IsInvoking(Behaviour owner, string operation)
    {
        foreach (var e in _entries)
            if (!e.Done && e.Owner == owner && e.Operation == operation) return true;
        return false;
    }

    /// <summary>Fires every call that is due; a repeating call fires at most once per frame.</summary>
    public void RunDue()
    {
        var now = engine.Clock.Time;
        var count = _entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Done) continue;
            if (e.Owner.IsDestroyed) { MarkDone(e); continue; }
            if (now + RoutineScheduler.TimeTolerance < e.Due) continue;
            if (e.Period > 0f) e.Due = Math.Max(e.Due + e.Period, now);
            else MarkDone(e);
            try { e.Call(); }
            catch (Exception ex) { engine.ReportException(e.Owner, e.Operation, ex); }
        }
        if (_anyDone)
        {
            _entries.RemoveAll(static e => e.Done);
            _anyDone = false;
        }
    }

    private void MarkDone(Entry e)
    {
        e.Done = true;
        _anyDone = true;
    }

    private sealed class Entry(Behaviour owner, string operation, Action call, double due, float period)
    {
        public Behaviour Owner { get; } = owner;
        public string Operation { get; } = operation;
        public Action Call { get; } = call;
        public float Period { get; } = period;
        public double Due { get; set; } = due;
        public bool Done { get; set; }
    }
}

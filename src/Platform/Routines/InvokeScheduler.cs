using System.Collections.Concurrent;
using System.Reflection;

namespace OutpostStrike.Platform;

/// <summary>
/// Delayed and repeating calls of a behaviour's named operations, in game time. They fire even while
/// the behaviour's object is inactive, and end when the behaviour is destroyed or the call is cancelled.
/// Each operation is bound once per behaviour type and finished entries are reused, so scheduling a
/// call (a health bar that hides itself after every hit) allocates nothing.
/// </summary>
internal sealed class InvokeScheduler(Engine engine)
{
    // Room for every operation a run names (about 170 in a campaign or a match): a concurrent table
    // that grows makes all its entries again, in whichever frame its growth comes (it varies run to
    // run with the types' hash codes), 8-22 KB at once.
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>?> Operations = new(Environment.ProcessorCount, OperationRoom);

    internal const int OperationRoom = 1024;

    /// <summary>Delayed calls pending at once in a busy fight, made with the engine.</summary>
    private const int EntryRoom = 64;

    private readonly List<Entry> _entries = new(EntryRoom);
    private readonly Stack<Entry> _spare = SpareEntries();
    private bool _anyDone;

    /// <summary>Binds the named operation of a behaviour type now, so its first delayed call in play binds nothing.</summary>
    public static void Prepare(Type type, string operation) => OperationOf(type, operation);

    public void Add(Behaviour owner, string operation, float delay, float period)
    {
        var call = OperationOf(owner.GetType(), operation);
        if (call is null)
        {
            Log.Error($"Delayed call refused: {owner.GetType().Name} has no operation '{operation}' without arguments.");
            return;
        }
        var entry = _spare.Count > 0 ? _spare.Pop() : new Entry();
        entry.Owner = owner;
        entry.Operation = operation;
        entry.Call = call;
        entry.Due = engine.Clock.Time + Math.Max(0f, delay);
        entry.Period = period;
        entry.Done = false;
        _entries.Add(entry);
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
            if (e.Owner!.IsDestroyed) { MarkDone(e); continue; }
            if (now + RoutineScheduler.TimeTolerance < e.Due) continue;
            if (e.Period > 0f) e.Due = Math.Max(e.Due + e.Period, now);
            else MarkDone(e);
            try { e.Call!(e.Owner); }
            catch (Exception ex) { engine.ReportException(e.Owner, e.Operation!, ex); }
        }
        if (_anyDone) RemoveDone();
    }

    private void MarkDone(Entry e)
    {
        e.Done = true;
        _anyDone = true;
    }

    private void RemoveDone()
    {
        var kept = 0;
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (!e.Done)
            {
                _entries[kept++] = e;
                continue;
            }
            e.Owner = null;
            e.Call = null;
            _spare.Push(e);
        }
        _entries.RemoveRange(kept, _entries.Count - kept);
        _anyDone = false;
    }

    private static Stack<Entry> SpareEntries()
    {
        var spare = new Stack<Entry>(EntryRoom);
        for (var i = 0; i < EntryRoom; i++) spare.Push(new Entry());
        return spare;
    }

    private static Action<Behaviour>? OperationOf(Type type, string operation) =>
        Operations.GetOrAdd((type, operation), static k => Bind(k.Item1, k.Item2));

    private static Action<Behaviour>? Bind(Type type, string operation)
    {
        var method = type.GetMethod(operation, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is null ? null : PlainCaller.For(method);
    }

    private sealed class Entry
    {
        public Behaviour? Owner;
        public string? Operation;
        public Action<Behaviour>? Call;
        public float Period;
        public double Due;
        public bool Done;
    }
}

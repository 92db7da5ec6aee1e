namespace OutpostStrike.Platform.UI;

/// <summary>
/// A list of listeners a widget calls (a click, a value change). Every copy of an object gets its
/// own list; listeners pointing at parts of the copied object follow the copy. A listener that
/// throws is logged and the others still run.
/// </summary>
[CopiedRecord]
public sealed class UIEvent
{
    private readonly List<Action> _listeners = new();
    [NotCopied] private Action[]? _snapshot;
    [NotCopied] private bool _invoking;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        var count = _listeners.Count;
        if (count == 0) return;
        var nested = _invoking;
        var snapshot = nested ? _listeners.ToArray() : Snapshot.Take(ref _snapshot, _listeners);
        _invoking = true;
        for (var i = 0; i < count; i++)
        {
            try
            {
                snapshot[i]();
            }
            catch (Exception e)
            {
                Snapshot.Report(e);
            }
        }
        _invoking = nested;
        if (!nested) Array.Clear(snapshot, 0, count);
    }
}

/// <summary>A listener list whose calls carry a value (a slider's value, a toggle's state, a field's text).</summary>
[CopiedRecord]
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    [NotCopied] private Action<T>[]? _snapshot;
    [NotCopied] private bool _invoking;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        var count = _listeners.Count;
        if (count == 0) return;
        var nested = _invoking;
        var snapshot = nested ? _listeners.ToArray() : Snapshot.Take(ref _snapshot, _listeners);
        _invoking = true;
        for (var i = 0; i < count; i++)
        {
            try
            {
                snapshot[i](value);
            }
            catch (Exception e)
            {
                Snapshot.Report(e);
            }
        }
        _invoking = nested;
        if (!nested) Array.Clear(snapshot, 0, count);
    }
}

/// <summary>Listeners are called from a reused copy so one may add or remove listeners while being called;
/// a call made from inside a listener uses a fresh copy.</summary>
internal static class Snapshot
{
    public static TItem[] Take<TItem>(ref TItem[]? buffer, List<TItem> items)
    {
        if (buffer is null || buffer.Length < items.Count) buffer = new TItem[Math.Max(4, items.Count)];
        items.CopyTo(buffer);
        return buffer;
    }

    public static void Report(Exception e)
    {
        Engine.CurrentOrNull?.CountException();
        Log.Error($"A widget listener failed: {e.GetType().Name}: {e.Message}");
        Log.Info($"Where the widget listener failed: {e.StackTrace}");
    }
}

namespace OutpostStrike.Platform;

/// <summary>
/// The behaviours a system drives, safe to change while the system walks it: removal leaves a gap
/// that is closed after the walk, so a callback that disables a behaviour never skips another.
/// </summary>
internal sealed class ComponentSet<T>(int room = 0) where T : class
{
    private readonly List<T?> _items = new(room);
    private int _walking;
    private bool _hasGaps;

    public int Count => _items.Count;

    public T? this[int index] => _items[index];

    public void Add(T item)
    {
        if (!ReferenceLists.HoldsSame(_items, item)) _items.Add(item);
    }

    public void Remove(T item)
    {
        var index = ReferenceLists.IndexOfSame(_items, item);
        if (index < 0) return;
        if (_walking > 0)
        {
            _items[index] = null;
            _hasGaps = true;
        }
        else _items.RemoveAt(index);
    }

    /// <summary>Brackets a walk; items removed meanwhile are dropped when the outermost walk ends.</summary>
    public void BeginWalk() => _walking++;

    public void EndWalk()
    {
        if (--_walking > 0 || !_hasGaps) return;
        _items.RemoveAll(static item => item is null);
        _hasGaps = false;
    }
}

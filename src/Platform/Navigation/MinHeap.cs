/*
 * Keeps items and keys in two parallel arrays read as a binary tree: the children of slot i sit at
 * 2i + 1 and 2i + 2, and no parent's key exceeds a child's. Push and TryPop restore that order by
 * moving a hole instead of swapping.
 */
namespace OutpostStrike.Platform;

/// <summary>A binary min-heap of cells by priority; grows once and is reused.</summary>
internal sealed class MinHeap
{
    private int[] _items = new int[256];
    private float[] _keys = new float[256];
    private int _count;

    public void Clear() => _count = 0;

    /// <summary>Room for <paramref name="room"/> entries without growing.</summary>
    public void Reserve(int room)
    {
        if (_items.Length >= room) return;
        Array.Resize(ref _items, room);
        Array.Resize(ref _keys, room);
    }

    public void Push(int item, float key)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _count * 2);
            Array.Resize(ref _keys, _count * 2);
        }
        // The hole starts at the end and larger parents drop into it: pushing key 2 onto a lone 5
        // moves 5 to slot 1 and puts 2 in slot 0.
        var i = _count++;
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (_keys[parent] <= key) break;
            _items[i] = _items[parent];
            _keys[i] = _keys[parent];
            i = parent;
        }
        _items[i] = item;
        _keys[i] = key;
    }

    public bool TryPop(out int item)
    {
        // Since 0 can also be a pushed item, only the return value tells an empty heap.
        item = 0;
        if (_count == 0) return false;
        item = _items[0];
        // The last entry gives up its slot and fills the hole left at the root, once smaller
        // children have moved up.
        var lastItem = _items[--_count];
        var lastKey = _keys[_count];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= _count) break;
            if (child + 1 < _count && _keys[child + 1] < _keys[child]) child++;
            if (_keys[child] >= lastKey) break;
            _items[i] = _items[child];
            _keys[i] = _keys[child];
            i = child;
        }
        _items[i] = lastItem;
        _keys[i] = lastKey;
        return true;
    }
}

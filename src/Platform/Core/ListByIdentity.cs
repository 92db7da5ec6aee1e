namespace OutpostStrike.Platform;

/// <summary>
/// Searches of the engine's lists of its own objects, by identity. A list's own search has the
/// runtime make its default comparer for the type at the first search of a process (88 B), which
/// lands in play (a gun dropped from the hands, a muzzle flash switched off); the engine's objects
/// define no equality of their own, so the answer is the same.
/// </summary>
internal static class ListByIdentity
{
    public static int IndexOf<T>(List<T> list, T item) where T : class?
    {
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], item)) return i;
        return -1;
    }

    public static bool Remove<T>(List<T> list, T item) where T : class?
    {
        var index = IndexOf(list, item);
        if (index < 0) return false;
        list.RemoveAt(index);
        return true;
    }
}

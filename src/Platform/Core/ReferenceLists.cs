namespace OutpostStrike.Platform;

/// <summary>
/// Finding and removing objects in lists by reference, as a list's own search compares them, but
/// without the comparer the runtime makes at a type's first such search (88 B, often in play).
/// </summary>
internal static class ReferenceLists
{
    public static int IndexOfSame<T>(List<T> list, T target) where T : class?
    {
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], target)) return i;
        return -1;
    }

    public static bool HoldsSame<T>(List<T> list, T target) where T : class? => IndexOfSame(list, target) >= 0;

    /// <summary>Removes the first entry that is <paramref name="target"/>; false when there is none.</summary>
    public static bool RemoveSame<T>(List<T> list, T target) where T : class?
    {
        var index = IndexOfSame(list, target);
        if (index < 0) return false;
        list.RemoveAt(index);
        return true;
    }
}

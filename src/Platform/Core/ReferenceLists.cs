namespace OutpostStrike.Platform;

/// <summary>
/// Finding and removing objects in lists by reference, as a list's own search compares them, but
/// without the comparer the runtime makes at a type's first such search (88 B, often in play).
/// </summary>
internal static class ReferenceLists
{
    public static bool HoldsSame<T>(List<T> list, T target) where T : class
    {
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], target)) return true;
        return false;
    }

    /// <summary>Removes the first entry that is <paramref name="target"/>.</summary>
    public static void RemoveSame<T>(List<T> list, T target) where T : class
    {
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], target))
            {
                list.RemoveAt(i);
                return;
            }
    }
}

namespace OutpostStrike.Platform;

/// <summary>A loaded scene: its root objects. The engine keeps the active scene and one scene of objects kept across loads.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }

    /// <summary>Position in the build list; -1 for scenes outside it.</summary>
    public int buildIndex { get; }

    public IReadOnlyList<GameObject> RootObjects => _roots;

    internal bool IsLive { get; set; }

    internal void AddRoot(GameObject root) => _roots.Add(root);

    internal void RemoveRoot(GameObject root) => ListByIdentity.Remove(_roots, root);

    internal int RootIndexOf(GameObject root) => ListByIdentity.IndexOf(_roots, root);

    /// <summary>
    /// Room for every object of the scene to stand at its root, so objects let go of in play (a
    /// dead soldier's gun, an impact's copy) grow no list.
    /// </summary>
    internal void ReserveRoots()
    {
        var objects = 0;
        for (var i = 0; i < _roots.Count; i++) objects += CountObjects(_roots[i].transform);
        _roots.EnsureCapacity(objects);
    }

    private static int CountObjects(Transform t)
    {
        var count = 1;
        for (var i = 0; i < t.childCount; i++) count += CountObjects(t.GetChild(i));
        return count;
    }

    public override string ToString() => name;
}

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

    internal void RemoveRoot(GameObject root) => _roots.Remove(root);

    internal int RootIndexOf(GameObject root) => _roots.IndexOf(root);

    public override string ToString() => name;
}

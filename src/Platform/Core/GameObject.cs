namespace OutpostStrike.Platform;

/// <summary>A scene object: a name, a tag, a layer, an activation switch, a transform and components.</summary>
public sealed partial class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;
    private int _layer;

    /// <summary>Creates an object in the scene being built, or else in the active scene.</summary>
    public GameObject(string name = "GameObject") : this(name, Engine.Current.Scenes.SceneForNewObjects)
    {
    }

    private GameObject(string name, Scene? scene)
    {
        this.name = name;
        transform = new Transform();
        transform.Attach(this);
        _components.Add(transform);
        Scene = scene;
        scene?.AddRoot(this);
    }

    /// <summary>
    /// Creates a template: an object outside every scene that never runs, to be copied with
    /// <see cref="EngineObject.Instantiate(GameObject)"/>.
    /// </summary>
    public static GameObject CreateTemplate(string name) => new(name, null);

    public string name { get; set; }

    public string tag { get; set; } = Untagged;

    public int layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), "Layers run from 0 to 31.");
    }

    public Transform transform { get; }

    /// <summary>The scene the object belongs to; null for templates and their parts.</summary>
    public Scene? Scene { get; internal set; }

    public bool IsTemplate => Scene is null;

    internal bool IsLive => Scene is { IsLive: true } && !IsDestroyed;

    internal bool DestroyQueued { get; set; }

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy => _activeInHierarchy;

    internal List<Component> ComponentList => _components;

    public bool CompareTag(string value) => tag == value;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        transform.LayoutChanged();
        if (IsLive) Engine.Current.Lifecycle.RefreshActivation(this);
        else RefreshActivationQuietly();
    }

    /// <summary>Recomputes the cached activation of this object and its children; returns whether it changed.</summary>
    internal bool UpdateActiveInHierarchy()
    {
        var parent = transform.parent;
        var now = _activeSelf && (parent is null || parent.gameObject._activeInHierarchy);
        if (now == _activeInHierarchy) return false;
        _activeInHierarchy = now;
        return true;
    }

    internal void RefreshActivationQuietly()
    {
        UpdateActiveInHierarchy();
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].gameObject.RefreshActivationQuietly();
    }

    public override string ToString() => name;
}

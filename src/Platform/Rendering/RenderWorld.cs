namespace OutpostStrike.Platform;

/// <summary>
/// What there is to draw: the enabled renderers, cameras and lights, and the look of the scene.
/// Lists are kept in place so the renderer walks them without allocating; <see cref="StaticVersion"/>
/// grows when the static scenery changes so merged batches can be rebuilt.
/// </summary>
public sealed class RenderWorld : EngineSystem
{
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<MeshRenderer> _staticRenderers = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<Light> _lights = new();
    private readonly List<MeshRenderer> _found = new();
    private RenderSettings _settings = new();
    private Scene? _settingsScene;

    /// <summary>Renderers that may move, in the order they were enabled.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    /// <summary>Renderers of static scenery.</summary>
    public IReadOnlyList<MeshRenderer> StaticRenderers => _staticRenderers;

    /// <summary>Enabled cameras by depth, lowest (drawn first) first.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<Light> Lights => _lights;

    public int StaticVersion { get; private set; }

    /// <summary>Window size in pixels; the desktop renderer sets it every frame, tests may set it.</summary>
    public System.Numerics.Vector2 ScreenSize { get; set; } = new(1280f, 720f);

    public RenderSettings Settings
    {
        get
        {
            var active = Engine.Current.Scenes.Active;
            if (_settingsScene != active)
            {
                _settingsScene = active;
                _settings = new RenderSettings();
            }
            return _settings;
        }
    }

    /// <summary>The camera tagged "MainCamera", or else the first enabled one.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
                if (c.CompareTag(Camera.MainCameraTag)) return c;
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    /// <summary>The first enabled directional light, which is the sun.</summary>
    public Light? Sun
    {
        get
        {
            foreach (var l in _lights)
                if (l.type == LightType.Directional) return l;
            return null;
        }
    }

    /// <summary>
    /// Room for every renderer of the new scene, switched-off ones included (pooled copies, bots
    /// not yet in the fight), so waking them in play grows no list.
    /// </summary>
    public override void SceneActivated(Scene scene)
    {
        EngineObject.FindObjectsOfType(_found, includeInactive: true);
        _renderers.EnsureCapacity(_found.Count);
        _found.Clear();
    }

    internal void Add(MeshRenderer renderer)
    {
        if (renderer.isStatic)
        {
            _staticRenderers.Add(renderer);
            StaticVersion++;
        }
        else _renderers.Add(renderer);
    }

    internal void Remove(MeshRenderer renderer)
    {
        if (ReferenceLists.RemoveSame(_staticRenderers, renderer)) StaticVersion++;
        else ReferenceLists.RemoveSame(_renderers, renderer);
    }

    internal void Add(Camera camera)
    {
        var i = 0;
        while (i < _cameras.Count && _cameras[i].depth <= camera.depth) i++;
        _cameras.Insert(i, camera);
    }

    internal void Remove(Camera camera) => ReferenceLists.RemoveSame(_cameras, camera);

    /// <summary>Keeps the cameras ordered after one's depth changed.</summary>
    internal void Reorder(Camera camera)
    {
        if (!ReferenceLists.RemoveSame(_cameras, camera)) return;
        Add(camera);
    }

    internal void Add(Light light) => _lights.Add(light);

    internal void Remove(Light light) => ReferenceLists.RemoveSame(_lights, light);
}

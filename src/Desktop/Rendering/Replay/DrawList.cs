using System.Numerics;

namespace OutpostStrike.Desktop.Rendering.Replay;

/// <summary>
/// What the scene renderer drew in one frame, as plain data: the picture's size, each view's
/// camera, and every draw in order with its mesh, transform, colour and texture, then the screen
/// interface's quads. A replay draws it again without the game.
/// </summary>
internal sealed class DrawList
{
    private readonly List<DrawListView> _views;
    private readonly List<DrawListItem> _items;
    private readonly List<ParticleQuad> _quads;
    private readonly List<InterfaceQuad> _interface;
    private int _openQuads, _openInterface;

    /// <summary>A list that records a frame of up to the given draws, particles and interface quads without allocating.</summary>
    public DrawList(int draws = 64, int particles = 64, int interfaceQuads = 64)
    {
        _views = new List<DrawListView>(4);
        _items = new List<DrawListItem>(draws);
        _quads = new List<ParticleQuad>(particles);
        _interface = new List<InterfaceQuad>(interfaceQuads);
    }

    public int WindowWidth { get; private set; }

    public int WindowHeight { get; private set; }

    /// <summary>The fraction of the window's size the picture was drawn at.</summary>
    public float ResolutionScale { get; private set; }

    public int PictureWidth { get; private set; }

    public int PictureHeight { get; private set; }

    /// <summary>The 3D picture was drawn off screen at <see cref="ResolutionScale"/> and stretched onto the window.</summary>
    public bool Scaled { get; private set; }

    /// <summary>The 3D picture was drawn off screen at full size with several samples a pixel and resolved onto the window.</summary>
    public bool Multisampled { get; private set; }

    /// <summary>What the meshes added now are: the scene's own, or blob shadows.</summary>
    public DrawKind MeshKind { get; set; } = DrawKind.Mesh;

    public IReadOnlyList<DrawListView> Views => _views;

    public IReadOnlyList<DrawListItem> Items => _items;

    public IReadOnlyList<ParticleQuad> Quads => _quads;

    /// <summary>Every interface quad of the frame in order: world-space runs (their items say where) and then the screen's.</summary>
    public IReadOnlyList<InterfaceQuad> InterfaceQuads => _interface;

    /// <summary>Where the screen interface's quads start in <see cref="InterfaceQuads"/>; they run to its end.</summary>
    public int FirstScreenQuad { get; private set; }

    /// <summary>Starts a frame's recording, dropping whatever an earlier frame left.</summary>
    public void BeginPicture(int windowWidth, int windowHeight, float resolutionScale, int pictureWidth, int pictureHeight, bool scaled, bool multisampled)
    {
        _views.Clear();
        _items.Clear();
        _quads.Clear();
        _interface.Clear();
        _openQuads = 0;
        _openInterface = 0;
        FirstScreenQuad = 0;
        MeshKind = DrawKind.Mesh;
        (WindowWidth, WindowHeight, ResolutionScale) = (windowWidth, windowHeight, resolutionScale);
        (PictureWidth, PictureHeight, Scaled, Multisampled) = (pictureWidth, pictureHeight, scaled, multisampled);
    }

    public void BeginView(int x, int y, int width, int height, Matrix4x4 glView, Matrix4x4 glProjection, Platform.Color? clearColor) =>
        _views.Add(new DrawListView(x, y, width, height, glView, glProjection, clearColor, _items.Count));

    /// <summary>The weapon in hand: the last camera's viewport and view, a projection of its own, over a fresh depth buffer.</summary>
    public void BeginViewModel(Matrix4x4 glProjection)
    {
        var camera = _views[^1];
        _views.Add(camera with { Projection = glProjection, ClearColor = null, FirstItem = _items.Count });
    }

    public void AddMesh(Platform.Mesh mesh, in Matrix4x4 world, Platform.Color color, Platform.Texture2D? texture, bool writesDepth) =>
        _items.Add(new DrawListItem(MeshKind, mesh, world, color, texture, writesDepth));

    public void AddSky(in Matrix4x4 world, Platform.Color color) =>
        _items.Add(new DrawListItem(DrawKind.Sky, null, world, color, null, WritesDepth: false));

    public void AddParticle(Vector3 centre, Vector3 right, Vector3 up, Vector4 color) => _quads.Add(new ParticleQuad(centre, right, up, color));

    public void AddInterfaceQuad(in InterfaceQuad quad) => _interface.Add(quad);

    /// <summary>Closes the interface quads added since the last call into a run drawn in the current view (world-space canvases).</summary>
    public void EndWorldInterface()
    {
        var count = _interface.Count - _openInterface;
        if (count > 0) _items.Add(new DrawListItem(DrawKind.Interface, null, Matrix4x4.Identity, Platform.Color.white, null, false, _openInterface, count));
        _openInterface = _interface.Count;
    }

    /// <summary>The quads added from now on are the screen interface's, drawn over the finished picture.</summary>
    public void BeginScreenInterface()
    {
        _openInterface = _interface.Count;
        FirstScreenQuad = _interface.Count;
    }

    /// <summary>Closes the particles added since the last call into one draw, as the frame batched them.</summary>
    public void EndParticles()
    {
        var count = _quads.Count - _openQuads;
        if (count > 0) _items.Add(new DrawListItem(DrawKind.Particles, null, Matrix4x4.Identity, Platform.Color.white, null, false, _openQuads, count));
        _openQuads = _quads.Count;
    }
}

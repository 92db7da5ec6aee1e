using System.Numerics;
using System.Runtime.InteropServices;

namespace OutpostStrike.Platform.UI;

/// <summary>
/// Lays out every enabled root canvas and routes the pointer and the keyboard to widgets. Each
/// frame, after the behaviours' Update: layout, then events, then cross-fades; after LateUpdate the
/// canvases are laid out again so a renderer sees what this frame's code made of them. A canvas is
/// laid out only when something its layout reads changed since its last layout (every setter of
/// such a value grows the <see cref="Transform.LayoutStamp"/> of its object and the objects above).
/// A renderer walks <see cref="Canvases"/> in order, and in each canvas its <see cref="Canvas.Graphics"/>
/// in order: every graphic carries its final rectangle, clip, draw colour and (by type) sprite and
/// fill, texture, or text lines; nothing is allocated by the walk.
/// </summary>
public sealed class UISystem : EngineSystem
{
    /// <summary>Room for more canvases than a scene holds (every soldier brings a health bar, a team bot a name tag too), so one switched on in play grows no list.</summary>
    private const int CanvasRoom = 64;

    /// <summary>Graphics fading at once (hit flashes, the HUD's fades), room made with the engine.</summary>
    private const int FadeRoom = 16;

    private readonly List<Canvas> _canvases = new(CanvasRoom);
    private readonly List<Canvas> _roots = new(CanvasRoom);
    private readonly List<Graphic> _fading = new(FadeRoom);
    private ITextMeasurer _measurer = new ApproximateTextMeasurer();
    private long _sequence;

    public UISystem()
    {
        Engine.Current.GetSystem<InputSystem>();
        Events = new EventSystem(this);
    }

    /// <summary>The window size in pixels; the desktop sets it each frame.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280f, 720f);

    public EventSystem Events { get; }

    /// <summary>Measures text for wrapping, best fit and caret placement; the desktop installs one that knows the real font.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => _measurer;
        set
        {
            _measurer = value;
            MeasurerVersion++;
        }
    }

    internal int MeasurerVersion { get; private set; }

    /// <summary>The root canvases of the last layout, lowest sorting order first (the draw order).</summary>
    public ReadOnlySpan<Canvas> Canvases => CollectionsMarshal.AsSpan(_roots);

    internal void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        canvas.Sequence = _sequence++;
        canvas.ForgetLayout();
        _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _roots.Remove(canvas);
    }

    internal void StartFade(Graphic graphic)
    {
        if (ListByIdentity.IndexOf(_fading, graphic) < 0) _fading.Add(graphic);
    }

    public override void Update()
    {
        ForceUpdateCanvases();
        Events.Process();
        var time = Engine.Current.Clock;
        for (var i = _fading.Count - 1; i >= 0; i--)
            if (!_fading[i].AdvanceFade((float)time.UnscaledDeltaTime, (float)time.DeltaTime)) _fading.RemoveAt(i);
    }

    public override void LateUpdate() => ForceUpdateCanvases();

    public override void SceneActivated(Scene scene)
    {
        Events.Reset();
        // Made with the scene: a screen first opened in play then lays out without growing its lists.
        // The lasting scene's too, as objects its Awake kept have left the scene built.
        var canvases = new List<Canvas>();
        foreach (var root in scene.RootObjects) root.GetComponentsInChildren(canvases, includeInactive: true);
        foreach (var root in Engine.Current.Scenes.Lasting.RootObjects) root.GetComponentsInChildren(canvases, includeInactive: true);
        // Every canvas may be switched on at once (a team bot's health bar and name tag as it comes back).
        _canvases.EnsureCapacity(canvases.Count);
        _roots.EnsureCapacity(canvases.Count);
        var graphics = new List<Graphic>();
        var selectables = new List<Selectable>();
        foreach (var canvas in canvases) canvas.MakeRoom(graphics, selectables);
    }

    /// <summary>Brings every canvas's layout up to date now (after building rows, before reading their rectangles).</summary>
    public void ForceUpdateCanvases()
    {
        _roots.Clear();
        foreach (var canvas in _canvases)
        {
            if (canvas.IsDestroyed) continue;
            if (canvas.IsNested) canvas.ForgetLayout();
            else _roots.Add(canvas);
        }
        SortByOrder(_roots);
        foreach (var canvas in _roots)
            if (canvas.NeedsLayout(this)) canvas.Layout(this);
    }

    private static void SortByOrder(List<Canvas> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && Before(item, list[j]))
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.sortingOrder < b.sortingOrder || (a.sortingOrder == b.sortingOrder && a.Sequence < b.Sequence);
}

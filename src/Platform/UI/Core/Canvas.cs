using System.Numerics;

namespace OutpostStrike.Platform.UI;

/// <summary>
/// The root of a widget tree. A screen-space canvas covers the window and is laid out in canvas
/// units (window pixels divided by <see cref="scaleFactor"/>, which a <see cref="CanvasScaler"/>
/// sets); canvases draw and take the pointer in <see cref="sortingOrder"/>, higher on top. A
/// world-space canvas keeps its own size (its rect transform's size delta) and is placed in the
/// scene by its transform; it is laid out and drawn but not pointed at.
/// </summary>
public sealed partial class Canvas : Behaviour
{
    public enum RenderMode { ScreenSpaceOverlay, ScreenSpaceCamera, WorldSpace }

    public RenderMode renderMode { get; set => SetLayoutInput(ref field, value); } = RenderMode.ScreenSpaceOverlay;

    public int sortingOrder { get; set; }

    public bool isWorldSpace => renderMode == RenderMode.WorldSpace;

    /// <summary>Window pixels per canvas unit, as of the last layout (1 on world-space canvases).</summary>
    [field: NotCopied] public float scaleFactor { get; private set; } = 1f;

    [NotCopied] internal long Sequence;

    protected override void OnEnable() => Engine.Current.GetSystem<UISystem>().Register(this);

    protected override void OnDisable() => Engine.Current.GetSystem<UISystem>().Unregister(this);

    /// <summary>A canvas inside another canvas is laid out as part of the outer one.</summary>
    internal bool IsNested
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { enabled: true }) return true;
            return false;
        }
    }

    /// <summary>A rectangle in canvas units (origin lower left, y up) in window pixels (origin top left), or for world-space canvases in canvas units from the canvas's top left.</summary>
    public Rect CanvasToScreen(Rect r) =>
        new(r.x * scaleFactor, _height - (r.y + r.height) * scaleFactor, r.width * scaleFactor, r.height * scaleFactor);

    /// <summary>A point of a world-space canvas (canvas units from its top left, as in the screen rectangles) in world space.</summary>
    public Vector3 CanvasPointToWorld(Vector2 point)
    {
        var rt = RectTransform.Of(gameObject);
        var r = rt.rect;
        return transform.TransformPoint(new Vector3(r.x + point.X, r.yMax - point.Y, 0f));
    }
}

using System.Numerics;
using OutpostStrike.Desktop.Rendering;
using OutpostStrike.Desktop.Rendering.Replay;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using Raylib_cs;

namespace OutpostStrike.Desktop.Ui;

/// <summary>
/// Draws the canvases: screen-space ones over the finished 3D picture, lowest sorting order first;
/// world-space ones (name tags, health bars) inside the main camera's pass, turned to face it and
/// hidden behind walls. Every graphic comes with its rectangle, clip and colour from the last layout.
/// </summary>
internal sealed class UiRenderer : IWorldOverlay, IDisposable
{
    private readonly UiQuads _quads = new();
    private readonly SpriteTextures _textures = new();
    private readonly UiFonts _fonts;
    private readonly ImagePainter _images;
    private readonly TextPainter _texts;
    private UISystem? _ui;
    private InputField? _focused;
    private float _screenHeight = 720f;
    private bool _worldAtlasesMade;

    public UiRenderer(string fontFolder)
    {
        _fonts = new UiFonts(fontFolder);
        _images = new ImagePainter(_quads, _textures);
        _texts = new TextPainter(_quads, _fonts);
    }

    /// <summary>Draw calls of the last frame's UI (world-space and screen-space).</summary>
    public int DrawCalls => _quads.DrawCalls;

    /// <summary>While set, the canvases drawn are recorded into this list (the bench's replay); free when null.</summary>
    public DrawList? Recording
    {
        get => _quads.Recording;
        set => _quads.Recording = value;
    }

    /// <summary>Installs the real font metrics and the window size; call every frame before the engine steps.</summary>
    public void Prepare(UISystem ui, Vector2 screenSize)
    {
        if (!ReferenceEquals(_ui, ui))
        {
            _ui = ui;
            ui.TextMeasurer = _fonts;
        }
        ui.ScreenSize = screenSize;
        _screenHeight = screenSize.Y;
    }

    /// <summary>Starts a drawn frame, after the engine stepped.</summary>
    public void BeginDraw()
    {
        _quads.BeginFrame();
        if (!_worldAtlasesMade) _worldAtlasesMade = !_fonts.PrepareNextWorldAtlas();
        _focused = null;
        if (EventSystem.current?.currentSelectedGameObject is { } selected &&
            selected.GetComponent<InputField>() is { isFocused: true } field) _focused = field;
    }

    /// <summary>The screen-space canvases, after the 3D pass.</summary>
    public void DrawScreen()
    {
        if (_ui is null) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        _quads.ScreenSpace();
        Recording?.BeginScreenInterface();
        foreach (var canvas in _ui.Canvases)
        {
            if (canvas.isWorldSpace || !canvas.isActiveAndEnabled) continue;
            DrawGraphics(canvas, canvas.scaleFactor, 1f, snap: true);
        }
        _quads.SetClip(default, false);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void DrawInWorld(Platform.Camera camera)
    {
        if (_ui is null) return;
        var any = false;
        foreach (var canvas in _ui.Canvases)
        {
            if (!canvas.isWorldSpace || !canvas.isActiveAndEnabled) continue;
            if (!any)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableBackfaceCulling();
                any = true;
            }
            var pixelsPerUnit = FaceCamera(canvas, camera);
            if (pixelsPerUnit > 0f) DrawGraphics(canvas, 1f, pixelsPerUnit, snap: false);
        }
        if (!any) return;
        Recording?.EndWorldInterface();
        _quads.SetClip(default, false);
        _quads.ScreenSpace();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Maps the canvas's units onto a plane through its centre that faces the camera, at the
    /// canvas's own world scale; returns about how many window pixels a canvas unit covers there
    /// (0 when the canvas is behind the camera).
    /// </summary>
    private float FaceCamera(Canvas canvas, Platform.Camera camera)
    {
        var size = RectTransform.Of(canvas.gameObject).rect.size;
        var topLeft = canvas.CanvasPointToWorld(Vector2.Zero);
        var unitX = size.X > 0f ? Vector3.Distance(canvas.CanvasPointToWorld(new Vector2(size.X, 0f)), topLeft) / size.X : 0f;
        var unitY = size.Y > 0f ? Vector3.Distance(canvas.CanvasPointToWorld(new Vector2(0f, size.Y)), topLeft) / size.Y : 0f;
        var center = canvas.CanvasPointToWorld(size * 0.5f);
        var right = camera.transform.right * unitX;
        var down = -camera.transform.up * unitY;
        _quads.WorldSpace(center - right * (size.X * 0.5f) - down * (size.Y * 0.5f), right, down);
        var depth = Vector3.Dot(center - camera.transform.position, camera.transform.forward);
        if (depth <= camera.nearClipPlane) return 0f;
        var pixelsPerMetre = _screenHeight / (2f * MathF.Tan(camera.fieldOfView * (MathF.PI / 360f)) * depth);
        return unitY * pixelsPerMetre;
    }

    /// <param name="pixelsPerUnit">Drawing units per canvas unit (sprite borders).</param>
    /// <param name="textPixels">Window pixels per drawing unit (the size glyphs are rasterised at).</param>
    private void DrawGraphics(Canvas canvas, float pixelsPerUnit, float textPixels, bool snap)
    {
        foreach (var graphic in canvas.Graphics)
        {
            if (!graphic.IsDrawn || graphic.IsDestroyed) continue;
            _quads.SetClip(graphic.ClipRect, graphic.IsClipped);
            switch (graphic)
            {
                case Text text:
                    var field = _focused is { } f && ReferenceEquals(f.textComponent, text) ? f : null;
                    if (field is not null) _texts.DrawSelection(field);
                    _texts.Draw(text, textPixels, snap);
                    if (field is not null) _texts.DrawCaret(field, text, Raylib.GetTime());
                    break;
                case Platform.UI.Image image:
                    _images.Draw(image, pixelsPerUnit);
                    break;
                case RawImage raw:
                    _images.Draw(raw);
                    break;
            }
        }
    }

    public void Dispose()
    {
        _textures.Dispose();
        _fonts.Dispose();
    }
}

using System.Numerics;

namespace OutpostStrike.Platform.UI;

/// <summary>A sprite (or a plain colour without one), drawn whole, sliced by its border, or partly filled.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public enum Type { Simple, Sliced, Tiled, Filled }

    public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

    public Sprite? sprite { get; set; }

    /// <summary>Shown instead of <see cref="sprite"/> while set.</summary>
    public Sprite? overrideSprite { get; set; }

    public Sprite? activeSprite => overrideSprite ?? sprite;

    public Type type { get; set; } = Type.Simple;

    public bool preserveAspect { get; set; }

    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts: horizontal 0 left, 1 right; vertical 0 bottom, 1 top; radial 360 0 bottom, 1 right, 2 top, 3 left; radial 180 edges, radial 90 corners from bottom left clockwise.</summary>
    public int fillOrigin { get; set; }

    public bool fillClockwise { get; set; } = true;

    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The rectangle the sprite is drawn in: the screen rectangle, shrunk to the sprite's aspect when asked.</summary>
    public Rect DrawRect
    {
        get
        {
            var r = ScreenRect;
            if (!preserveAspect || activeSprite is not { } s || r.width <= 0f || r.height <= 0f) return r;
            var aspect = (float)s.width / s.height;
            if (r.width / r.height > aspect)
            {
                var w = r.height * aspect;
                return new Rect(r.x + (r.width - w) * 0.5f, r.y, w, r.height);
            }
            var h = r.width / aspect;
            return new Rect(r.x, r.y + (r.height - h) * 0.5f, r.width, h);
        }
    }

    public bool IsLinearFill => type == Type.Filled && fillMethod is FillMethod.Horizontal or FillMethod.Vertical;

    /// <summary>The covered part of <see cref="DrawRect"/> for a horizontal or vertical fill, or all of it when not filled.</summary>
    public Rect FilledRect => type == Type.Filled && IsLinearFill ? FillGeometry.Linear(DrawRect, fillMethod, fillOrigin, _fillAmount) : DrawRect;

    /// <summary>Whether a window point is drawn by this image (inside it and inside its fill).</summary>
    public bool Covers(Vector2 point) =>
        type == Type.Filled
            ? FillGeometry.Covers(DrawRect, fillMethod, fillOrigin, fillClockwise, _fillAmount, point)
            : DrawRect.Contains(point);
}

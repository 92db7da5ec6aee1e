/*
 * Turns UI images into textured quads and triangles handed to UiQuads. Draw picks one path per
 * image: a linear or radial fill, nine quads for a sliced sprite with a border, or else a single
 * quad over the sprite's visible part. Destination rectangles and texture coordinates run y down,
 * while fill angles, the unit square and a raw image's uvRect run y up, so the code flips between
 * them. No drawing state is kept from one call to the next.
 */
using System.Numerics;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Desktop.Ui;

/// <summary>Draws images (whole, 9-sliced, bar-filled or radially filled) and raw images as quads.</summary>
internal sealed class ImagePainter(UiQuads quads, SpriteTextures textures)
{
    private static readonly Rect WholeTexture = new(0f, 0f, 1f, 1f);

    /// <param name="pixelsPerUnit">Drawing units per canvas unit: how large a sprite's border pixels are drawn.</param>
    public void Draw(Image image, float pixelsPerUnit)
    {
        var color = image.DrawColor;
        if (color.a <= 0f) return;
        var sprite = image.activeSprite;
        var visible = WholeTexture;
        // Only the plain path at the end uses the visible part; fills and slices place their
        // pieces against the whole texture.
        var texture = sprite is null ? UiQuads.WhiteTexture : textures.Get(sprite, out visible);
        var rect = image.DrawRect;
        if (image.type == Image.Type.Filled)
        {
            if (image.IsLinearFill) DrawLinearFill(image, texture, rect, color);
            else DrawRadialFill(image, texture, rect, color);
            return;
        }
        // A sliced image with no sprite or no border falls through to the single quad.
        if (image.type == Image.Type.Sliced && sprite is not null && sprite.border != Vector4.Zero)
        {
            DrawSliced(texture, sprite, rect, pixelsPerUnit, color);
            return;
        }
        // Only the part of the sprite with some colour: the clear rest would blend nothing, at the cost of its pixels.
        var part = new Rect(rect.x + visible.x * rect.width, rect.y + visible.y * rect.height, visible.width * rect.width, visible.height * rect.height);
        quads.Quad(texture, part, visible, color);
    }

    public void Draw(RawImage raw)
    {
        var color = raw.DrawColor;
        if (color.a <= 0f) return;
        var texture = raw.texture is { } sprite ? textures.Get(sprite) : UiQuads.WhiteTexture;
        var uv = raw.uvRect;
        // The uvRect counts from the bottom and the quad from the top: y 0 with height 0.25
        // becomes y 0.75.
        quads.Quad(texture, raw.ScreenRect, new Rect(uv.x, 1f - uv.y - uv.height, uv.width, uv.height), color);
    }

    private void DrawLinearFill(Image image, uint texture, Rect rect, Platform.Color color)
    {
        var filled = image.FilledRect;
        // The rectangle's sides are divisors below, so an empty one must leave here.
        if (filled.width <= 0f || filled.height <= 0f || rect.width <= 0f || rect.height <= 0f) return;
        // The texture is cut in the same proportion as the rectangle: 50 filled of 200 wide shows
        // a quarter of the image instead of squeezing it all in.
        var uv = new Rect((filled.x - rect.x) / rect.width, (filled.y - rect.y) / rect.height, filled.width / rect.width, filled.height / rect.height);
        quads.Quad(texture, filled, uv, color);
    }

    /// <summary>
    /// A pie of the rectangle: triangles from the fill's centre to its edge, split wherever the
    /// edge turns a corner, so each triangle covers its wedge exactly.
    /// </summary>
    private void DrawRadialFill(Image image, uint texture, Rect rect, Platform.Color color)
    {
        var amount = image.fillAmount;
        if (amount <= 0f) return;
        if (amount >= 1f)
        {
            quads.Quad(texture, rect, WholeTexture, color);
            return;
        }
        FillGeometry.Radial(image.fillMethod, image.fillOrigin, image.fillClockwise, amount, out var center, out var start, out var sweep);
        // At most six are used: the start, four corners and the end.
        Span<float> along = stackalloc float[8];
        var count = 0;
        along[count++] = 0f;
        var span = MathF.Abs(sweep);
        for (var corner = 0; corner < 4; corner++)
        {
            var c = new Vector2(corner is 1 or 2 ? 1f : 0f, corner >= 2 ? 1f : 0f);
            var d = c - center;
            // A corner that is itself the fill's centre has no direction, so it cannot split the
            // pie.
            if (d.LengthSquared() < 1e-6f) continue;
            var angle = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
            var a = sweep < 0f ? start - angle : angle - start;
            // How far the sweep travels to reach the corner, wrapped to 0 up to 360. From 90
            // degrees clockwise, a corner at 45 is 45 along, while one at 135 gives -45, wraps to
            // 315 and lies outside a half turn.
            a = ((a % 360f) + 360f) % 360f;
            if (a > 1e-3f && a < span - 1e-3f) along[count++] = a;
        }
        along[count++] = span;
        // Corners are found in a fixed order, not the sweep's; neighbouring entries must bound one
        // wedge each.
        along[..count].Sort();
        Span<Vector2> triangle = stackalloc Vector2[3];
        triangle[0] = ToRect(rect, center);
        for (var i = 0; i + 1 < count; i++)
        {
            triangle[1] = ToRect(rect, Edge(center, start + MathF.Sign(sweep) * along[i]));
            triangle[2] = ToRect(rect, Edge(center, start + MathF.Sign(sweep) * along[i + 1]));
            quads.Fan(texture, triangle, rect, WholeTexture, color);
        }
    }

    /// <summary>Where a ray from <paramref name="center"/> at an angle leaves the unit square.</summary>
    private static Vector2 Edge(Vector2 center, float degrees)
    {
        var r = degrees * (MathF.PI / 180f);
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        // The nearest side along the ray wins; a component close to zero never reaches its sides
        // and is skipped. From the middle at 45 degrees both distances are about 0.707, which
        // lands on the corner (1, 1).
        var t = float.MaxValue;
        if (d.X > 1e-6f) t = MathF.Min(t, (1f - center.X) / d.X);
        else if (d.X < -1e-6f) t = MathF.Min(t, -center.X / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (1f - center.Y) / d.Y);
        else if (d.Y < -1e-6f) t = MathF.Min(t, -center.Y / d.Y);
        return center + d * t;
    }

    /// <summary>A unit-square point (y up) in the rectangle (y down).</summary>
    private static Vector2 ToRect(Rect r, Vector2 unit) => new(r.x + unit.X * r.width, r.y + (1f - unit.Y) * r.height);

    private void DrawSliced(uint texture, Sprite sprite, Rect rect, float pixelsPerUnit, Platform.Color color)
    {
        var b = sprite.border;
        float left = b.X * pixelsPerUnit, bottom = b.Y * pixelsPerUnit, right = b.Z * pixelsPerUnit, top = b.W * pixelsPerUnit;
        // Borders wider than the rectangle shrink together until they meet: 30 and 10 in a width
        // of 20 become 15 and 5, leaving the middle column empty.
        if (left + right > rect.width && left + right > 0f)
        {
            var k = rect.width / (left + right);
            left *= k;
            right *= k;
        }
        if (top + bottom > rect.height && top + bottom > 0f)
        {
            var k = rect.height / (top + bottom);
            top *= k;
            bottom *= k;
        }
        Span<float> xs = [rect.x, rect.x + left, rect.xMax - right, rect.xMax];
        Span<float> ys = [rect.y, rect.y + top, rect.yMax - bottom, rect.yMax];
        // These use the unscaled border, so shrunken edges still show their full artwork: 8 of 32
        // pixels ends the first column at 0.25.
        Span<float> us = [0f, b.X / sprite.width, 1f - b.Z / sprite.width, 1f];
        // The border's order is left, bottom, right, top; rows run downward, so the top comes
        // first.
        Span<float> vs = [0f, b.W / sprite.height, 1f - b.Y / sprite.height, 1f];
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            var dst = Rect.MinMax(xs[col], ys[row], xs[col + 1], ys[row + 1]);
            var uv = Rect.MinMax(us[col], vs[row], us[col + 1], vs[row + 1]);
            quads.Quad(texture, dst, uv, color);
        }
    }
}

using System.Numerics;

namespace OutpostStrike.Platform.UI;

/// <summary>
/// The part of a rectangle a filled image covers. Rectangles are in window space (y down);
/// angles are in degrees, counter-clockwise from +x, in the rectangle's unit square with y up.
/// The renderer draws what these functions describe, so what tests measure is what shows.
/// </summary>
public static class FillGeometry
{
    /// <summary>The covered part of <paramref name="r"/> for horizontal and vertical fills.</summary>
    public static Rect Linear(Rect r, Image.FillMethod method, int origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (method == Image.FillMethod.Horizontal)
        {
            var w = r.width * amount;
            return origin == 1 ? new Rect(r.xMax - w, r.y, w, r.height) : new Rect(r.x, r.y, w, r.height);
        }
        var h = r.height * amount;
        return origin == 1 ? new Rect(r.x, r.y, r.width, h) : new Rect(r.x, r.yMax - h, r.width, h);
    }

    /// <summary>The centre (unit square, y up), start angle and signed sweep of a radial fill (negative sweeps run clockwise).</summary>
    public static void Radial(Image.FillMethod method, int origin, bool clockwise, float amount,
        out Vector2 center, out float startDegrees, out float sweepDegrees)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        float span;
        switch (method)
        {
            case Image.FillMethod.Radial90:
                span = 90f;
                (center, startDegrees) = (origin & 3) switch
                {
                    1 => (new Vector2(0f, 1f), 0f),
                    2 => (new Vector2(1f, 1f), -90f),
                    3 => (new Vector2(1f, 0f), 180f),
                    _ => (Vector2.Zero, 90f),
                };
                break;
            case Image.FillMethod.Radial180:
                span = 180f;
                (center, startDegrees) = (origin & 3) switch
                {
                    1 => (new Vector2(1f, 0.5f), -90f),
                    2 => (new Vector2(0.5f, 1f), 0f),
                    3 => (new Vector2(0f, 0.5f), 90f),
                    _ => (new Vector2(0.5f, 0f), 180f),
                };
                break;
            default:
                span = 360f;
                center = new Vector2(0.5f, 0.5f);
                startDegrees = (origin & 3) switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => -90f };
                break;
        }
        if (clockwise) sweepDegrees = -amount * span;
        else
        {
            startDegrees -= span;
            sweepDegrees = amount * span;
        }
    }

    /// <summary>Whether a window point inside <paramref name="r"/> is covered by the fill.</summary>
    public static bool Covers(Rect r, Image.FillMethod method, int origin, bool clockwise, float amount, Vector2 point)
    {
        if (!r.Contains(point)) return false;
        if (method is Image.FillMethod.Horizontal or Image.FillMethod.Vertical)
            return Linear(r, method, origin, amount).Contains(point);
        if (amount >= 1f) return true;
        if (amount <= 0f) return false;
        Radial(method, origin, clockwise, amount, out var center, out var start, out var sweep);
        var u = (point.X - r.x) / r.width - center.X;
        var v = 1f - (point.Y - r.y) / r.height - center.Y;
        var angle = MathF.Atan2(v, u) * (180f / MathF.PI);
        var along = sweep < 0f ? start - angle : angle - start;
        along = ((along % 360f) + 360f) % 360f;
        return along <= MathF.Abs(sweep);
    }
}

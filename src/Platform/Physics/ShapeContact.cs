/*
 * Finds whether two world shapes touch and how to separate them. Penetration rejects pairs whose
 * bounds do not meet, then picks a routine by the two shape kinds; Overlaps needs only the yes or
 * no. The normal points the way the first shape must move to get out, and depth says how far. Both
 * are meaningful only when the result is true.
 */
using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>Overlap and penetration between world shapes.</summary>
internal static class ShapeContact
{
    /// <summary>
    /// How far <paramref name="moving"/> sinks into <paramref name="other"/>, and the direction that
    /// pushes it out. False when they do not touch.
    /// </summary>
    public static bool Penetration(in WorldShape moving, in WorldShape other, out Vector3 normal, out float depth)
    {
        if (!moving.Bounds.Intersects(other.Bounds))
        {
            normal = default;
            depth = 0f;
            return false;
        }
        if (moving.Kind == ShapeKind.Rounded)
        {
            return other.Kind == ShapeKind.Rounded
                ? RoundedRounded(moving, other, out normal, out depth)
                : RoundedBox(moving, other, out normal, out depth);
        }
        if (other.Kind == ShapeKind.Rounded)
        {
            // RoundedBox gives the direction that pushes the rounded shape out. Here the box is
            // the moving one, so the normal is turned round.
            var hit = RoundedBox(other, moving, out normal, out depth);
            normal = -normal;
            return hit;
        }
        return BoxBox(moving, other, out normal, out depth);
    }

    public static bool Overlaps(in WorldShape a, in WorldShape b)
    {
        // BoxBox sees only corners, and two bars crossed like a plus sign overlap with no corner
        // inside either, so box pairs are tested separately here.
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box) return Geometry.BoxesOverlap(a, b);
        return Penetration(a, b, out _, out _);
    }

    private static bool RoundedRounded(in WorldShape m, in WorldShape o, out Vector3 normal, out float depth)
    {
        Geometry.ClosestSegmentSegment(m.A, m.B, o.A, o.B, out var c1, out var c2);
        var delta = c1 - c2;
        var d = delta.Length();
        var sum = m.Radius + o.Radius;
        // Axes that meet give no direction to divide out, so up is chosen. Otherwise two radii of
        // 0.5 with axes 0.8 apart give a depth of 0.2; shapes that just touch give 0 and do not
        // count.
        normal = d > 1e-6f ? delta / d : Vector3.UnitY;
        depth = sum - d;
        return depth > 0f;
    }

    private static bool RoundedBox(in WorldShape m, in WorldShape box, out Vector3 normal, out float depth)
    {
        var d = Geometry.SegmentBox(m.A, m.B, box, out var onSegment, out var onBox);
        if (d > 1e-6f)
        {
            normal = (onSegment - onBox) / d;
            depth = m.Radius - d;
            return depth > 0f;
        }
        // The segment itself reaches the box, so the gap no longer gives a direction. The shape
        // must leave by the box's exit depth plus its own radius: 0.3 and 0.5 make 0.8.
        normal = Geometry.ExitNormal(box, onSegment, out var inside);
        depth = inside + m.Radius;
        return true;
    }

    /// <summary>Corners of each box inside the other; enough for resting contact of small bodies.</summary>
    private static bool BoxBox(in WorldShape m, in WorldShape o, out Vector3 normal, out float depth)
    {
        normal = Vector3.UnitY;
        depth = 0f;
        for (var i = 0; i < 8; i++)
        {
            var c = m.Corner(i);
            if (!Geometry.InsideBox(o, c)) continue;
            var n = Geometry.ExitNormal(o, c, out var dd);
            if (dd > depth) { depth = dd; normal = n; }
        }
        for (var i = 0; i < 8; i++)
        {
            var c = o.Corner(i);
            if (!Geometry.InsideBox(m, c)) continue;
            var n = Geometry.ExitNormal(m, c, out var dd);
            // This exit direction would move the other box out of the moving one, so it is negated
            // to move the first box instead.
            if (dd > depth) { depth = dd; normal = -n; }
        }
        return depth > 0f;
    }
}

/*
 * Works out nearest points, push-out directions and overlap for segments and oriented boxes,
 * without keeping any state. The box methods move the point into the box's own frame, where the
 * box is axis-aligned around zero and half extents are enough to clamp or compare against.
 * SegmentBox builds on ClosestOnBox, calling it repeatedly to narrow in on the nearest stretch of
 * the segment. BoxesOverlap hands candidate axes to Separated and stops at the first one that
 * shows a gap.
 */
using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>Closest-point helpers between points, segments and oriented boxes.</summary>
internal static class Geometry
{
    /// <summary>
    /// Projects p on the line through a and b and clamps the fraction to the ends. With a at x = 0,
    /// b at x = 4 and p at x = 5, the fraction 20 / 16 is clamped to 1, giving b. A segment of
    /// almost no length returns a, which avoids dividing by zero.
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        if (len < 1e-12f) return a;
        return a + ab * Math.Clamp(Vector3.Dot(p - a, ab) / len, 0f, 1f);
    }

    /// <summary>Closest points of two segments.</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        // Segments shorter than about a millionth of a unit are treated as points, since a and e
        // are divisors further down.
        if (a < 1e-12f && e < 1e-12f)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a < 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                // For parallel segments denom is near zero and many pairs are equally close, so s
                // starts at 0 and t follows from it.
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // t was solved for an already clamped s. If t leaves 0 to 1 it is pinned to that
                // end, and s must be solved again for the pinned point or the pair would not be
                // the closest.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>The point of the box nearest to <paramref name="p"/> (itself when inside).</summary>
    public static Vector3 ClosestOnBox(in WorldShape box, Vector3 p)
    {
        var local = Vector3.Clamp(box.ToLocal(p), -box.HalfExtents, box.HalfExtents);
        return box.ToWorld(local);
    }

    /// <summary>
    /// The point of the segment nearest to the box and its distance; the distance to a convex set is
    /// convex along a segment, so a ternary search finds it without special cases.
    /// </summary>
    public static float SegmentBox(Vector3 a, Vector3 b, in WorldShape box, out Vector3 onSegment, out Vector3 onBox)
    {
        float lo = 0f, hi = 1f;
        if ((b - a).LengthSquared() > 1e-10f)
        {
            // Each round keeps two thirds of the interval, so 24 rounds leave about 0.00006 of the
            // segment's length. Ties drop the far end, so a segment passing through the box
            // settles near where it enters, coming from a.
            for (var i = 0; i < 24; i++)
            {
                var m1 = lo + (hi - lo) / 3f;
                var m2 = hi - (hi - lo) / 3f;
                var p1 = Vector3.Lerp(a, b, m1);
                var p2 = Vector3.Lerp(a, b, m2);
                if (Vector3.DistanceSquared(p1, ClosestOnBox(box, p1)) <= Vector3.DistanceSquared(p2, ClosestOnBox(box, p2))) hi = m2;
                else lo = m1;
            }
        }
        onSegment = Vector3.Lerp(a, b, (lo + hi) * 0.5f);
        onBox = ClosestOnBox(box, onSegment);
        return Vector3.Distance(onSegment, onBox);
    }

    /// <summary>For a point inside a box: the way out through the nearest face, and how far it is.</summary>
    public static Vector3 ExitNormal(in WorldShape box, Vector3 p, out float depth)
    {
        var local = box.ToLocal(p);
        var h = box.HalfExtents;
        var dx = h.X - MathF.Abs(local.X);
        var dy = h.Y - MathF.Abs(local.Y);
        var dz = h.Z - MathF.Abs(local.Z);
        Vector3 axis;
        // The smallest gap to a face wins, and ties prefer Y, then X. With half extents (2, 1, 2)
        // and local point (1.5, 0.2, 0) the gaps are 0.5, 0.8 and 2, so the way out is +X with
        // depth 0.5. The depth is meaningful for points inside the box.
        if (dy <= dx && dy <= dz)
        {
            depth = dy;
            axis = new Vector3(0, local.Y >= 0 ? 1 : -1, 0);
        }
        else if (dx <= dz)
        {
            depth = dx;
            axis = new Vector3(local.X >= 0 ? 1 : -1, 0, 0);
        }
        else
        {
            depth = dz;
            axis = new Vector3(0, 0, local.Z >= 0 ? 1 : -1);
        }
        return box.DirectionToWorld(axis);
    }

    /// <summary>
    /// Points exactly on a face count as inside.
    /// </summary>
    public static bool InsideBox(in WorldShape box, Vector3 p)
    {
        var l = box.ToLocal(p);
        var h = box.HalfExtents;
        return MathF.Abs(l.X) <= h.X && MathF.Abs(l.Y) <= h.Y && MathF.Abs(l.Z) <= h.Z;
    }

    /// <summary>Whether two oriented boxes overlap (separating-axis test).</summary>
    public static bool BoxesOverlap(in WorldShape a, in WorldShape b)
    {
        // Separated relies on this order: a's axes in slots 0 to 2, b's in 3 to 5.
        Span<Vector3> axes = stackalloc Vector3[6];
        axes[0] = a.DirectionToWorld(Vector3.UnitX);
        axes[1] = a.DirectionToWorld(Vector3.UnitY);
        axes[2] = a.DirectionToWorld(Vector3.UnitZ);
        axes[3] = b.DirectionToWorld(Vector3.UnitX);
        axes[4] = b.DirectionToWorld(Vector3.UnitY);
        axes[5] = b.DirectionToWorld(Vector3.UnitZ);
        var d = b.Center - a.Center;
        for (var i = 0; i < 6; i++)
            if (Separated(axes[i], d, a.HalfExtents, b.HalfExtents, axes)) return false;
        for (var i = 0; i < 3; i++)
        for (var j = 3; j < 6; j++)
        {
            var axis = Vector3.Cross(axes[i], axes[j]);
            // Nearly parallel edges give a cross product close to zero, which has no usable
            // direction; the face axes already cover that case.
            if (axis.LengthSquared() > 1e-8f && Separated(axis, d, a.HalfExtents, b.HalfExtents, axes)) return false;
        }
        return true;
    }

    /// <summary>
    /// Compares the centre distance along the axis with the sum of both boxes' reach along it:
    /// centres 2.5 apart with reaches of 1 and 1 are separated, 2 apart are not, so touching boxes
    /// overlap. The axis need not have unit length, because both sides of the comparison scale with
    /// it.
    /// </summary>
    private static bool Separated(Vector3 axis, Vector3 d, Vector3 ha, Vector3 hb, Span<Vector3> axes)
    {
        var ra = ha.X * MathF.Abs(Vector3.Dot(axes[0], axis)) + ha.Y * MathF.Abs(Vector3.Dot(axes[1], axis)) + ha.Z * MathF.Abs(Vector3.Dot(axes[2], axis));
        var rb = hb.X * MathF.Abs(Vector3.Dot(axes[3], axis)) + hb.Y * MathF.Abs(Vector3.Dot(axes[4], axis)) + hb.Z * MathF.Abs(Vector3.Dot(axes[5], axis));
        return MathF.Abs(Vector3.Dot(d, axis)) > ra + rb;
    }
}

/*
 * Finds where a ray first enters a world shape, with the distance and the outward surface normal.
 * Cast sends boxes to a slab test in the box's own space, and spheres and capsules to a test of
 * the side wall followed by both end spheres. The direction must have unit length, because the
 * sphere and capsule equations leave out its squared length and the result is used as a distance.
 */
using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>Ray tests against world shapes. A ray that starts inside a shape does not hit it.</summary>
internal static class ShapeRay
{
    /// <summary>Nearest hit along a unit <paramref name="dir"/>; <paramref name="inflate"/> grows the shape (sphere casts).</summary>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 dir, float maxDistance, float inflate, out float distance, out Vector3 normal)
    {
        return shape.Kind == ShapeKind.Box
            ? Box(shape, origin, dir, maxDistance, inflate, out distance, out normal)
            : Rounded(shape.A, shape.B, shape.Radius + inflate, origin, dir, maxDistance, out distance, out normal);
    }

    private static bool Box(in WorldShape box, Vector3 origin, Vector3 dir, float maxDistance, float inflate, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var o = box.ToLocal(origin);
        var d = Vector3.Transform(dir, Quaternion.Conjugate(box.Rotation));
        // Each half extent grows by the same amount, so an inflated box keeps square corners.
        var h = box.HalfExtents + new Vector3(inflate);
        var tNear = float.NegativeInfinity;
        var tFar = float.PositiveInfinity;
        var axis = -1;
        // Each axis narrows the stretch of ray that lies between its two faces. With a half extent
        // of 1, an origin at -5 and a direction of +1, the stretch is 4 to 6. The largest entry
        // over the three axes is the hit, and its axis gives the face.
        for (var i = 0; i < 3; i++)
        {
            var oi = o[i];
            var di = d[i];
            var hi = h[i];
            if (MathF.Abs(di) < 1e-9f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            var t1 = (-hi - oi) / di;
            var t2 = (hi - oi) / di;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tNear)
            {
                tNear = t1;
                axis = i;
            }
            if (t2 < tFar) tFar = t2;
            if (tNear > tFar) return false;
        }
        // A negative entry means the ray starts inside the box or has already passed it.
        if (axis < 0 || tNear < 0f || tNear > maxDistance) return false;
        var local = Vector3.Zero;
        // The face that is entered looks back against the ray, so moving towards +X hits the -X
        // face.
        local[axis] = d[axis] > 0 ? -1f : 1f;
        distance = tNear;
        normal = box.DirectionToWorld(local);
        return true;
    }

    private static bool Rounded(Vector3 pa, Vector3 pb, float radius, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        if (Vector3.DistanceSquared(origin, Geometry.ClosestOnSegment(origin, pa, pb)) <= radius * radius) return false;
        var best = float.PositiveInfinity;
        var ba = pb - pa;
        var oa = origin - pa;
        var baba = Vector3.Dot(ba, ba);
        if (baba > 1e-12f)
        {
            var bard = Vector3.Dot(ba, dir);
            var baoa = Vector3.Dot(ba, oa);
            // This shrinks to zero as the ray becomes parallel to the axis. The wall is then
            // skipped, and only the end spheres can be hit.
            var a = baba - bard * bard;
            if (a > 1e-9f)
            {
                var b = baba * Vector3.Dot(dir, oa) - baoa * bard;
                var c = baba * Vector3.Dot(oa, oa) - baoa * baoa - radius * radius * baba;
                var disc = b * b - a * c;
                if (disc >= 0f)
                {
                    var t = (-b - MathF.Sqrt(disc)) / a;
                    // Position along the axis, scaled so that 0 is pa and baba is pb. A wall hit
                    // beyond either end belongs to the infinite cylinder, not the capsule, and is
                    // left to the end spheres.
                    var y = baoa + t * bard;
                    if (t >= 0f && y > 0f && y < baba) best = t;
                }
            }
        }
        SphereHit(pa, radius, origin, dir, ref best);
        SphereHit(pb, radius, origin, dir, ref best);
        if (best > maxDistance) return false;
        distance = best;
        var point = origin + dir * best;
        normal = Vector3.Normalize(point - Geometry.ClosestOnSegment(point, pa, pb));
        return true;
    }

    private static void SphereHit(Vector3 center, float radius, Vector3 origin, Vector3 dir, ref float best)
    {
        var oc = origin - center;
        var b = Vector3.Dot(oc, dir);
        var c = oc.LengthSquared() - radius * radius;
        var disc = b * b - c;
        if (disc < 0f) return;
        // The smaller root is the entry point. For a centre 5 ahead and a radius of 1, b is -5 and
        // disc is 1, so t is 4.
        var t = -b - MathF.Sqrt(disc);
        if (t >= 0f && t < best) best = t;
    }
}

/*
 * Answers ray, sphere-cast and overlap queries from the collider grid. Ray queries test the shared
 * list of large colliders first and then walk the cells under the ray, while OverlapSphere gathers
 * candidates by bounds. A collider can lie in several cells, so each ray query takes a new stamp
 * and marks the colliders it has seen. Raycast keeps only the nearest hit and stops early;
 * CollectRayHits visits the whole ray and sorts. The hit and scratch lists are shared by all
 * calls, so one query must finish with them before the next begins.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace OutpostStrike.Platform;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Room made with the world for one query's hits and overlaps: a ray in the levels and arenas
    /// meets at most 8 colliders, a soldier's look around for grenades 63.
    /// </summary>
    private const int HitRoom = 32;
    private const int OverlapRoom = 128;

    private static readonly Comparison<RaycastHit> ByDistance = static (a, b) => a.distance.CompareTo(b.distance);
    private readonly List<RaycastHit> _hits = new(HitRoom);

    /// <summary>
    /// Lent to Physics.OverlapSphereNonAlloc, which clears it before and after use. It is separate
    /// from _scratch, which OverlapSphere reads while it appends to the results.
    /// </summary>
    internal List<Collider> OverlapScratch { get; } = new(OverlapRoom);

    /// <summary>
    /// Result buffer for Physics.CheckSphere, which only needs to know whether at least one
    /// collider was found.
    /// </summary>
    internal Collider[] OneCollider { get; } = new Collider[1];

    /// <summary>
    /// The layer test comes first and applies to triggers too. A trigger then passes if the call
    /// asks for Collide, or if it defers to the global setting and that is on.
    /// </summary>
    private bool Accepts(Collider c, int layerMask, QueryTriggerInteraction triggers)
    {
        if ((layerMask & (1 << c.gameObject.layer)) == 0) return false;
        if (!c.isTrigger) return true;
        return triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);
    }

    /// <summary>The nearest hit of a ray (or of a sphere of <paramref name="inflate"/> radius) along a unit direction.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask,
        QueryTriggerInteraction triggers, float inflate = 0f)
    {
        hit = default;
        // Callers such as Linecast pass a direction of any length, so it is scaled here and
        // distances come out in world units. The negated comparison also refuses a NaN distance.
        if (!Normalize(ref direction) || !(maxDistance > 0f)) return false;
        var best = float.PositiveInfinity;
        Collider? bestCollider = null;
        var bestNormal = Vector3.Zero;
        var stamp = _grid.NextStamp();
        // Large colliders are in no cell, so they are tested up front; a hit here already shortens
        // the walk below.
        TestAll(_grid.Large, stamp, origin, direction, maxDistance, layerMask, triggers, inflate, ref best, ref bestCollider, ref bestNormal);
        var walk = new RayCellWalk(_grid, origin, direction, maxDistance);
        // Distance along the ray in which it covers the sphere's radius horizontally. With radius
        // 0.5 and a horizontal part of 0.5 the pad is 1. The lower bound avoids a division by zero
        // on a vertical ray.
        var cellPad = inflate / MathF.Max(1e-6f, MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z));
        while (walk.Next(out var x, out var z, out var tEnter))
        {
            // The first hit found is not enough to stop: a long collider met in a cell entered at
            // 2 may be hit at 7, while a cell entered at 5 holds one hit at 6. Once the best hit
            // lies before the cell's entry, later cells cannot beat it.
            if (best < tEnter - cellPad) break;
            if (inflate > 0f)
            {
                // The sphere reaches beyond the cell under its centre, so the neighbours are
                // searched too. Stamps keep the overlapping blocks from testing a collider twice.
                for (var dx = -1; dx <= 1; dx++)
                for (var dz = -1; dz <= 1; dz++)
                    TestCell(x + dx, z + dz, stamp, origin, direction, maxDistance, layerMask, triggers, inflate, ref best, ref bestCollider, ref bestNormal);
            }
            else TestCell(x, z, stamp, origin, direction, maxDistance, layerMask, triggers, inflate, ref best, ref bestCollider, ref bestNormal);
        }
        if (bestCollider is null) return false;
        // Distance is how far the sphere's centre travels, while the point lies on the surface. A
        // sphere of radius 0.5 moving from x 0 towards a wall at x 10 stops at 9.5, and stepping
        // back along the normal gives 10.
        hit = new RaycastHit
        {
            point = origin + direction * best - bestNormal * inflate,
            normal = bestNormal,
            distance = best,
            collider = bestCollider,
        };
        return true;
    }

    /// <summary>Every hit of a ray, nearest first, into <paramref name="results"/>; returns how many were written.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, Span<RaycastHit> results, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        // All hits are collected and sorted before the cut, so a short span receives the nearest
        // ones: 5 hits into 3 places writes the first 3 and returns 3.
        CollectRayHits(origin, direction, maxDistance, layerMask, triggers);
        var n = Math.Min(results.Length, _hits.Count);
        CollectionsMarshal.AsSpan(_hits)[..n].CopyTo(results);
        return n;
    }

    /// <summary>Every hit of a ray, nearest first, appended to <paramref name="results"/>.</summary>
    public void RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        CollectRayHits(origin, direction, maxDistance, layerMask, triggers);
        results.AddRange(_hits);
    }

    /// <summary>Colliders touching a sphere, appended to <paramref name="results"/>.</summary>
    public void OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask, QueryTriggerInteraction triggers)
    {
        // A capsule whose ends coincide is a sphere; a negative radius counts as zero. Gather only
        // compares regions, so the exact overlap test follows.
        var probe = WorldShape.Rounded(center, center, MathF.Max(0f, radius));
        _scratch.Clear();
        _grid.Gather(probe.Bounds, _scratch);
        for (var i = 0; i < _scratch.Count; i++)
        {
            var c = _scratch[i];
            if (!Accepts(c, layerMask, triggers)) continue;
            if (ShapeContact.Overlaps(probe, c.Fresh())) results.Add(c);
        }
        _scratch.Clear();
    }

    private void CollectRayHits(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        // Cleared before the checks, so that an unusable direction or distance leaves an empty
        // list rather than the hits of the last query.
        _hits.Clear();
        if (!Normalize(ref direction) || !(maxDistance > 0f)) return;
        var stamp = _grid.NextStamp();
        CollectAll(_grid.Large, stamp, origin, direction, maxDistance, layerMask, triggers);
        var walk = new RayCellWalk(_grid, origin, direction, maxDistance);
        while (walk.Next(out var x, out var z, out _))
            if (_grid.At(x, z) is { } list) CollectAll(list, stamp, origin, direction, maxDistance, layerMask, triggers);
        CollectionsMarshal.AsSpan(_hits).Sort(ByDistance);
    }

    private void CollectAll(List<Collider> list, int stamp, Vector3 origin, Vector3 dir, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.QueryStamp == stamp) continue;
            // Marked before the filter, so a refused collider is not examined again in the next
            // cell.
            c.QueryStamp = stamp;
            if (!Accepts(c, layerMask, triggers)) continue;
            if (ShapeRay.Cast(c.Fresh(), origin, dir, maxDistance, 0f, out var t, out var n))
                _hits.Add(new RaycastHit { point = origin + dir * t, normal = n, distance = t, collider = c });
        }
    }

    private void TestCell(int x, int z, int stamp, Vector3 origin, Vector3 dir, float maxDistance, int layerMask, QueryTriggerInteraction triggers,
        float inflate, ref float best, ref Collider? bestCollider, ref Vector3 bestNormal)
    {
        if (_grid.At(x, z) is { } list) TestAll(list, stamp, origin, dir, maxDistance, layerMask, triggers, inflate, ref best, ref bestCollider, ref bestNormal);
    }

    private void TestAll(List<Collider> list, int stamp, Vector3 origin, Vector3 dir, float maxDistance, int layerMask, QueryTriggerInteraction triggers,
        float inflate, ref float best, ref Collider? bestCollider, ref Vector3 bestNormal)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.QueryStamp == stamp) continue;
            c.QueryStamp = stamp;
            if (!Accepts(c, layerMask, triggers)) continue;
            // The cast is cut at the best distance so far, and a tie keeps the collider found
            // first.
            if (!ShapeRay.Cast(c.Fresh(), origin, dir, MathF.Min(maxDistance, best), inflate, out var t, out var n) || t >= best) continue;
            best = t;
            bestCollider = c;
            bestNormal = n;
        }
    }

    /// <summary>
    /// Returns false for zero, tiny, infinite or NaN lengths and leaves the vector as it was; (3,
    /// 0, 4) becomes (0.6, 0, 0.8).
    /// </summary>
    private static bool Normalize(ref Vector3 direction)
    {
        var len = direction.Length();
        if (!(len > 1e-9f) || !float.IsFinite(len)) return false;
        direction /= len;
        return true;
    }
}

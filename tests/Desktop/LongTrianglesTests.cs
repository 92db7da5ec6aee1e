/*
 * Checks that LongTriangles.Split returns the very same mesh when no edge is too long, and
 * otherwise cuts it without changing its area, facing or outline. The floor test gathers edges and
 * area over the cut triangles, then compares the totals with the uncut rectangle.
 */
using OutpostStrike.Desktop.Rendering;

namespace OutpostStrike.Tests.Desktop;

public sealed class LongTrianglesTests
{
    [Fact]
    public void A_mesh_of_short_triangles_is_kept_as_it_is()
    {
        var box = MeshBuilder.Box(Vector3.One);
        Assert.Same(box, LongTriangles.Split(box, 20f));
    }

    [Fact]
    public void A_long_floor_is_cut_into_short_triangles_that_cover_it_the_same_way_and_meet_exactly()
    {
        var floor = MeshBuilder.Plane(44f, 76f);
        var cut = LongTriangles.Split(floor, 20f);
        var p = cut.vertices;
        var t = cut.triangles;

        var area = 0f;
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (var i = 0; i < t.Length; i += 3)
        {
            Vector3 a = p[t[i]], b = p[t[i + 1]], c = p[t[i + 2]];
            foreach (var (x, y) in new[] { (a, b), (b, c), (c, a) })
            {
                Assert.True(Vector3.Distance(x, y) <= 20f, $"An edge of {Vector3.Distance(x, y):F1} m is left.");
                // Neighbours walk a shared edge in opposite directions, so its ends are ordered by
                // X, then Z, to give both the same key. Y is left out because the floor is flat.
                var key = x.X < y.X || (x.X == y.X && x.Z < y.Z) ? (x, y) : (y, x);
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
            var normal = Vector3.Cross(b - a, c - a);
            Assert.True(normal.Y > 0f, "A cut triangle turned its face away.");
            area += normal.Length() / 2f;
            Assert.Equal(Vector3.UnitY, cut.normals[t[i]]);
        }
        Assert.Equal(44f * 76f, area, 1f);
        // Every inner edge is met from both sides at the very same points: no gaps where triangles meet.
        var once = edges.Count(e => e.Value == 1);
        // Edges used once must add up to the outline, 2 × (44 + 76) = 240; a corner touching the
        // middle of a neighbour's edge would leave unmatched inner edges and raise the sum.
        var border = edges.Where(e => e.Value == 1).Sum(e => Vector3.Distance(e.Key.Item1, e.Key.Item2));
        Assert.Equal(2f * (44f + 76f), border, 0.01f);
        Assert.All(edges.Values, count => Assert.InRange(count, 1, 2));
        Assert.True(once > 4);
    }
}

/*
 * Checks the geometry of generated meshes: valid indices, unit normals, expected bounds and
 * triangles that face the right way. The Shapes table feeds one theory, which applies the same
 * checks to each closed shape, while the flat plane, merging, mirroring, editing and bounds have
 * tests of their own. Facing is judged from the cross product of two triangle edges, and
 * AssertNear compares vectors within a tolerance. No engine is needed.
 */
namespace OutpostStrike.Tests.Platform.Rendering;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// Pairs each mesh with the bounding size it should have. A cylinder of radius 0.5 and height 2
    /// gives 1 by 2 by 1, and the capsule's height of 2 includes its round ends. The bevel of 5 is
    /// larger than its cube, yet must not change the outer size.
    /// </summary>
    public static TheoryData<string, Mesh, Vector3> Shapes => new()
    {
        { "box", MeshBuilder.Box(2f, 1f, 3f), new Vector3(2f, 1f, 3f) },
        { "bevelled box", MeshBuilder.BevelledBox(new Vector3(2f, 1f, 3f), 0.2f), new Vector3(2f, 1f, 3f) },
        { "bevel too big", MeshBuilder.BevelledBox(new Vector3(1f, 1f, 1f), 5f), new Vector3(1f, 1f, 1f) },
        { "cylinder", MeshBuilder.Cylinder(0.5f, 2f, 12), new Vector3(1f, 2f, 1f) },
        { "cone", MeshBuilder.Cone(1f, 2f, 12), new Vector3(2f, 2f, 2f) },
        { "sphere", MeshBuilder.Sphere(1.5f, 16, 10), new Vector3(3f, 3f, 3f) },
        { "capsule", MeshBuilder.Capsule(0.5f, 2f, 12, 4), new Vector3(1f, 2f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ShapesAreWellFormedAndFaceOutward(string shape, Mesh mesh, Vector3 size)
    {
        Assert.True(mesh.triangleCount > 0, shape);
        Assert.Equal(0, mesh.triangles.Length % 3);
        Assert.Equal(mesh.vertexCount, mesh.normals.Length);
        Assert.Equal(mesh.vertexCount, mesh.uv.Length);
        Assert.All(mesh.triangles, i => Assert.InRange(i, 0, mesh.vertexCount - 1));
        Assert.All(mesh.normals, n => Assert.Equal(1f, n.Length(), 3));
        AssertNear(Vector3.Zero, mesh.bounds.center, 0.02f);
        AssertNear(size, mesh.bounds.size, 0.02f);

        // Convex shapes around the origin: every triangle winds clockwise seen from outside,
        // that is, its geometric normal points away from the centre.
        for (var t = 0; t < mesh.triangles.Length; t += 3)
        {
            var a = mesh.vertices[mesh.triangles[t]];
            var b = mesh.vertices[mesh.triangles[t + 1]];
            var c = mesh.vertices[mesh.triangles[t + 2]];
            // The triangle's middle serves as the outward direction, which works because the
            // origin lies inside the shape. The strict comparison also rejects triangles with no
            // area, whose cross product is zero.
            var facing = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(facing, (a + b + c) / 3f) > 0f, $"{shape}: triangle {t / 3} faces inward.");
        }
    }

    [Fact]
    public void PlaneLiesFlatAndFacesUp()
    {
        // Three divisions a side give 4 x 4 = 16 vertices and 3 x 3 x 2 = 18 triangles.
        var plane = MeshBuilder.Plane(4f, 6f, 3);
        Assert.Equal(16, plane.vertexCount);
        Assert.Equal(18, plane.triangleCount);
        AssertNear(new Vector3(4f, 0f, 6f), plane.bounds.size, 1e-4f);
        for (var t = 0; t < plane.triangles.Length; t += 3)
        {
            var a = plane.vertices[plane.triangles[t]];
            // The plane passes through the origin, so the outward test used for closed shapes
            // would give zero; the sign of Y is used instead. For example, edges (0, 0, 1) and (1,
            // 0, 0) have the cross product (0, 1, 0), which is up.
            var facing = Vector3.Cross(plane.vertices[plane.triangles[t + 1]] - a, plane.vertices[plane.triangles[t + 2]] - a);
            Assert.True(facing.Y > 0f);
        }
    }

    [Fact]
    public void MergeMovesColoursAndCountsEveryPart()
    {
        var box = MeshBuilder.Box(Vector3.One);
        var cone = MeshBuilder.Cone(0.5f, 1f, 8);
        var red = new Color(1f, 0f, 0f);
        var merged = MeshBuilder.Merge(
        [
            new MeshPiece(box, new Vector3(10f, 0f, 0f), red),
            MeshPiece.At(cone, new Vector3(0f, 5f, 0f), Quaternion.Identity, new Vector3(2f), Color.white),
        ]);

        Assert.Equal(box.vertexCount + cone.vertexCount, merged.vertexCount);
        Assert.Equal(box.triangleCount + cone.triangleCount, merged.triangleCount);
        Assert.All(merged.triangles, i => Assert.InRange(i, 0, merged.vertexCount - 1));
        // The first and last colours show that the parts are appended in the order given.
        Assert.Equal(red, merged.colors[0]);
        Assert.Equal(Color.white, merged.colors[^1]);
        // The box spans x 9.5 to 10.5 and y and z -0.5 to 0.5. The cone, doubled in size and
        // raised by 5, spans x and z -1 to 1 and y 4 to 6. The limits below join the two.
        AssertNear(new Vector3(-1f, -0.5f, -1f), merged.bounds.min, 1e-4f);
        AssertNear(new Vector3(10.5f, 6f, 1f), merged.bounds.max, 1e-4f);
        // The cone's part keeps its triangles pointing at its own vertices.
        Assert.All(merged.triangles.AsSpan(box.triangles.Length).ToArray(), i => Assert.True(i >= box.vertexCount));
    }

    [Fact]
    public void MirroredPartsStillFaceOutward()
    {
        // A scale of -1 on one axis reverses the winding, so Merge has to swap it back or the box
        // would turn inside out.
        var merged = MeshBuilder.Merge([new MeshPiece(MeshBuilder.Box(Vector3.One), Matrix4x4.CreateScale(-1f, 1f, 1f), Color.white)]);
        for (var t = 0; t < merged.triangles.Length; t += 3)
        {
            var a = merged.vertices[merged.triangles[t]];
            var b = merged.vertices[merged.triangles[t + 1]];
            var c = merged.vertices[merged.triangles[t + 2]];
            // The sum is not divided by 3, since the sign alone matters.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), a + b + c) > 0f);
            Assert.True(Vector3.Dot(merged.normals[merged.triangles[t]], a + b + c) > 0f);
        }
    }

    [Fact]
    public void EditingAMeshGrowsItsVersionAndBounds()
    {
        var mesh = MeshBuilder.Box(Vector3.One);
        var version = mesh.Version;
        // Writing into the array does not tell the mesh anything; MarkChanged must follow for the
        // version and bounds to catch up.
        mesh.vertices[0] = new Vector3(5f, 0f, 0f);
        mesh.MarkChanged();
        Assert.True(mesh.Version > version);
        Assert.Equal(5f, mesh.bounds.max.X, 4);
    }

    [Fact]
    public void BoundsFollowARotatedMatrix()
    {
        var bounds = new Bounds(Vector3.Zero, new Vector3(2f, 4f, 6f));
        // System.Numerics applies the left matrix first, so the box turns about its own centre and
        // then moves by 1. The quarter turn swaps its X and Z sizes, 2 and 6.
        var turned = bounds.Transformed(Matrix4x4.CreateFromQuaternion(Quat.Euler(0f, 90f, 0f)) * Matrix4x4.CreateTranslation(1f, 0f, 0f));
        AssertNear(new Vector3(1f, 0f, 0f), turned.center, 1e-4f);
        AssertNear(new Vector3(6f, 4f, 2f), turned.size, 1e-4f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}

/*
 * Fills a DrawList by hand with one small frame and checks what it stored: two views, five items
 * and three interface quads. The order of calls is what matters: a Begin call opens the view that
 * the next items belong to, and particles or world interface quads gather until an End call closes
 * them into one item. A second BeginPicture must then leave the same list empty.
 */
using System.Numerics;
using OutpostStrike.Desktop.Rendering.Replay;
using OutpostStrike.Platform;

namespace OutpostStrike.Tests.Desktop;

/// <summary>The bench's recording of a frame: views own the draws after them, and particles close into one draw per batch.</summary>
public sealed class DrawListTests
{
    private static readonly Matrix4x4 View = Matrix4x4.CreateTranslation(1, 2, 3);

    [Fact]
    public void A_frame_records_views_draws_and_particle_batches_in_order()
    {
        var list = new DrawList();
        list.BeginPicture(1280, 720, 0.5f, 640, 360, scaled: true, multisampled: false);
        list.BeginView(0, 0, 640, 360, View, Matrix4x4.Identity, null);
        var mesh = MeshBuilder.Plane(1f, 1f);
        list.AddMesh(mesh, Matrix4x4.CreateScale(2f), Color.white, null, writesDepth: true);
        // MeshKind stays in force for later AddMesh calls, so it is set back below; otherwise the
        // weapon mesh would be recorded as a shadow too.
        list.MeshKind = DrawKind.Shadow;
        list.AddMesh(mesh, Matrix4x4.Identity, new Color(0f, 0f, 0f, 0.3f), null, writesDepth: false);
        list.MeshKind = DrawKind.Mesh;
        list.AddParticle(Vector3.One, Vector3.UnitX, Vector3.UnitY, Vector4.One);
        list.AddParticle(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector4.One);
        list.EndParticles();
        // Nothing is pending at this second call, so it must add no item; the same goes for the
        // repeated EndWorldInterface.
        list.EndParticles();
        list.AddInterfaceQuad(Tag(7));
        list.EndWorldInterface();
        list.EndWorldInterface();
        var weapon = Matrix4x4.CreatePerspectiveFieldOfView(1f, 1.5f, 0.01f, 20f);
        list.BeginViewModel(weapon);
        list.AddMesh(mesh, Matrix4x4.Identity, Color.white, null, writesDepth: true);

        list.BeginScreenInterface();
        list.AddInterfaceQuad(Tag(8));
        list.AddInterfaceQuad(Tag(9));

        Assert.Equal([DrawKind.Mesh, DrawKind.Shadow, DrawKind.Particles, DrawKind.Interface, DrawKind.Mesh], list.Items.Select(i => i.Kind));
        Assert.Equal(Matrix4x4.CreateScale(2f), list.Items[0].World);
        Assert.Equal((0, 2), (list.Items[2].FirstQuad, list.Items[2].QuadCount));
        // Starts at 0 although two particles came first: interface quads are counted in a list of
        // their own.
        Assert.Equal((0, 1), (list.Items[3].FirstQuad, list.Items[3].QuadCount));
        // Tag 7 is quad 0, closed into an item in the world; tags 8 and 9 follow from index 1 and
        // become no item.
        Assert.Equal(1, list.FirstScreenQuad);
        Assert.Equal([7u, 8u, 9u], list.InterfaceQuads.Select(q => q.Texture));
        Assert.Equal(2, list.Views.Count);
        // Items 0 to 3 came before BeginViewModel, so the weapon mesh, item 4, opens the second
        // view.
        Assert.Equal(4, list.Views[1].FirstItem);
        Assert.Equal((640, 360, View, weapon), (list.Views[1].Width, list.Views[1].Height, list.Views[1].View, list.Views[1].Projection));

        list.BeginPicture(1280, 720, 1f, 1280, 720, scaled: false, multisampled: true);
        Assert.Empty(list.Items);
        Assert.Empty(list.Views);
        Assert.Empty(list.Quads);
        Assert.Empty(list.InterfaceQuads);
        Assert.Equal(0, list.FirstScreenQuad);
    }

    /// <summary>
    /// Only the texture number differs between quads, so it shows their order when read back.
    /// </summary>
    private static InterfaceQuad Tag(uint texture) =>
        new(texture, Vector3.Zero, Vector3.UnitY, Vector3.One, Vector3.UnitX, Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX, new Raylib_cs.Color(255, 255, 255, 255));
}

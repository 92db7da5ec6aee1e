/*
 * Checks how mesh renderers are grouped into the bounds used for shadows. Part builds a small box
 * under a given parent, and Gather runs a new ShadowCasters over the chosen renderers and copies
 * out the result. The tests then compare the number and extent of the bounds for close parts,
 * distant parts and parts that must be skipped.
 */
using OutpostStrike.Desktop.Rendering;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Desktop;

public sealed class ShadowCastersTests
{
    /// <summary>
    /// The position is set after parenting and is in world space, so a head under the body at x =
    /// 10 stays at x = 10 instead of moving to 20.
    /// </summary>
    private static MeshRenderer Part(Transform parent, string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.position = position;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = MeshBuilder.Box(new Vector3(0.5f, 1f, 0.5f));
        r.material = new Material("Grey", Color.gray);
        return r;
    }

    private static List<Bounds> Gather(IReadOnlyList<MeshRenderer> renderers)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var casters = new ShadowCasters();
        casters.Gather(renderers, camera);
        return [.. casters.Casters];
    }

    [Fact]
    public void The_parts_of_one_object_share_one_footprint()
    {
        using var t = new TestEngine();
        var soldier = new GameObject("Soldier").transform;
        var body = Part(soldier, "Body", new Vector3(10f, 1f, 0f));
        var head = Part(body.transform, "Head", new Vector3(10f, 2f, 0f));
        var gun = Part(soldier, "Gun", new Vector3(10.6f, 1.4f, 0.4f));

        var casters = Gather([body, head, gun]);

        var only = Assert.Single(casters);
        // Boxes are 0.5 wide and 1 high. The left edge is the body's, 10 - 0.25 = 9.75; the right
        // edge is the gun's, 10.6 + 0.25 = 10.85; the bottom is 1 - 0.5 = 0.5.
        Assert.Equal(9.75f, only.min.X, 3);
        Assert.Equal(10.85f, only.max.X, 3);
        Assert.Equal(0.5f, only.min.Y, 3);
    }

    [Fact]
    public void Things_spread_over_a_level_under_one_root_each_get_their_own()
    {
        using var t = new TestEngine();
        var level = new GameObject("Level").transform;
        var barrels = new[] { Part(level, "Barrel", new Vector3(-40f, 0.5f, 0f)), Part(level, "Barrel", new Vector3(40f, 0.5f, 0f)), Part(level, "Barrel", new Vector3(0f, 0.5f, 30f)) };

        var casters = Gather(barrels);

        Assert.Equal(3, casters.Count);
        // A box is 0.5 across, whereas merging the first two barrels would give a footprint over
        // 80 wide.
        Assert.All(casters, c => Assert.True(c.size.X < 1f && c.size.Z < 1f, $"a footprint of {c.size}"));
    }

    [Fact]
    public void What_casts_no_shadow_or_is_held_in_hand_is_left_out()
    {
        using var t = new TestEngine();
        var painted = Part(new GameObject("Paint").transform, "Line", Vector3.Zero);
        painted.castShadows = false;
        var weapon = Part(new GameObject("Weapon").transform, "Pistol", Vector3.Zero);
        weapon.gameObject.layer = RenderLayers.ViewModel;

        Assert.Empty(Gather([painted, weapon]));
    }
}

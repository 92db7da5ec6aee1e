/*
 * Checks when a clip player prepares its parts: its states exist once the scene is built, while
 * curve targets are looked up by name at the first play. The test swaps the named child between
 * those two moments to tell them apart.
 */
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Animation;

public class AnimationPlayerTests
{
    /// <summary>A switched-off player whose default clip lifts the child "Arm" from 1 to 2 over a second, played on activation.</summary>
    private static GameObject Rig(string name)
    {
        var go = new GameObject(name);
        new GameObject("Arm").transform.SetParent(go.transform, false);
        var player = go.AddComponent<OutpostStrike.Platform.Animation>();
        player.clip = new AnimationClip("lift", 1f).AddCurve("Arm", CurveProperty.Position, new Keyframe(0f, Vector3.UnitY), new Keyframe(1f, 2f * Vector3.UnitY));
        go.SetActive(false);
        return go;
    }

    [Fact]
    public void A_player_built_with_the_scene_has_its_states_then_and_finds_its_targets_at_its_first_play()
    {
        GameObject rig = null!;
        using var t = new TestEngine(new SceneList(new SceneDefinition("Yard", () => rig = Rig("rig"))));
        t.Engine.Boot("Yard");
        var player = rig.GetComponent<OutpostStrike.Platform.Animation>()!;

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Reading the count would allocate if the states were only created on demand here.
        var clips = player.GetClipCount();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, clips);

        var old = rig.transform.Find("Arm")!;
        old.name = "Old arm";
        var arm = new GameObject("Arm").transform;
        arm.SetParent(rig.transform, false);
        rig.SetActive(true);
        // Half of the one-second lift puts the new arm near 1.5. The curve never goes below 1, so
        // the old arm still at zero was never driven.
        t.Step(30);
        Assert.True(player.IsPlaying("lift"));
        Assert.InRange(arm.localPosition.Y, 1.45f, 1.55f);
        Assert.Equal(Vector3.Zero, old.localPosition);
    }
}

/*
 * Checks how trigger volumes and collisions are reported to behaviours on both objects involved. A
 * Recorder on each object turns its callbacks into short strings, and the tests compare those
 * lists exactly, so a missing, repeated or misordered event fails. Setup serves the two player
 * tests, while the falling body test builds its own scene. A TestEngine has to exist before any
 * object is made, and events arrive as it is stepped.
 */
using OutpostStrike.Tests.Support;
using static OutpostStrike.Tests.Platform.Physics.PhysicsFixtures;

namespace OutpostStrike.Tests.Platform.Physics;

public class TriggerTests
{
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Events = new();

        protected override void OnTriggerEnter(Collider other) => Events.Add($"enter {other.name}");

        protected override void OnTriggerExit(Collider other) => Events.Add($"exit {other.name}");

        protected override void OnCollisionEnter(Collision collision) => Events.Add($"hit {collision.gameObject.name}");
    }

    /// <summary>
    /// Puts the volume's centre 5 units ahead of the player and a Recorder on both, because each
    /// side receives its own callback naming the other.
    /// </summary>
    private static (Recorder Volume, Recorder Player, CharacterController Cc) Setup()
    {
        Floor();
        var volume = Box(new Vector3(0f, 1f, 5f), new Vector3(2f, 2f, 2f), trigger: true);
        volume.gameObject.name = "volume";
        var cc = Controller(Vector3.Zero);
        return (volume.gameObject.AddComponent<Recorder>(), cc.gameObject.AddComponent<Recorder>(), cc);
    }

    [Fact]
    public void Walking_through_a_volume_enters_and_leaves_once_on_both_sides()
    {
        using var t = new TestEngine();
        var (volume, player, cc) = Setup();

        Walk(t, cc, new Vector3(0f, 0f, 5f), 120, TestEngine.Frame);

        Assert.Equal(new[] { "enter player", "exit player" }, volume.Events);
        Assert.Equal(new[] { "enter volume", "exit volume" }, player.Events);
        Assert.True(cc.transform.position.Z > 8f, "triggers do not block");
    }

    [Theory]
    [InlineData("deactivate player")]
    [InlineData("destroy player")]
    [InlineData("deactivate volume")]
    public void Leaving_by_deactivation_or_destruction_sends_exit(string how)
    {
        using var t = new TestEngine();
        var (volume, player, cc) = Setup();
        // The player is placed inside the volume without walking, and the steps let the enter
        // event arrive first, so that there is a contact to end.
        cc.transform.position = new Vector3(0f, 0f, 5f);
        t.Step(3);
        Assert.Equal(new[] { "enter player" }, volume.Events);

        // The last word of the case picks the object and the first picks the action: "destroy
        // player" destroys the controller's object, "deactivate volume" switches the volume off.
        var target = how.EndsWith("player") ? cc.gameObject : volume.gameObject;
        if (how.StartsWith("destroy")) EngineObject.Destroy(target);
        else target.SetActive(false);
        t.Step(3);

        // The object left in the scene is the one that must hear of the exit; the removed one's
        // list is not checked here.
        var survivor = target == cc.gameObject ? volume : player;
        Assert.Equal(target == cc.gameObject ? "exit player" : "exit volume", survivor.Events[^1]);
        Assert.Equal(2, survivor.Events.Count);
    }

    [Fact]
    public void A_falling_body_enters_a_volume_and_reports_its_impact_once_when_it_does_not_bounce()
    {
        using var t = new TestEngine();
        var floor = Floor();
        floor.gameObject.name = "floor";
        var floorRecorder = floor.gameObject.AddComponent<Recorder>();
        // This volume is not renamed, so the gun's list shows it as "box".
        var volume = Box(new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), trigger: true).gameObject.AddComponent<Recorder>();
        var body = Body(new Vector3(0f, 4f, 0f), new Vector3(0.3f, 0.3f, 0.3f));
        body.gameObject.name = "gun";
        body.bounciness = 0f;
        var gun = body.gameObject.AddComponent<Recorder>();

        t.Step(120);

        // No exit is expected, because the body comes to rest on the floor while still inside the
        // volume.
        Assert.Equal(new[] { "enter gun" }, volume.Events);
        Assert.Equal(new[] { "enter box", "hit floor" }, gun.Events);
        Assert.Equal(new[] { "hit gun" }, floorRecorder.Events);
    }
}

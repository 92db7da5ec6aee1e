/*
 * Drops dead soldiers onto a flat floor and checks how the body falls and comes to rest. Each test
 * places a soldier, steps three frames, starts the fall by deadly damage or by StartRagdoll, and
 * waits for IsSettled before measuring. The first test looks at the pose and its direction, the
 * second at whether EndRagdoll truly restores the starting state.
 */
using OutpostStrike.Game.Content.Soldiers;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Game.Missions;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Kits.SoldierAI;

public sealed class SoldierRagdollTests
{
    /// <summary>A soldier facing +Z is shot dead from <paramref name="shooterX"/>, <paramref name="shooterZ"/>: from the front it falls on its back, from behind on its face, from a side onto the other side.</summary>
    [Theory]
    [InlineData(0f, 6f)]
    [InlineData(0f, -6f)]
    [InlineData(6f, 0f)]
    public void A_dead_soldier_crumples_and_settles_limp_on_the_ground_with_no_limb_through_it(float shooterX, float shooterZ)
    {
        using var t = new TestEngine();
        GameObject soldier = null!;
        Scenes.BuildNow(() =>
        {
            Floor.Build(40f);
            var shooter = new GameObject("Shooter");
            shooter.transform.position = new Vector3(shooterX, 0f, shooterZ);
            // Damage below passes only an amount, so the direction of the fall has to come from
            // elsewhere; this is the only other combatant in the scene.
            shooter.AddComponent<Combatant>().team = Combatant.TeamA;
            soldier = SoldierModel.Place(SoldierType.Assault, Combatant.TeamB, Vector3.Zero, 0f, grenade: null);
        });
        t.Step(3);
        var fall = soldier.GetComponent<SoldierRagdoll>()!;
        var knee = fall.joints.kneeLeft!;
        soldier.GetComponent<HealthScript>()!.Damage(100_000f);
        t.Step(12);
        // After 12 frames the knees must be well bent while the body as a whole is still under 45
        // degrees, so it crumples instead of tipping over like a plank.
        Assert.True(Quat.Angle(Quaternion.Identity, knee.localRotation) > 30f, "the knees did not give way first");
        Assert.True(fall.Angle < 45f);

        t.Until(() => fall.IsSettled, 60 * 5);
        Assert.True(fall.Angle > 80f, $"it lies at {fall.Angle:F0} degrees");
        var away = Vector3.Normalize(new Vector3(-shooterX, 0f, -shooterZ));
        var head = fall.joints.head!.position;
        // The soldier stood at the origin, so this is how far the head lies along the line away
        // from the shooter. With the shooter at z = 6 that direction is (0, 0, -1), and the head
        // must end up beyond z = -0.8.
        Assert.True(Vector3.Dot(head with { Y = 0f }, away) > 0.8f, $"the head lies at {head}, not away from the shot");
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        foreach (var part in fall.body!.GetComponentsInChildren<MeshRenderer>())
        {
            lowest = MathF.Min(lowest, part.bounds.min.Y);
            highest = MathF.Max(highest, part.bounds.max.Y);
        }
        // The lowest point of the meshes may sink 12 cm into the floor or rest 15 cm above it.
        Assert.InRange(lowest, -0.12f, 0.15f);
        Assert.True(highest < 0.9f, $"something sticks up to {highest:F2} m");
        var arms = Quat.Angle(fall.joints.shoulderLeft!.localRotation, fall.joints.shoulderRight!.localRotation);
        Assert.True(arms > 20f, "the arms lie as stiffly alike as they hung");
    }

    [Fact]
    public void A_soldier_stood_up_again_falls_as_it_fell_the_first_time()
    {
        using var t = new TestEngine();
        GameObject soldier = null!;
        Scenes.BuildNow(() =>
        {
            Floor.Build(40f);
            soldier = SoldierModel.Place(SoldierType.Assault, Combatant.TeamB, Vector3.Zero, 0f, grenade: null);
            // With the brain off, nothing but the ragdoll steers the soldier between the two
            // falls.
            soldier.GetComponent<SoldierBrain>()!.enabled = false;
        });
        t.Step(3);
        var fall = soldier.GetComponent<SoldierRagdoll>()!;
        var limbs = fall.body!.GetComponentsInChildren<MeshRenderer>();

        string[] Fall()
        {
            // Both falls start from the same random state, so any difference comes from something
            // the first one left behind.
            t.Engine.Random.Reseed(7);
            fall.StartRagdoll();
            t.Until(() => fall.IsSettled, 60 * 5);
            // Rounding to four decimals sets the tolerance, and the name shows which limb differs
            // when the comparison fails.
            return limbs.Select(l => $"{l.name} {l.transform.position.X:F4} {l.transform.position.Y:F4} {l.transform.position.Z:F4}").ToArray();
        }

        var first = Fall();
        fall.EndRagdoll();
        t.Step(2);
        Assert.Equal(first, Fall());
    }
}

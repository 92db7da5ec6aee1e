/*
 * Checks that colliders built disabled with a scene can be enabled in play without allocating and
 * then behave like others. Limp builds two identical bodies while the scene boots; the warm one is
 * enabled first to take the one-time costs, and the second is measured. Rays then show that its
 * colliders are found and follow their body.
 */
using OutpostStrike.Tests.Support;
using static OutpostStrike.Tests.Platform.Physics.PhysicsFixtures;

namespace OutpostStrike.Tests.Platform.Physics;

public class SceneColliderRoomTests
{
    /// <summary>A body with two switched-off hit boxes below it, as a soldier whose fall switches them on.</summary>
    private static (Rigidbody Body, BoxCollider[] Boxes) Limp(string name, Vector3 at)
    {
        var root = new GameObject(name);
        root.transform.position = at;
        var body = root.AddComponent<Rigidbody>();
        // Kinematic, so the body stays where it is put and the rays below can rely on its
        // position.
        body.isKinematic = true;
        var boxes = new BoxCollider[2];
        for (var i = 0; i < boxes.Length; i++)
        {
            var part = new GameObject($"{name} part {i}");
            part.transform.SetParent(root.transform, false);
            // The boxes sit at heights 0 and 1, which lets a ray at y = 1 pick out the second.
            part.transform.localPosition = new Vector3(0f, i, 0f);
            boxes[i] = part.AddComponent<BoxCollider>();
            boxes[i].enabled = false;
        }
        return (body, boxes);
    }

    [Fact]
    public void Colliders_built_switched_off_are_switched_on_in_play_without_allocating_and_found_as_before()
    {
        (Rigidbody Body, BoxCollider[] Boxes) warm = (null!, null!), limp = (null!, null!);
        using var t = new TestEngine(new SceneList(new SceneDefinition("Yard", () =>
        {
            // The ground the grid makes its cells over.
            Floor(24f);
            warm = Limp("warm", new Vector3(-5f, 0f, 0f));
            limp = Limp("limp", new Vector3(5f, 0f, 0f));
        })));
        t.Engine.Boot("Yard");
        // The same wake once before, so the engine's own code and lists are warm.
        foreach (var box in warm.Boxes) box.enabled = true;
        t.Step(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var box in limp.Boxes) box.enabled = true;
        t.Step(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        foreach (var box in limp.Boxes) Assert.Same(limp.Body, box.attachedRigidbody);
        Assert.True(OutpostStrike.Platform.Physics.Raycast(new Vector3(5f, 1f, -5f), Vector3.UnitZ, out var hit, 10f));
        Assert.Same(limp.Boxes[1], hit.collider);
        // Moving the body has to carry its child boxes along. The first ray covers z from -5 to 5
        // and now falls short of them at z = 8; the second starts at z = 3 and reaches 13.
        limp.Body.transform.position = new Vector3(5f, 0f, 8f);
        t.Step();
        Assert.False(OutpostStrike.Platform.Physics.Raycast(new Vector3(5f, 1f, -5f), Vector3.UnitZ, 10f));
        Assert.True(OutpostStrike.Platform.Physics.Raycast(new Vector3(5f, 1f, 3f), Vector3.UnitZ, 10f));
    }
}

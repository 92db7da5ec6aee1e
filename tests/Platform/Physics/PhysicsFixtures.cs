/*
 * Builds the colliders, controllers and bodies that the physics and navigation tests share. Each
 * builder makes a new object, places it and then adds and sizes its component, and the caller gets
 * the component, from which it can reach the object. Floor and Body are built on Box, and Walk
 * drives what Controller returns.
 */
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Physics;

/// <summary>Small builders for physics scenes.</summary>
internal static class PhysicsFixtures
{
    /// <summary>
    /// The size is given in full lengths, not halves, and yaw in degrees. The object is placed
    /// before the collider is added, so several tests cast rays at it without a frame in between.
    /// </summary>
    public static BoxCollider Box(Vector3 position, Vector3 size, float yaw = 0f, int layer = 0, bool trigger = false)
    {
        var go = new GameObject("box") { layer = layer };
        go.transform.position = position;
        go.transform.rotation = Quat.Euler(0f, yaw, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    public static SphereCollider Sphere(Vector3 position, float radius, int layer = 0)
    {
        var go = new GameObject("sphere") { layer = layer };
        go.transform.position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = radius;
        return sphere;
    }

    /// <summary>
    /// The height includes the round ends, and direction picks the long axis: 1 is Y and 2 is Z. A
    /// capsule 2 high along Z therefore reaches 1 to each side of its position.
    /// </summary>
    public static CapsuleCollider Capsule(Vector3 position, float radius, float height, int direction, int layer = 0)
    {
        var go = new GameObject("capsule") { layer = layer };
        go.transform.position = position;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = radius;
        capsule.height = height;
        capsule.direction = direction;
        return capsule;
    }

    /// <summary>A floor whose top is at y = 0.</summary>
    public static BoxCollider Floor(float size = 40f) => Box(new Vector3(0f, -0.5f, 0f), new Vector3(size, 1f, size));

    /// <summary>A player-sized controller standing with its feet at <paramref name="feet"/>.</summary>
    public static CharacterController Controller(Vector3 feet)
    {
        var go = new GameObject("player") { tag = "Player" };
        go.transform.position = feet;
        var cc = go.AddComponent<CharacterController>();
        cc.height = 2f;
        cc.radius = 0.5f;
        // Half the height, so the capsule's lowest point is the object's position.
        cc.center = new Vector3(0f, 1f, 0f);
        return cc;
    }

    /// <summary>Moves a controller for a number of frames at a fixed velocity, with a little gravity to keep it down.</summary>
    public static void Walk(TestEngine t, CharacterController cc, Vector3 velocity, int frames, double seconds)
    {
        for (var i = 0; i < frames; i++)
        {
            t.Step(1, seconds);
            // The pull is a constant 2 per second and does not build up. The move comes after the
            // step, so callers read the position straight after the last Move.
            cc.Move((velocity + new Vector3(0f, -2f, 0f)) * (float)seconds);
        }
    }

    /// <summary>
    /// The body shares its object with the box, so the collider's attachedRigidbody leads back to
    /// it.
    /// </summary>
    public static Rigidbody Body(Vector3 position, Vector3 size)
    {
        var box = Box(position, size);
        return box.gameObject.AddComponent<Rigidbody>();
    }
}

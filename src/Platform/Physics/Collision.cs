using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>
/// An impact reported to <c>OnCollisionEnter</c>. The engine reuses one instance per side of a
/// contact, so read it during the call and do not keep it.
/// </summary>
public sealed class Collision
{
    /// <summary>The collider that was hit (the other side of the contact).</summary>
    public Collider collider { get; internal set; } = null!;

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>Velocity of the other side relative to this one at the impact.</summary>
    public Vector3 relativeVelocity { get; internal set; }

    public Vector3 point { get; internal set; }

    /// <summary>Contact normal, pointing towards the receiving side.</summary>
    public Vector3 normal { get; internal set; }
}

/*
 * Carries one query result; the object properties read through the collider at each access, so
 * they are null without one.
 */
using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>Where a query met a collider.</summary>
public struct RaycastHit
{
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public Collider? collider;

    public readonly Transform? transform => collider?.transform;

    public readonly GameObject? gameObject => collider?.gameObject;

    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;
}

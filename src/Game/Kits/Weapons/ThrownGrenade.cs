using System.Numerics;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.Weapons;

/// <summary>A hand grenade: it bounces and rolls as a body and explodes when its fuse runs out.</summary>
public sealed class ThrownGrenade : Behaviour
{
    public float fuse = 3f;
    public float damage = 400f;
    public float radius = 7f;
    public float force = 14f;
    public GameObject? explosion;

    /// <summary>Who threw it: the blast is theirs.</summary>
    public int shooterId;
    public int team = Teams.None;

    [NotCopied] private float _lit;

    public float Remaining => fuse - _lit;

    /// <summary>A reused grenade starts its fuse again and lies still until it is thrown.</summary>
    protected override void OnEnable()
    {
        _lit = 0f;
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
        }
    }

    protected override void Update()
    {
        _lit += Time.deltaTime;
        if (_lit < fuse) return;
        Blast.Detonate(transform.position, new BlastProfile(radius, damage, force), shooterId, team, explosion);
        Pool.Despawn(gameObject);
    }
}

using System.Numerics;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.Weapons;

/// <summary>A launched round (rocket, launcher grenade, plasma bolt): flies, and explodes on what it meets or at the end of its range.</summary>
public sealed class Projectile : Behaviour
{
    public Vector3 velocity;
    public float gravity;
    public float damage = 100f;
    public float radius = 5f;
    public float force = 12f;
    public float range = 200f;
    public int mask = Physics.DefaultRaycastLayers;

    /// <summary>Who fired it: the blast is theirs.</summary>
    public int shooterId;
    public int team = Teams.None;

    /// <summary>Template of the blast's fire and smoke.</summary>
    public GameObject? explosion;

    [NotCopied] private float _travelled;

    protected override void OnEnable() => _travelled = 0f;

    protected override void Update()
    {
        var dt = Time.deltaTime;
        velocity += new Vector3(0f, -gravity * dt, 0f);
        var step = velocity * dt;
        var length = step.Length();
        if (length <= 0f) return;
        var position = transform.position;
        var direction = step / length;
        if (Physics.Raycast(position, direction, out var hit, length, mask, QueryTriggerInteraction.Ignore))
        {
            Blow(hit.point + hit.normal * 0.05f);
            return;
        }
        transform.position = position + step;
        transform.rotation = Quat.LookRotation(direction);
        _travelled += length;
        if (_travelled >= range) Blow(transform.position);
    }

    private void Blow(Vector3 at)
    {
        Blast.Detonate(at, new BlastProfile(radius, damage, force), shooterId, team, explosion);
        Pool.Despawn(gameObject);
    }
}

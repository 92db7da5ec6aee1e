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

    [NotCopied] private float _lit;

    public float Remaining => fuse - _lit;

    protected override void Update()
    {
        _lit += Time.deltaTime;
        if (_lit < fuse) return;
        Explosion.Detonate(transform.position, radius, damage, force, explosion);
        Destroy(gameObject);
    }
}

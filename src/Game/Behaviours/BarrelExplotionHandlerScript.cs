using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Game.Kits.MeshExplosion;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Behaviours;

/// <summary>An explosive barrel: each bullet takes 20 health; at none left it blows up and shatters.</summary>
public sealed class BarrelExplotionHandlerScript : Behaviour, IBarrel
{
    public float health = 50f;
    public GameObject? explosion;

    [NotCopied] private DamageRecord _lastHit = DamageRecord.Unowned(0f, DamageKind.Blast);
    [NotCopied] private FragmentSet? _fragments;

    protected override void Awake() => _fragments = MeshExploder.Prepare(gameObject);

    /// <summary>A hit from the damage route: the blast, if this is the last one, is the shooter's.</summary>
    public void TakeBarrelHit(in DamageRecord hit)
    {
        _lastHit = hit;
        DoDamageExplodeBarrel();
    }

    public void DoDamageExplodeBarrel()
    {
        if (health <= 0f) return;
        health -= 20f;
        Log.Info("Applying Barrel Damage!");
        if (health > 0f) return;
        if (explosion is not null)
        {
            // The level waits with a blast for each of its barrels (see the kit's barrels).
            var copy = Pool.Spawn(explosion, transform.position, System.Numerics.Quaternion.Identity);
            copy.SetActive(true);
            if (copy.GetComponent<explosionForce>() is { } blast)
            {
                blast.shooterId = _lastHit.ShooterId;
                blast.team = _lastHit.Team;
            }
        }
        MeshExploder.Explode(gameObject, _fragments ?? MeshExploder.Prepare(gameObject));
    }
}

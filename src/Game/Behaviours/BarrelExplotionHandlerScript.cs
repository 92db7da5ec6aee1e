using OutpostStrike.Game.Kits.MeshExplosion;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Behaviours;

/// <summary>An explosive barrel: each bullet takes 20 health; at none left it blows up and shatters.</summary>
public sealed class BarrelExplotionHandlerScript : Behaviour
{
    public float health = 50f;
    public GameObject? explosion;

    public void DoDamageExplodeBarrel()
    {
        if (health <= 0f) return;
        health -= 20f;
        Log.Info("Applying Barrel Damage!");
        if (health > 0f) return;
        if (explosion is not null) Instantiate(explosion, transform.position, System.Numerics.Quaternion.Identity);
        MeshExploder.Explode(gameObject);
    }
}

using System.Numerics;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Range;

/// <summary>An explosive barrel: the third hit blows it up, hurting and throwing what stands near; it is back a while later.</summary>
public sealed class RangeBarrel : Behaviour
{
    public float health = 50f;
    public float blastRadius = 6f;
    public float blastDamage = 350f;
    public float blastForce = 14f;
    public float backAfter = 8f;
    public GameObject? explosion;

    [NotCopied] private float _startHealth;
    [NotCopied] private bool _blown;

    protected override void Awake() => _startHealth = health;

    public void DoDamageExplodeBarrel()
    {
        if (_blown) return;
        health -= 20f;
        Log.Info("Applying Barrel Damage!");
        if (health > 0f) return;
        _blown = true;
        Show(false);
        Explosion.Detonate(transform.position + new Vector3(0f, 0.6f, 0f), blastRadius, blastDamage, blastForce, explosion);
        Invoke(nameof(Restore), backAfter);
    }

    public void Restore()
    {
        _blown = false;
        health = _startHealth;
        Show(true);
    }

    private void Show(bool on)
    {
        foreach (var r in GetComponentsInChildren<MeshRenderer>(true)) r.enabled = on;
        foreach (var c in GetComponentsInChildren<Collider>(true)) c.enabled = on;
    }
}

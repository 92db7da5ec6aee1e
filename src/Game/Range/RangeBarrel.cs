using System.Numerics;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Range;

/// <summary>An explosive barrel: the third hit blows it up, hurting and throwing what stands near; it is back a while later.</summary>
public sealed class RangeBarrel : Behaviour, IBarrel
{
    public float health = 50f;
    public float blastRadius = 6f;
    public float blastDamage = 350f;
    public float blastForce = 14f;
    public float backAfter = 8f;
    public GameObject? explosion;

    [NotCopied] private float _startHealth;
    [NotCopied] private bool _blown;
    [NotCopied] private DamageRecord _lastHit = DamageRecord.Unowned(0f, DamageKind.Blast);

    protected override void Awake() => _startHealth = health;

    /// <summary>A hit from the damage route: the blast, if this is the last one, is the shooter's.</summary>
    public void TakeBarrelHit(in DamageRecord hit)
    {
        _lastHit = hit;
        DoDamageExplodeBarrel();
    }

    public void DoDamageExplodeBarrel()
    {
        if (_blown) return;
        health -= 20f;
        Log.Info("Applying Barrel Damage!");
        if (health > 0f) return;
        _blown = true;
        Show(false);
        Blast.Detonate(transform.position + new Vector3(0f, 0.6f, 0f), new BlastProfile(blastRadius, blastDamage, blastForce), _lastHit.ShooterId, _lastHit.Team, explosion);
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

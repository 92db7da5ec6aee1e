using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Missions;

/// <summary>
/// A soldier's health. A hit alerts the soldier, wears down its shields and then its health; at
/// 0 the soldier falls as a ragdoll, drops its gun and stops thinking, and the game's death
/// rules count the kill once.
/// </summary>
public sealed partial class HealthScript : Behaviour, IDamageable
{
    public float health = 250f;

    /// <summary>Armour that takes damage before health does.</summary>
    public float shields;

    [NotCopied] private SoldierBrain? _brain;
    [NotCopied] private bool _dead;

    /// <summary>The death step has run; the body is a ragdoll.</summary>
    public bool IsDead => _dead;

    protected override void Awake()
    {
        _brain = GetComponent<SoldierBrain>();
        enemyWrapper = GetComponent<EnemyWrapperScript>();
    }

    /// <summary>A hit from the damage route: a shooter's is remembered for the kill, then the damage is taken.</summary>
    public void TakeDamage(in DamageRecord hit)
    {
        if (hit.Team != Teams.None) RecordhitByEnemyID(hit.ShooterId);
        LastHit = hit;
        Damage(hit.Amount);
    }

    public void Damage(float damage)
    {
        if (!_dead) _brain?.OnDamaged(damage);
        var left = damage;
        if (shields > 0f)
        {
            var absorbed = MathF.Min(shields, left);
            shields -= absorbed;
            left -= absorbed;
        }
        health -= left;
        if (enemyWrapper?.HBCanvas is { activeSelf: false }) enemyWrapper.EnablingPlayerHBCanvas();
        if (health > 0f)
        {
            _brain?.ConsiderDodge();
            return;
        }
        Die();
        if (enemyWrapper?.HBCanvas is { } canvas) canvas.SetActive(false);
        CountDeath();
    }

    /// <summary>The body goes limp once, however often a dead soldier is hit.</summary>
    private void Die()
    {
        if (_dead) return;
        _dead = true;
        gameObject.SendMessage("StartRagdoll");
        enemyWrapper?.DropEnemyGun();
        _brain?.Die();
        enabled = false;
    }
}

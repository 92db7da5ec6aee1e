using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Player;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>
/// What a soldier's bullet does where it lands. It carries the shooter's member id
/// ("RecordhitByEnemyID") and then the damage ("Damage", doubled on a head); a soldier's or the
/// player's own handler is called straight away, so a fire fight allocates nothing, and anything
/// else gets the messages. Bullets do not hurt the shooter's own side.
/// </summary>
public static class ShotDelivery
{
    public const float HeadshotMultiplier = 2f;

    public static void Deliver(RaycastHit hit, float damage, Combatant? shooter)
    {
        var target = hit.collider!.gameObject;
        var victim = target.GetComponentInParent<Combatant>();
        if (shooter is not null && victim is not null && victim.team == shooter.team) return;
        if (target.CompareTag("Headshot")) damage *= HeadshotMultiplier;
        var id = shooter?.memberId ?? 0;
        if (target.GetComponentInParent<HealthScript>() is { } health)
        {
            if (shooter is not null) victim?.Brain?.NoticeAttack(shooter.transform.position);
            health.RecordhitByEnemyID(id);
            health.Damage(damage);
            return;
        }
        if (target.GetComponentInParent<playercontroller>() is { } player)
        {
            player.Damage(damage);
            return;
        }
        if (target.CompareTag("Barrel")) target.SendMessage("DoDamageExplodeBarrel");
        target.SendMessageUpwards("RecordhitByEnemyID", id);
        target.SendMessageUpwards("Damage", damage);
    }
}

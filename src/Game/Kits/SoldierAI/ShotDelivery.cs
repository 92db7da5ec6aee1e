using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>
/// What a soldier's bullet does where it lands: the soldier it hits notices where it came from,
/// and the hit, with the shooter's member id and team, goes down the damage route, which spares
/// the shooter's own side.
/// </summary>
public static class ShotDelivery
{
    public static void Deliver(RaycastHit hit, float damage, Combatant? shooter)
    {
        var target = hit.collider!.gameObject;
        var shot = DamageRecord.Shot(damage, shooter?.memberId ?? 0, shooter?.team ?? Teams.None);
        if (!DamageRoute.Allows(target, shot)) return;
        if (shooter is not null) target.GetComponentInParent<Combatant>()?.Brain?.NoticeAttack(shooter.transform.position);
        DamageRoute.Apply(target, shot);
    }
}

using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Player;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>
/// What a soldier's bullet does where it lands. It carries the shooter's member id
/// ("RecordhitByEnemyID") and then the damage ("Damage", doubled on a head); a soldier's or the
/// player's own handler is called straight away, so a fire fight allocates nothing, and anything
/// else that has behaviours of its own gets the messages (bare scenery has nobody to tell).
/// Bullets do not hurt the shooter's own side.
/// </summary>
public static class ShotDelivery
{
    public const float HeadshotMultiplier = 2f;

    [ThreadStatic] private static List<Behaviour>? _scratch;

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
            player.RecordhitByEnemyID(id);
            player.Damage(damage);
            return;
        }
        if (target.CompareTag("Barrel")) target.SendMessage("DoDamageExplodeBarrel");
        if (!MayReceive(target)) return;
        target.SendMessageUpwards("RecordhitByEnemyID", id);
        target.SendMessageUpwards("Damage", damage);
    }

    /// <summary>Whether the object or an ancestor carries anything besides shapes, bodies and meshes.</summary>
    private static bool MayReceive(GameObject target)
    {
        var list = _scratch ??= new List<Behaviour>();
        for (var t = target.transform; t is not null; t = t.parent)
        {
            list.Clear();
            t.gameObject.GetComponents(list);
            for (var i = 0; i < list.Count; i++)
                if (list[i] is not (Collider or MeshRenderer or Rigidbody)) return true;
        }
        list.Clear();
        return false;
    }
}

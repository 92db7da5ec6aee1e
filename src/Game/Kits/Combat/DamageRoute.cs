using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.Combat;

/// <summary>
/// The one way damage reaches anything: bullets of the player and of soldiers, blasts, falls. The
/// rules live here and nowhere else: a bullet on a head does double damage, a bullet never hurts
/// its shooter's own side, a barrel takes a barrel hit instead of damage. What has health takes the
/// record through <see cref="IDamageable"/>; anything else that has behaviours of its own hears the
/// "Damage" message with the amount (bare scenery has nobody to tell).
/// </summary>
public static class DamageRoute
{
    public const float HeadshotMultiplier = 2f;
    public const string HeadTag = "Headshot";
    public const string BodyTag = "HitBox";
    public const string BarrelTag = "Barrel";

    [ThreadStatic] private static List<Behaviour>? _scratch;

    public static HitZone PartOf(GameObject target) =>
        target.CompareTag(HeadTag) ? HitZone.Head : target.CompareTag(BodyTag) ? HitZone.Body : HitZone.None;

    /// <summary>The hit as it lands on <paramref name="target"/>: its part and, for a bullet on a head, the doubled amount.</summary>
    public static DamageRecord Landing(GameObject target, in DamageRecord hit)
    {
        var part = PartOf(target);
        var amount = hit.Kind == DamageKind.Bullet && part == HitZone.Head ? hit.Amount * HeadshotMultiplier : hit.Amount;
        return hit with { Amount = amount, Part = part };
    }

    /// <summary>Whether the rules let <paramref name="hit"/> hurt <paramref name="target"/>: bullets spare their own side.</summary>
    public static bool Allows(GameObject target, in DamageRecord hit) =>
        hit.Kind != DamageKind.Bullet || hit.Team == Teams.None || target.GetComponentInParent<ITeamMember>() is not { } member || member.Team != hit.Team;

    /// <summary>
    /// Applies a hit to the object of the collider it met. Returns the hit as it landed, or null when
    /// the rules refused it (a bullet on its own side).
    /// </summary>
    public static DamageRecord? Apply(GameObject target, in DamageRecord hit)
    {
        if (!Allows(target, hit)) return null;
        var landed = Landing(target, hit);
        if (target.CompareTag(BarrelTag))
        {
            if (target.GetComponent<IBarrel>() is { } barrel) barrel.TakeBarrelHit(landed);
            else target.SendMessage("DoDamageExplodeBarrel");
            return landed;
        }
        if (target.GetComponentInParent<IDamageable>() is { } body) body.TakeDamage(landed);
        else if (MayReceive(target)) target.SendMessageUpwards("Damage", landed.Amount);
        return landed;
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

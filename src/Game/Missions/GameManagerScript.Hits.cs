using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Missions;

/// <summary>The game's rules for the player's hits on bodies: the headshot counts and banner, the saved statistic, the damage numbers, the slow motion of a sniper's headshot kill.</summary>
public sealed partial class GameManagerScript : IHitFeedback
{
    void IHitFeedback.Headshot(GameObject target)
    {
        TriggerHeadshot();
        SavedGame.PlayerHeadshots++;
        TriggerFloatingDamage(target, 1);
    }

    void IHitFeedback.BodyHit(GameObject target) => TriggerFloatingDamage(target, 0);

    /// <summary>A sniper's headshot kill is worth watching.</summary>
    void IHitFeedback.Killed(GameObject target, HitZone part, WeaponClass weapon)
    {
        if (weapon == WeaponClass.Sniper && part == HitZone.Head) TimeManagerScript.Instance?.PlaySlowMotion();
    }
}

using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Missions;

/// <summary>The game's rules for the player's hits on bodies: the headshot counts and banner, the saved statistic, the damage numbers.</summary>
public sealed partial class GameManagerScript : IHitFeedback
{
    void IHitFeedback.Headshot(GameObject target)
    {
        TriggerHeadshot();
        SavedGame.PlayerHeadshots++;
        TriggerFloatingDamage(target, 1);
    }

    void IHitFeedback.BodyHit(GameObject target) => TriggerFloatingDamage(target, 0);
}

using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Player;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Missions;

/// <summary>What the HUD tells the weapons and hears from them.</summary>
public sealed partial class UIManagerScript : IWeaponScreen
{
    /// <summary>How long after a bomb objective's blast the mission-complete screen opens.</summary>
    public const float BombCompleteDelay = 8f;

    bool IWeaponScreen.TakesInput => !isGamePause;

    bool IWeaponScreen.TriggerFree => !isFireLocked;

    void IWeaponScreen.CrosshairOnEnemy(bool onEnemy) => SetCrossHairOnEnemy(onEnemy);

    void IWeaponScreen.ObjectiveChargePlanted(string message)
    {
        btnFire?.SetActive(false);
        TriggerPopUpMessage(message);
    }

    /// <summary>The bomb objective's end: the player's own weapon back and unhurt from now on, the controls away, the win screen.</summary>
    void IWeaponScreen.ObjectiveChargeBlown(GameObject? carrier)
    {
        var wrapper = carrier?.GetComponent<PlayerControllerWrapperScript>() ?? FindObjectOfType<PlayerControllerWrapperScript>();
        wrapper?.EquipWeapon(wrapper.weaponToEquipID);
        // The objective is done, so the mission is won: the fight that goes on cannot take it back.
        if (FindObjectOfType<playercontroller>() is { } body) body.isUnhurt = true;
        ToSetPlayerUI(false);
        TriggerScreen(MissionCompleteScreen, BombCompleteDelay);
    }
}

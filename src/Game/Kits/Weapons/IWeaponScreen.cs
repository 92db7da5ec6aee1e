using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.Weapons;

/// <summary>What the weapons ask of and tell the game's screens: whether play takes input, the crosshair, a bomb objective's steps.</summary>
public interface IWeaponScreen
{
    /// <summary>False while a screen holds the game.</summary>
    bool TakesInput { get; }

    /// <summary>False while the game keeps the trigger locked (a lesson that has not reached shooting yet).</summary>
    bool TriggerFree { get; }

    void CrosshairOnEnemy(bool onEnemy);

    /// <summary>A bomb objective's charge is planted; <paramref name="message"/> is its pop-up text.</summary>
    void ObjectiveChargePlanted(string message);

    /// <summary>A bomb objective's charge went off; <paramref name="carrier"/> carries the detonator.</summary>
    void ObjectiveChargeBlown(GameObject? carrier);
}

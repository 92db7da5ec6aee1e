namespace OutpostStrike.Game.Weapons;

/// <summary>
/// The tutorial mission as the in-game weapon shop sees it: while the tutorial waits on its
/// weapon-switch step, closing the shop or equipping from it finishes that step. The shop finds the
/// component that implements this in the loaded scenes; without one, the shop only shops.
/// </summary>
public interface IWeaponSwitchTutorial
{
    bool IsOnWeaponSwitchStep { get; }

    void TriggerMissionTutorialComplete();
}

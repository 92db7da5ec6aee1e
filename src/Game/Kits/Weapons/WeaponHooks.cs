using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.Weapons;

/// <summary>
/// Where the game plugs its rules into the weapon kit: the scene's screens and its hit feedback.
/// Each is set by the first live provider of a scene; a scene without one plays without it.
/// </summary>
public static class WeaponHooks
{
    private static readonly ClassWide<IWeaponScreen> ScreenSlot = new();
    private static readonly ClassWide<IHitFeedback> HitsSlot = new();

    public static IWeaponScreen? Screen
    {
        get => ScreenSlot.Value;
        set => ScreenSlot.Value = value;
    }

    public static IHitFeedback? Hits
    {
        get => HitsSlot.Value;
        set => HitsSlot.Value = value;
    }
}

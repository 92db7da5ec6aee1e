using OutpostStrike.Game.Menu;

namespace OutpostStrike.Game.Content.Menu;

/// <summary>The weapons the loadout panel can show, by carousel id, with their ratings from 0 to 1.</summary>
public static class LoadoutWeapons
{
    public static readonly IReadOnlyList<LoadoutWeapon> All =
    [
        new(17, "Service Pistol", "Sidearm", 0.35f, 0.3f, 0.5f),
        new(24, "M4 Carbine", "Assault rifle", 0.55f, 0.6f, 0.75f),
        new(4, "CQ-16", "Assault rifle", 0.6f, 0.65f, 0.7f),
        new(5, "Spectre M4", "Assault rifle", 0.65f, 0.7f, 0.72f),
        new(6, "Twin Pistols", "Sidearms", 0.4f, 0.3f, 0.8f),
        new(7, "PDR", "Submachine gun", 0.45f, 0.4f, 0.9f),
        new(8, "Thumper", "Grenade launcher", 0.9f, 0.5f, 0.2f),
        new(9, "HMG", "Heavy machine gun", 0.75f, 0.7f, 0.85f),
        new(10, "Longshot", "Sniper rifle", 0.95f, 1f, 0.15f),
        new(11, "BFG", "Experimental", 1f, 0.6f, 0.3f),
        new(12, "RPG", "Rocket launcher", 1f, 0.8f, 0.1f),
    ];
}

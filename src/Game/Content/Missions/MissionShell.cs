using System.Numerics;
using OutpostStrike.Game.Content.Soldiers;
using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Cutscenes;
using OutpostStrike.Game.Missions;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Missions;

/// <summary>The parts of a gameplay scene's shell that level content fills in.</summary>
public sealed record MissionShell(
    MissionHud Hud,
    FpsPlayer Player,
    GameManagerScript Manager,
    LevelPlacemenetManager Levels,
    PLayerEndDanceHandlerScript Dance,
    TimeManagerScript SlowMotion)
{
    public const int Environments = 7;

    /// <summary>
    /// Builds the HUD and screens, the player, the mission manager with the enemy templates, an empty
    /// level holder (add levels with <see cref="LevelHolderBuilder.AddLevel"/>), the victory dance
    /// on <paramref name="danceSpots"/> and the slow-motion controller. The content adds the
    /// environment, the levels' start points and spawners.
    /// </summary>
    public static MissionShell Build(IReadOnlyList<(Vector3 At, float Yaw)> danceSpots)
    {
        var (hud, player, manager) = PlayRig.Build(Vector3.Zero);
        manager.FPSPlayerData.Add(player.Body);
        manager.FPSPlayerData.Add(hud.Controls);
        var soldierEffects = new WeaponEffectsArt();
        soldierEffects.PrefillBlasts();
        manager.Enemies.AddRange(SoldierTemplates.Enemies(soldierEffects.HandGrenade));
        (manager.weaponPickHolder, manager.weaponPickUp) = WeaponPickUpBuilder.Build();

        var levels = LevelHolderBuilder.Build("Levels", player.Camera.gameObject);
        // A gameplay scene holds one environment: whichever environment is selected finds its levels.
        for (var env = 0; env < Environments; env++) manager.levelPlacementHolder.Add(levels.gameObject);

        var dance = VictoryDanceBuilder.Build(hud, player.Body, danceSpots);
        var slow = new GameObject("Time Manager").AddComponent<TimeManagerScript>();
        slow.UIM = hud.Manager;
        slow.player = player.Body;
        return new MissionShell(hud, player, manager, levels, dance, slow);
    }
}

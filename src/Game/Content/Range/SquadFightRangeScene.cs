using System.Numerics;
using OutpostStrike.Game.Content.Soldiers;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Range;

/// <summary>
/// The fight range with a squad of four on the player's side in front of the near wall: eight
/// soldiers in one fight, the heaviest scene the game draws, measured by the window benchmark.
/// </summary>
public static class SquadFightRangeScene
{
    public const string Name = "SquadFightRange";

    private static readonly (SoldierType Type, float X)[] Squad =
    [
        (SoldierType.Assault, -9f),
        (SoldierType.Rifle, -3f),
        (SoldierType.Shotgun, 3f),
        (SoldierType.Assault, 9f),
    ];

    public static void Build()
    {
        FightRangeScene.Build();
        foreach (var (type, x) in Squad)
        {
            var soldier = SoldierModel.Place(type, Combatant.TeamA, new Vector3(x, 0f, 3f), 0f, grenade: null, name: $"Squad {type}");
            soldier.GetComponent<SoldierBrain>()!.seekEnemies = true;
        }
    }
}

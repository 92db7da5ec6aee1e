using OutpostStrike.Game.Data;
using OutpostStrike.Game.Missions;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Levels;

/// <summary>The development scene "BombDemo": the desert town's bomb level, played through by <see cref="BombDemo"/>.</summary>
public static class BombDemoScene
{
    public const string Name = "BombDemo";
    public const int Environment = 1;

    /// <summary>The desert town's bomb level, its seventh.</summary>
    public const int Level = 6;

    public static void Build()
    {
        if (MMStats.Instance is { } stats)
        {
            stats.selectedEnvID = Environment - 1;
            stats.selectedLevelID = Level;
        }
        GamePlayScene.Build(Environment);
        new GameObject("Bomb Demo").AddComponent<BombDemo>().useButton = BombObjective.UseButton;
    }
}

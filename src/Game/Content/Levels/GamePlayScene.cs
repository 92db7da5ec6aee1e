/*
 * Builds one gameplay scene from an environment number. Build creates the map first, because the
 * ladder volumes, the dance spots and the levels are all placed from the layout it returns. The
 * mission shell comes next, since the level builder adds its levels to that shell using the rows
 * of the same environment.
 */
using System.Numerics;
using EnvironmentSet = OutpostStrike.Game.Content.Environments.Environments;
using OutpostStrike.Game.Content.Campaign;
using OutpostStrike.Game.Content.Environments;
using OutpostStrike.Game.Content.Missions;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Player;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Levels;

/// <summary>The gameplay scenes "GamePlay_Env_1" to "GamePlay_Env_7": one environment with the mission shell and its twenty levels.</summary>
public static class GamePlayScene
{
    public static string Name(int env) => $"GamePlay_Env_{env}";

    public static void Build(int env)
    {
        var root = new GameObject($"Environment {env}");
        var layout = EnvironmentSet.Build(env, root.transform);
        LadderVolumes(layout, root.transform);
        var shell = MissionShell.Build(DanceSpots(layout));
        LevelBuilder.Build(shell, layout, LevelTables.For(env));
    }

    /// <summary>The dance spots: the environment's own, if it has one, and the open extraction pad.</summary>
    private static List<(Vector3 At, float Yaw)> DanceSpots(EnvironmentLayout layout)
    {
        // The environment's own spot is optional and goes first when present; the pad is added in
        // either case, so the list is never empty.
        var spots = new List<(Vector3 At, float Yaw)>();
        if (layout.named.TryGetValue("DanceSpot", out var dance)) spots.Add((dance.position, dance.yaw));
        var pad = layout.Named("Extraction");
        spots.Add((pad.position, 180f));
        return spots;
    }

    /// <summary>Each ladder's climbing volume, facing out from its wall.</summary>
    internal static void LadderVolumes(EnvironmentLayout layout, Transform root)
    {
        foreach (var ladder in layout.ladders)
        {
            var go = new GameObject("Ladder Volume");
            go.transform.SetParent(root, false);
            // The object sits 0.58 behind the ladder's foot and the box reaches 1.1 forward from
            // it, so the volume ends 0.52 in front of the foot.
            go.transform.position = ladder.bottom - ladder.outward * 0.58f;
            go.transform.rotation = Quat.LookRotation(ladder.outward);
            var volume = go.AddComponent<BoxCollider>();
            volume.isTrigger = true;
            // Half the height plus 0.1 keeps the box's base at the foot while its top rises 0.2
            // past the ladder: a height of 4 gives centre 2.1 and size 4.2, spanning 0 to 4.2.
            volume.center = new Vector3(0f, ladder.height * 0.5f + 0.1f, 0.55f);
            volume.size = new Vector3(1.2f, ladder.height + 0.2f, 1.1f);
            go.AddComponent<Ladder>();
        }
    }
}

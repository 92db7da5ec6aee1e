using System.Numerics;
using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Missions;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Missions;

/// <summary>The HUD, the first-person player and the mission manager, wired together: what every play scene starts from.</summary>
public sealed record PlayRig(MissionHud Hud, FpsPlayer Player, GameManagerScript Manager)
{
    public static PlayRig Build(Vector3 start)
    {
        var hud = MissionHud.Build();
        var player = FpsPlayerBuilder.Build(start, 0f, hud.Links);
        var manager = new GameObject("Game Manager").AddComponent<GameManagerScript>();
        manager.player = player.Body;
        manager.playerRotator = player.BodyLook;
        hud.Wire(player, manager);
        return new PlayRig(hud, player, manager);
    }
}

using System.Numerics;
using OutpostStrike.Game.Content.Range;
using OutpostStrike.Game.Content.Soldiers;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Game.Missions;
using OutpostStrike.Platform;

namespace OutpostStrike.Bench;

/// <summary>
/// Frames of a fight of 16 soldiers, eight a side, in the fight range's yard: they cannot die, so
/// they go on seeking, taking cover, peeking, firing and reloading. The same yard with their
/// minds switched off (bodies, agents and animation still running) shows what thinking costs.
/// </summary>
internal static class SoldierBench
{
    public static void Run()
    {
        Fight(thinking: true, "soldiers: 16 fighting, whole frame");
        Fight(thinking: false, "soldiers: 16 standing, minds off");
    }

    private static void Fight(bool thinking, string name)
    {
        using var engine = new Engine(new EngineOptions { Seed = 3 });
        var brains = new List<SoldierBrain>();
        Scenes.BuildNow(() =>
        {
            FightRangeScene.BuildYard();
            SoldierType[] types = [SoldierType.Assault, SoldierType.Rifle, SoldierType.Shotgun, SoldierType.Pistol];
            for (var i = 0; i < 8; i++)
            for (var team = 0; team < 2; team++)
            {
                var at = new Vector3(-14f + i * 4f, 0f, team == 0 ? -6f : 50f);
                var go = SoldierModel.Place(types[i % 4], team, at, team == 0 ? 0f : 180f, grenade: null, name: $"{team}-{i}");
                go.GetComponent<HealthScript>()!.health = 1e12f;
                var brain = go.GetComponent<SoldierBrain>()!;
                brain.seekEnemies = true;
                brain.logSwitches = false;
                brains.Add(brain);
            }
        });
        if (!thinking) foreach (var b in brains) b.enabled = false;
        Measure.Report(name, warmup: 3600, iterations: 3600, () => engine.Step(1.0 / 60.0));
        var shooting = 0;
        foreach (var b in brains) if (b.State is SoldierState.FightFromCover or SoldierState.Engage or SoldierState.Reload) shooting++;
        if (thinking) Console.WriteLine($"  {shooting} of 16 fighting at the end");
    }
}

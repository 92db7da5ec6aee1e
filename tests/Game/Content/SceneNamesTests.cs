/*
 * Gathers scene names by reflection over the public constants, adds the environment names held by
 * the menu's stats object and the menu's own name, and looks each up in the build list. A new
 * constant is therefore covered without touching the test.
 */
using System.Reflection;
using OutpostStrike.Game.Content;
using OutpostStrike.Game.Content.Menu;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Shell;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Content;

/// <summary>Every scene the game loads by name is one the build list can build.</summary>
public sealed class SceneNamesTests
{
    [Fact]
    public void Every_scene_name_the_game_can_load_is_in_the_build_list()
    {
        using var t = new TestEngine();
        Scenes.BuildNow(MainMenuScene.BuildLasting);
        var names = typeof(SceneNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (string)f.GetRawConstantValue()!)
            .Concat(MMStats.Instance!.envSceneName)
            .Append(MainMenuScene.Name)
            .ToList();
        var list = GameScenes.Create();
        var missing = names.Where(n => list.IndexOf(n) < 0).ToList();
        // These guard the gathering itself: with an empty list of names, nothing would be missing
        // and the last check would pass.
        Assert.Contains(SceneNames.WeaponStore, names);
        Assert.Contains(SceneNames.TeamMatch, names);
        Assert.Contains(SceneNames.DemoMission, names);
        Assert.Contains("GamePlay_Env_7", names);
        Assert.Empty(missing);
    }
}

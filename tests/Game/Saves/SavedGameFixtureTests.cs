/*
 * Loads a stored save file and checks that the game reads it, shows it in the menu, writes it back
 * unchanged and still uses the same keys. The constructor puts a copy of the fixture in a
 * temporary folder, and engines started on that folder read it as their preference store. The last
 * test goes the other way: it seeds an empty folder and compares the key names with those of the
 * fixture.
 */
using OutpostStrike.Game.Content;
using OutpostStrike.Game.Content.Menu;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Menu;
using OutpostStrike.Game.Saves;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Saves;

/// <summary>
/// A save written by the game before its keys were gathered into <see cref="SaveKeys"/>: one mission
/// of the first environment won (15400 coins, two levels open, 5 kills, 15 headshots).
/// </summary>
public sealed class SavedGameFixtureTests : IDisposable
{
    private static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "Game", "Saves", "Fixtures", "prefs-written-before-saved-game.json");

    private readonly TempDirectory _temp = new();

    /// <summary>
    /// xUnit creates the class anew for each test, so a test works on its own copy and the engine
    /// does not write to the fixture.
    /// </summary>
    public SavedGameFixtureTests() => File.Copy(Fixture, _temp.File(PrefsStore.FileName));

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void An_older_save_loads_with_its_coins_progress_and_profile_and_reaches_the_menu()
    {
        // The scene list holds just the menu but borrows the direct-start step of the full game,
        // which is run by hand once the engine exists.
        var scenes = new SceneList(new SceneDefinition(MainMenuScene.Name, MainMenuScene.Build))
        {
            PrepareDirectStart = GameScenes.Create().PrepareDirectStart,
        };
        using var t = new TestEngine(options: new EngineOptions { Scenes = scenes, DataDirectory = _temp.Path, Seed = 3, NoAds = true });
        scenes.PrepareDirectStart!();

        Assert.True(SavedGame.IsSeeded);
        Assert.Equal((15400, 2, 1, 5, 15), (SavedGame.Coins, SavedGame.EnvProgress(1), SavedGame.EnvProgress(2), SavedGame.PlayerKills, SavedGame.PlayerHeadshots));
        // Environments 1 to 3 are open and 4 to 7 closed, although the save has progress of 2 and
        // 1 in the first two.
        Assert.Equal([true, true, true, false, false, false, false], Enumerable.Range(1, 7).Select(SavedGame.IsEnvOpen));
        Assert.True(SavedGame.Owns(SaveKeys.Pistol) && SavedGame.Owns(SaveKeys.Carbine) && !SavedGame.Owns(SaveKeys.Rpg));
        Assert.Equal(("Player381207", 24, 3.5f, 0.6f), (SavedGame.PlayerName, SavedGame.EquippedWeaponId, SavedGame.Sensitivity, SavedGame.Music));

        t.Engine.Boot(MainMenuScene.Name);
        t.Step(3);
        var mm = MMHandler.instance!;
        Assert.Equal(("15400", "5", "15", "Player381207"), (mm.coinsCounter!.text, mm.playerKills!.text, mm.playerHeadshots!.text, mm.playerNameTag!.text));
    }

    [Fact]
    public void Writing_the_loaded_save_back_gives_the_same_file()
    {
        using (var t = new TestEngine(dataDirectory: _temp.Path))
        {
            // A coin spent and given back marks the store changed without changing what it holds.
            SavedGame.Coins -= 1;
            t.Step();
            SavedGame.Coins += 1;
            t.Step();
        }
        // The engine has been disposed by now, so the file is compared after its last write. The
        // match is on the whole text, so key order and number format count too.
        Assert.Equal(File.ReadAllText(Fixture), File.ReadAllText(_temp.File(PrefsStore.FileName)));
    }

    [Fact]
    public void A_fresh_seed_writes_the_keys_of_the_older_save_with_the_same_kinds()
    {
        using var fresh = new TempDirectory();
        using (var t = new TestEngine(dataDirectory: fresh.Path))
        {
            new GameObject("First Run").AddComponent<GameplayStatistic>();
            t.Step();
        }
        var old = KeysByKind(File.ReadAllText(Fixture));
        // The check runs one way: a new key missing from the old save, or stored as another kind,
        // fails, while a key found just in the old save passes.
        foreach (var (kind, keys) in KeysByKind(File.ReadAllText(fresh.File(PrefsStore.FileName))))
            Assert.Empty(keys.Except(old[kind]));
    }

    private static Dictionary<string, string[]> KeysByKind(string json)
    {
        // The names are copied into arrays before the document is disposed, so the result outlives
        // it. A missing section makes GetProperty throw.
        using var file = System.Text.Json.JsonDocument.Parse(json);
        return new[] { "ints", "floats", "strings" }.ToDictionary(
            kind => kind, kind => file.RootElement.GetProperty(kind).EnumerateObject().Select(p => p.Name).ToArray());
    }
}

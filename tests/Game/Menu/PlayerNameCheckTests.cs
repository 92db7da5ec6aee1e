/*
 * Puts a name into the save, builds the first-run scene and checks what a single engine step
 * leaves of it.
 */
using OutpostStrike.Game.Content.Startup;
using OutpostStrike.Game.Saves;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Menu;

/// <summary>A name edited into the save by hand follows the typed-name rules from the next start on.</summary>
public sealed class PlayerNameCheckTests
{
    public static TheoryData<string, string> Names => new()
    {
        { "Zoë <b>;DOP", "Zoë <b>;DOP" },
        { new string('X', 300), new string('X', 20) },
        { "  Ghost\u0007  ", "Ghost" },
        { "\u0001\u0002", "\u0001\u0002" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void The_stored_name_is_cleaned_at_start(string stored, string expected)
    {
        using var t = new TestEngine();
        SavedGame.IsSeeded = true;
        SavedGame.PlayerName = stored;

        Scenes.BuildNow(() => FirstRun.Build());
        t.Step();

        Assert.Equal(expected, SavedGame.PlayerName);
        // A log line is expected just when the name changed. The name made of two control
        // characters would clean to nothing, so it is left as stored and nothing is logged.
        Assert.Equal(expected != stored, t.Engine.Log.Recent.Any(l => l.StartsWith("The player name in the save", StringComparison.Ordinal)));
    }
}

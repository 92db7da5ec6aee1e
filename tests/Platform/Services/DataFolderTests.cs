/*
 * Starts engines on data folders that are blocked in different ways and checks that play goes on
 * and the trouble is logged once. The obstacles are made in a temporary directory before the
 * engine starts, because the engine receives its folder when it is constructed.
 */
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Services;

/// <summary>A data folder the game cannot use costs saving, never the game.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly TempDirectory _temp = new();

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData("a-file")]
    [InlineData("a-file/saves")]
    public void A_data_folder_that_cannot_be_made_leaves_the_game_playing_without_saving(string folder)
    {
        // A plain file at this path blocks a folder both at it and beneath it, so both rows must
        // name a-file as the obstacle.
        File.WriteAllText(_temp.File("a-file"), "not a folder");
        using var t = new TestEngine(dataDirectory: _temp.File(folder));
        Assert.Null(t.Engine.DataDirectory);
        Assert.Single(t.Engine.Log.Recent, l => l.Contains("cannot be made", StringComparison.Ordinal) && l.Contains("a-file is a file", StringComparison.Ordinal));

        OutpostStrike.Platform.Prefs.SetInt("haveCoins", 10);
        t.Step(3);
        Assert.Equal(10, OutpostStrike.Platform.Prefs.GetInt("haveCoins"));
        Assert.Equal("not a folder", File.ReadAllText(_temp.File("a-file")));
    }

    [Fact]
    public void Analytics_that_cannot_be_written_are_reported_once_and_kept_in_memory()
    {
        // A directory where the events file belongs makes the writes fail while the data folder
        // itself stays usable.
        Directory.CreateDirectory(_temp.File(AnalyticsService.FileName));
        using var t = new TestEngine(dataDirectory: _temp.Path);
        var analytics = t.Engine.GetSystem<AnalyticsService>();
        analytics.CollectionEnabled = true;
        for (var i = 0; i < 50; i++)
        {
            analytics.LogEvent("splash_loading");
            t.Step();
        }
        Assert.Equal(50, analytics.Events.Count);
        Assert.Single(t.Engine.Log.Recent, l => l.StartsWith("Analytics events could not be written", StringComparison.Ordinal));
        Assert.Equal(0, t.Engine.ExceptionCount);
    }
}

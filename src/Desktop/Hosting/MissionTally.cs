using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Desktop.Hosting;

/// <summary>
/// Counts missions won and lost by watching the result screens: each time the mission HUD's
/// "Mission Complete" or "Mission Failed" screen comes up counts once; a team match's
/// "Match Result" counts a match finished, won or lost as its banner reads. The screens are looked up
/// again over the first frames after every scene load, so scenes without them cost nothing after that.
/// </summary>
internal sealed class MissionTally
{
    public const string CompleteScreen = "Mission Complete";
    public const string FailedScreen = "Mission Failed";
    public const string MatchScreen = "Match Result";

    private const int LookupFrames = 30;

    private int _sceneStamp = -1;
    private int _lookupsLeft;
    private GameObject? _complete;
    private GameObject? _failed;
    private GameObject? _match;
    private bool _completeShown;
    private bool _failedShown;
    private bool _matchShown;

    public int Won { get; private set; }
    public int Lost { get; private set; }
    public int MatchesFinished { get; private set; }
    public int MatchesWon { get; private set; }
    public int MatchesLost { get; private set; }

    /// <summary>Looks at the screens after a frame.</summary>
    public void Observe(Engine engine)
    {
        if (engine.Scenes.LoadedCount != _sceneStamp)
        {
            _sceneStamp = engine.Scenes.LoadedCount;
            _complete = _failed = _match = null;
            _completeShown = _failedShown = _matchShown = false;
            _lookupsLeft = LookupFrames;
        }
        // A new scene's canvases join the UI over its first frames, so the screens are sought a while.
        if ((_complete is null || _failed is null || _match is null) && _lookupsLeft > 0)
        {
            _lookupsLeft--;
            var ui = engine.GetSystem<UISystem>();
            _complete ??= Widgets.FindAnywhere(ui, CompleteScreen);
            _failed ??= Widgets.FindAnywhere(ui, FailedScreen);
            _match ??= Widgets.FindAnywhere(ui, MatchScreen);
        }
        if (Rose(_complete, ref _completeShown)) Won++;
        if (Rose(_failed, ref _failedShown)) Lost++;
        if (Rose(_match, ref _matchShown)) CountMatch(_match!);
    }

    private void CountMatch(GameObject screen)
    {
        MatchesFinished++;
        var banner = Widgets.Search(screen.transform, "Banner")?.Find("Caption")?.GetComponent<Text>()?.text;
        if (banner == "VICTORY") MatchesWon++;
        else if (banner == "DEFEAT") MatchesLost++;
    }

    private static bool Rose(GameObject? screen, ref bool shown)
    {
        var now = screen is { activeInHierarchy: true };
        var rose = now && !shown;
        shown = now;
        return rose;
    }
}

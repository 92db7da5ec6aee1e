using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Desktop.Hosting;

/// <summary>
/// Counts missions won and lost by watching the result screens: each time the mission HUD's
/// "Mission Complete" or "Mission Failed" screen comes up counts once. The screens are looked up
/// again over the first frames after every scene load, so scenes without them cost nothing after that.
/// </summary>
internal sealed class MissionTally
{
    public const string CompleteScreen = "Mission Complete";
    public const string FailedScreen = "Mission Failed";

    private const int LookupFrames = 30;

    private int _sceneStamp = -1;
    private int _lookupsLeft;
    private GameObject? _complete;
    private GameObject? _failed;
    private bool _completeShown;
    private bool _failedShown;

    public int Won { get; private set; }
    public int Lost { get; private set; }

    /// <summary>Looks at the screens after a frame.</summary>
    public void Observe(Engine engine)
    {
        if (engine.Scenes.LoadedCount != _sceneStamp)
        {
            _sceneStamp = engine.Scenes.LoadedCount;
            _complete = _failed = null;
            _completeShown = _failedShown = false;
            _lookupsLeft = LookupFrames;
        }
        // A new scene's canvases join the UI over its first frames, so the screens are sought a while.
        if ((_complete is null || _failed is null) && _lookupsLeft > 0)
        {
            _lookupsLeft--;
            var ui = engine.GetSystem<UISystem>();
            _complete ??= Widgets.FindAnywhere(ui, CompleteScreen);
            _failed ??= Widgets.FindAnywhere(ui, FailedScreen);
        }
        if (Rose(_complete, ref _completeShown)) Won++;
        if (Rose(_failed, ref _failedShown)) Lost++;
    }

    private static bool Rose(GameObject? screen, ref bool shown)
    {
        var now = screen is { activeInHierarchy: true };
        var rose = now && !shown;
        shown = now;
        return rose;
    }
}

using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Desktop.Autopilot;

/// <summary>
/// Plays the solo game from launch as a person would, through its own input source only: it
/// clicks through the screens at a human pace (a press every few tenths of a second) and plays
/// the fights in between. Call <see cref="BeforeStep"/> once a frame, before the engine steps.
/// </summary>
internal sealed class SoloAutopilot
{
    /// <summary>How long a person looks at a screen before pressing something on it.</summary>
    private const float ClickPauseSeconds = 0.35f;

    /// <summary>A press that seems to do nothing is tried again only after this long (a gate that waits, a load that runs).</summary>
    private const float RepeatPauseSeconds = 4f;

    private readonly Engine _engine;
    private readonly UISystem _ui;
    private readonly Hands _hands;
    private readonly ScreenWalker _screens;
    private readonly PlayBrain _brain;
    private int _sceneStamp = -1;
    private float _nextClick;
    private float _clock;
    private GameObject? _lastClicked;
    private float _lastClickAt;

    public SoloAutopilot(Engine engine)
    {
        _engine = engine;
        _ui = engine.GetSystem<UISystem>();
        _hands = new Hands(engine.GetSystem<InputSystem>());
        // Its own random source, so the game's own draws stay the same with or without it.
        var random = new RandomSource(engine.Options.Seed ^ 0x9E3779B97F4A7C15UL);
        _screens = new ScreenWalker(random);
        _brain = new PlayBrain(_hands, random);
        Log.Info("Autopilot: playing solo.");
    }

    public void BeforeStep()
    {
        var dt = (float)_engine.Clock.UnscaledDeltaTime;
        _clock += dt;
        _hands.Settle();
        if (_engine.Scenes.LoadedCount != _sceneStamp)
        {
            _sceneStamp = _engine.Scenes.LoadedCount;
            _hands.LetGo();
            _brain.Reset();
            _nextClick = _clock + ClickPauseSeconds;
        }
        if (_clock >= _nextClick)
        {
            if (_screens.Next(_ui) is { } widget && (widget != _lastClicked || _clock - _lastClickAt >= RepeatPauseSeconds))
            {
                _lastClicked = widget;
                _lastClickAt = _clock;
                if (_brain.Playing) _hands.LetGo();
                _hands.Click(widget);
                _nextClick = _clock + ClickPauseSeconds;
                return;
            }
            _nextClick = _clock + ClickPauseSeconds * 0.5f;
        }
        _brain.Drive(dt);
    }
}

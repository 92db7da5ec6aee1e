using System.Runtime.CompilerServices;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Desktop.Autopilot;

/// <summary>
/// Plays the game from launch as a person would, through its own input source only: it clicks
/// through the screens at a human pace (a press every few tenths of a second) and plays the
/// fights in between, solo missions or team matches. Call <see cref="BeforeStep"/> once a frame,
/// before the engine steps.
/// </summary>
internal sealed class AutopilotDriver
{
    /// <summary>How long a person looks at a screen before pressing something on it.</summary>
    private const float ClickPauseSeconds = 0.35f;

    /// <summary>A press that seems to do nothing is tried again only after this long (a gate that waits, a load that runs).</summary>
    private const float RepeatPauseSeconds = 4f;

    /// <summary>How long between two notches of the wheel while a list scrolls.</summary>
    private const float WheelPauseSeconds = 0.12f;

    private static readonly WidgetPath LevelCaption = new("HUD", "Play/Status/Level/Caption");

    /// <summary>The autopilot's types that keep tables of their own.</summary>
    private static readonly Type[] StaticTypes = [typeof(ScreenWalker), typeof(LevelPicker), typeof(Sight)];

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
    private bool _covered;
    private bool _missionNoted;

    public AutopilotDriver(Engine engine, bool teamMatches)
    {
        _engine = engine;
        _ui = engine.GetSystem<UISystem>();
        _hands = new Hands(engine.GetSystem<InputSystem>());
        // Its own random source, so the game's own draws stay the same with or without it.
        var random = new RandomSource(engine.Options.Seed ^ 0x9E3779B97F4A7C15UL);
        _screens = new ScreenWalker(random, teamMatches);
        _brain = new PlayBrain(_hands, random);
        // The screens' widget paths are made now, not by the first screen read in play.
        foreach (var type in StaticTypes) RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        Log.Info(teamMatches ? "Autopilot: playing team matches." : "Autopilot: playing solo.");
    }

    /// <summary>Weapons picked up from the ground since the start.</summary>
    public int PickUpsTaken => _brain.PickUpsTaken;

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
            _missionNoted = false;
            _nextClick = _clock + ClickPauseSeconds;
        }
        if (_clock >= _nextClick && Act(_screens.Next(_ui))) return;
        if (_covered)
        {
            // A person waits for what covers the game to go, holding nothing meanwhile.
            if (!_brain.Playing) return;
            _hands.LetGo();
            _brain.Reset();
            return;
        }
        if (_brain.Drive(dt) && !_missionNoted) NoteMission();
    }

    /// <summary>Says once per mission which one is being played, as its HUD shows it.</summary>
    private void NoteMission()
    {
        if (LevelCaption.Find(_ui) is not { } level || level.GetComponent<Text>() is not { } caption) return;
        _missionNoted = true;
        // A team match hides the level caption.
        if (level.activeInHierarchy) Log.Info($"Autopilot: playing {_engine.Scenes.Active.name}, the HUD reads '{caption.text}'.");
        else Log.Info($"Autopilot: playing {_engine.Scenes.Active.name}.");
    }

    /// <summary>Does what the screen asks; true when that took the hands this frame.</summary>
    private bool Act(ScreenAction action)
    {
        _covered = action.Kind == ScreenActionKind.Wait;
        switch (action.Kind)
        {
            case ScreenActionKind.Click when action.Widget != _lastClicked || _clock - _lastClickAt >= RepeatPauseSeconds:
                _lastClicked = action.Widget;
                _lastClickAt = _clock;
                if (_brain.Playing) _hands.LetGo();
                _hands.Click(action.Widget!, action.Point);
                _nextClick = _clock + ClickPauseSeconds;
                return true;
            case ScreenActionKind.Scroll:
                _hands.Wheel(action.Point, action.Notches);
                _nextClick = _clock + WheelPauseSeconds;
                return true;
            default:
                _nextClick = _clock + ClickPauseSeconds * 0.5f;
                return false;
        }
    }
}

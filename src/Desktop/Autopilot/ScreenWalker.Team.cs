using System.Globalization;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Desktop.Autopilot;

/// <summary>
/// The team route: home, the team mode, the loadout, an arena the coins pay for (now the free one,
/// now a dearer one), the line-up (started early now and then), the match, and on its result
/// screen the next match, or now and then the menu to choose again.
/// </summary>
internal sealed partial class ScreenWalker
{
    private const float MenuAfterMatchChance = 0.3f;
    private const float EarlyStartChance = 0.5f;
    private const int Arenas = 7;

    private static readonly WidgetPath TeamMode = new("Menu Canvas", "Mode Selection/Mode 2");
    private static readonly WidgetPath ArenaScreen = new("Menu Canvas", "Arena Selection");
    private static readonly WidgetPath ArenaPlay = new("Menu Canvas", "Arena Selection/Play");
    private static readonly WidgetPath Wallet = new("Menu Canvas", "Arena Selection/Wallet/Coins");
    private static readonly WidgetPath NoCoinsOk = new("Menu Canvas", "Arena Selection/Not Enough Coins/Card/Ok");
    private static readonly WidgetPath LineUpStart = new("Menu Canvas", "Team Line-up/Start");
    private static readonly WidgetPath Result = new("HUD", "Match Result");
    private static readonly WidgetPath ResultNext = new("HUD", "Match Result/Card/Next Match");
    private static readonly WidgetPath ResultMenu = new("HUD", "Match Result/Card/Menu");

    private static readonly WidgetPath[] ArenaCards = Enumerable.Range(0, Arenas).Select(i => new WidgetPath("Menu Canvas", $"Arena Selection/Arena {i}")).ToArray();
    private static readonly WidgetPath[] ArenaFees = Enumerable.Range(0, Arenas).Select(i => new WidgetPath("Menu Canvas", $"Arena Selection/Arena {i}/Fee/Amount")).ToArray();

    private bool _teamChosen;
    private int _arenaWanted = -1;
    private bool _arenaPicked;
    private bool _startEarly;
    private bool _onLineUp;
    private bool _matchDecided;
    private bool _menuAfterMatch;
    private bool _nextEarly;

    private ScreenAction TeamScreens(UISystem ui)
    {
        if (Pause.Shown(ui)) return Press(ui, Resume.Pressable(ui));
        if (Result.Shown(ui))
        {
            if (!_matchDecided)
            {
                _matchDecided = true;
                _menuAfterMatch = random.Value < MenuAfterMatchChance;
                _nextEarly = random.Value < EarlyStartChance;
            }
            // Back to the menu to choose again, Next at once, or the count-down starts the next match.
            if (_menuAfterMatch) return Press(ui, ResultMenu.Pressable(ui));
            return _nextEarly ? Press(ui, ResultNext.Pressable(ui)) : ScreenAction.None;
        }
        _matchDecided = false;
        if (NoCoinsOk.Pressable(ui) is { } ok)
        {
            _arenaWanted = 0;
            _arenaPicked = false;
            return Press(ui, ok);
        }
        if (ArenaScreen.Shown(ui)) return PickArena(ui);
        _arenaWanted = -1;
        _arenaPicked = false;
        if (LineUpStart.Pressable(ui) is { } start)
        {
            if (!_onLineUp)
            {
                _onLineUp = true;
                _startEarly = random.Value < EarlyStartChance;
            }
            return _startEarly ? Press(ui, start) : ScreenAction.None;
        }
        _onLineUp = false;
        if (Loadout.Shown(ui)) return Press(ui, Deploy.Pressable(ui));
        if (Modes.Shown(ui))
        {
            if (!_teamChosen && TeamMode.Pressable(ui) is { } mode)
            {
                _teamChosen = true;
                return Press(ui, mode);
            }
            return Press(ui, ModeContinue.Pressable(ui));
        }
        _teamChosen = false;
        return Home.Shown(ui) ? Press(ui, HomePlay.Pressable(ui) ?? HomeSkipTutorial.Pressable(ui)) : ScreenAction.None;
    }

    /// <summary>Reads the coins and the fees as a person would, picks an arena it can pay for, then plays.</summary>
    private ScreenAction PickArena(UISystem ui)
    {
        if (_arenaWanted < 0)
        {
            var coins = Number(Wallet.Find(ui));
            var affordable = Enumerable.Range(0, Arenas).Where(i => Number(ArenaFees[i].Find(ui)) <= coins).ToList();
            _arenaWanted = affordable.Count == 0 ? 0 : affordable[random.Range(0, affordable.Count)];
        }
        if (!_arenaPicked)
        {
            _arenaPicked = true;
            return Press(ui, ArenaCards[_arenaWanted].Pressable(ui));
        }
        return Press(ui, ArenaPlay.Pressable(ui));
    }

    /// <summary>The whole number in a label ("ENTRY 600" reads 600, "FREE ENTRY" reads 0).</summary>
    private static int Number(GameObject? label)
    {
        var text = label?.GetComponent<Text>()?.text ?? "";
        var digits = new string(text.Where(char.IsDigit).ToArray());
        return int.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }
}

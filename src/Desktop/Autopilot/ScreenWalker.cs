using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Desktop.Autopilot;

/// <summary>
/// Picks the widget a player would press next on whatever screen is up: the ad's close button,
/// the consent dialog, the privacy gate, the daily prize (claimed, then the window closed), the main menu's way to the newest open mission, and the
/// result screens (Next after a win, Restart after a loss, now and then Menu to pick another zone,
/// and Menu after a mission failed three times running). Playing team matches, it walks the
/// menu's team route instead (see the other half of this class).
/// Says "none" when no screen wants anything, which leaves the play brain in charge, and "wait" while
/// something covers the game or the wanted button is not there yet.
/// </summary>
internal sealed partial class ScreenWalker(RandomSource random, bool team)
{
    /// <summary>Chance that a won mission goes back to the menu instead of straight on.</summary>
    private const float MenuAfterWinChance = 0.15f;

    /// <summary>After this many failures in a row the menu offers a change of scene instead of another retry.</summary>
    private const int RetriesBeforeMenu = 3;

    private static readonly WidgetPath AdCard = new("Ad Canvas", "Ad Card");
    private static readonly WidgetPath AdLoading = new("Ad Canvas", "Ad Loading");
    private static readonly WidgetPath AdClose = new("Ad Canvas", "Ad Card/Close");
    private static readonly WidgetPath Consent = new("Ad Canvas", "Consent Form");
    private static readonly WidgetPath ConsentAccept = new("Ad Canvas", "Consent Form/Panel/Accept");
    private static readonly WidgetPath ConsentDecline = new("Ad Canvas", "Consent Form/Panel/Decline");
    private static readonly WidgetPath PrivacyAccept = new("Privacy Canvas", "Policy Card/Accept");

    private static readonly WidgetPath Daily = new("Menu Canvas", "Daily Rewards");
    private static readonly WidgetPath DailyClaim = new("Menu Canvas", "Daily Rewards/Window/Claim");
    private static readonly WidgetPath DailyClose = new("Menu Canvas", "Daily Rewards/Window/Close");
    private static readonly WidgetPath Home = new("Menu Canvas", "Home");
    private static readonly WidgetPath HomePlay = new("Menu Canvas", "Home/Play");
    private static readonly WidgetPath HomeTutorial = new("Menu Canvas", "Home/Tutorial");
    private static readonly WidgetPath HomeSkipTutorial = new("Menu Canvas", "Home/Skip Tutorial");
    private static readonly WidgetPath Modes = new("Menu Canvas", "Mode Selection");
    private static readonly WidgetPath SoloMode = new("Menu Canvas", "Mode Selection/Mode 1");
    private static readonly WidgetPath ModeContinue = new("Menu Canvas", "Mode Selection/Continue");
    private static readonly WidgetPath Loadout = new("Menu Canvas", "Loadout");
    private static readonly WidgetPath Deploy = new("Menu Canvas", "Loadout/Deploy");
    private static readonly WidgetPath Levels = new("Menu Canvas", "Level Selection");

    private static readonly WidgetPath Complete = new("HUD", "Mission Complete");
    private static readonly WidgetPath CompleteNext = new("HUD", "Mission Complete/Card/Next");
    private static readonly WidgetPath CompleteMenu = new("HUD", "Mission Complete/Card/Menu");
    private static readonly WidgetPath Failed = new("HUD", "Mission Failed");
    private static readonly WidgetPath FailedRestart = new("HUD", "Mission Failed/Card/Restart");
    private static readonly WidgetPath FailedMenu = new("HUD", "Mission Failed/Card/Menu");
    private static readonly WidgetPath Pause = new("HUD", "Pause");
    private static readonly WidgetPath Shop = new("HUD", "Weapon Shop");
    private static readonly WidgetPath ShopClose = new("HUD", "Weapon Shop/Panel/Close");
    private static readonly WidgetPath Resume = new("HUD", "Pause/Card/Resume");

    private readonly LevelPicker _levels = new(random);
    private bool _consentDecided;
    private bool _acceptConsent;
    private bool _soloChosen;
    private bool _onLevels;
    private bool _resultDecided;
    private bool _backToMenu;
    private bool _menuByChoice;
    private bool _lastVisitDetour;
    private int _failuresInRow;

    /// <summary>What to do next on whatever screen is up.</summary>
    public ScreenAction Next(UISystem ui)
    {
        if (AdClose.Pressable(ui) is { } close) return Press(ui, close);
        if (AdCard.Shown(ui) || AdLoading.Shown(ui)) return ScreenAction.Wait;
        if (Consent.Shown(ui)) return ConsentChoice(ui);
        if (PrivacyAccept.Pressable(ui) is { } accept) return Press(ui, accept);
        if (!team && ResultScreens(ui) is { Kind: not ScreenActionKind.None } result) return result;
        if (Daily.Shown(ui)) return Press(ui, DailyClaim.Pressable(ui) ?? DailyClose.Pressable(ui));
        return team ? TeamScreens(ui) : Menu(ui);
    }

    private ScreenAction ConsentChoice(UISystem ui)
    {
        if (!_consentDecided)
        {
            _consentDecided = true;
            _acceptConsent = random.Value < 0.5f;
        }
        return Press(ui, (_acceptConsent ? ConsentAccept : ConsentDecline).Pressable(ui));
    }

    private ScreenAction ResultScreens(UISystem ui)
    {
        if (Pause.Shown(ui)) return Press(ui, Resume.Pressable(ui));
        // The tutorial's weapon lesson opens the shop; closing it is enough.
        if (Shop.Shown(ui)) return Press(ui, ShopClose.Pressable(ui));
        if (Complete.Shown(ui))
        {
            if (!_resultDecided)
            {
                _resultDecided = true;
                _failuresInRow = 0;
                _backToMenu = random.Value < MenuAfterWinChance;
            }
            return Press(ui, _backToMenu ? CompleteMenu.Pressable(ui) : CompleteNext.Pressable(ui) ?? CompleteMenu.Pressable(ui));
        }
        if (Failed.Shown(ui))
        {
            if (!_resultDecided)
            {
                _resultDecided = true;
                _failuresInRow++;
                _backToMenu = _failuresInRow >= RetriesBeforeMenu;
                if (_backToMenu) _failuresInRow = 0;
            }
            return Press(ui, _backToMenu ? FailedMenu.Pressable(ui) : FailedRestart.Pressable(ui));
        }
        if (_resultDecided && _backToMenu) _menuByChoice = true;
        _resultDecided = false;
        return ScreenAction.None;
    }

    private ScreenAction Menu(UISystem ui)
    {
        if (Levels.Shown(ui))
        {
            if (!_onLevels)
            {
                _onLevels = true;
                // Back in the menu by choice, a detour to another zone and the campaign take turns.
                _lastVisitDetour = _menuByChoice && !_lastVisitDetour;
                _menuByChoice = false;
                _levels.BeginVisit(_lastVisitDetour);
            }
            return _levels.Next(ui);
        }
        _onLevels = false;
        if (Loadout.Shown(ui)) return Press(ui, Deploy.Pressable(ui));
        if (Modes.Shown(ui))
        {
            if (!_soloChosen && SoloMode.Pressable(ui) is { } solo)
            {
                _soloChosen = true;
                return Press(ui, solo);
            }
            return Press(ui, ModeContinue.Pressable(ui));
        }
        _soloChosen = false;
        if (!Home.Shown(ui)) return ScreenAction.None;
        // A new player is offered the tutorial battle only: it comes first.
        return Press(ui, HomePlay.Pressable(ui) ?? HomeTutorial.Pressable(ui));
    }

    /// <summary>A click on the visible part of a button; a wait while the button is missing or covered.</summary>
    private static ScreenAction Press(UISystem ui, Button? button) =>
        button is not null && Sight.TouchPoint(ui, button.gameObject, out var point) ? ScreenAction.Click(button.gameObject, point) : ScreenAction.Wait;
}

using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Desktop.Autopilot;

/// <summary>
/// Picks the widget a player would press next on whatever screen is up: the ad's close button,
/// the consent dialog, the privacy gate, the main menu's way to the newest open mission, and the
/// result screens (Next after a win, Restart after a loss, now and then Menu to pick another zone).
/// Returns null when no screen wants a press, which leaves the play brain in charge.
/// </summary>
internal sealed class ScreenWalker(RandomSource random)
{
    /// <summary>Chance that a finished mission goes back to the menu instead of straight on.</summary>
    private const float MenuAfterMissionChance = 0.15f;

    private static readonly WidgetPath AdClose = new("Ad Canvas", "Ad Card/Close");
    private static readonly WidgetPath Consent = new("Ad Canvas", "Consent Form");
    private static readonly WidgetPath ConsentAccept = new("Ad Canvas", "Consent Form/Panel/Accept");
    private static readonly WidgetPath ConsentDecline = new("Ad Canvas", "Consent Form/Panel/Decline");
    private static readonly WidgetPath PrivacyAccept = new("Privacy Canvas", "Policy Card/Accept");

    private static readonly WidgetPath Home = new("Menu Canvas", "Home");
    private static readonly WidgetPath HomePlay = new("Menu Canvas", "Home/Play");
    private static readonly WidgetPath Modes = new("Menu Canvas", "Mode Selection");
    private static readonly WidgetPath SoloMode = new("Menu Canvas", "Mode Selection/Mode 1");
    private static readonly WidgetPath ModeContinue = new("Menu Canvas", "Mode Selection/Continue");
    private static readonly WidgetPath Loadout = new("Menu Canvas", "Loadout");
    private static readonly WidgetPath Deploy = new("Menu Canvas", "Loadout/Deploy");
    private static readonly WidgetPath Levels = new("Menu Canvas", "Level Selection");
    private static readonly WidgetPath LevelPlay = new("Menu Canvas", "Level Selection/Play");
    private static readonly WidgetPath[] Zones = Numbered("Level Selection/Zones/Zone ", 7);
    private static readonly WidgetPath[] LevelButtons = Numbered("Level Selection/Missions/Viewport/Content/Level ", 20);

    private static readonly WidgetPath Complete = new("HUD", "Mission Complete");
    private static readonly WidgetPath CompleteNext = new("HUD", "Mission Complete/Card/Next");
    private static readonly WidgetPath CompleteMenu = new("HUD", "Mission Complete/Card/Menu");
    private static readonly WidgetPath Failed = new("HUD", "Mission Failed");
    private static readonly WidgetPath FailedRestart = new("HUD", "Mission Failed/Card/Restart");
    private static readonly WidgetPath Pause = new("HUD", "Pause");
    private static readonly WidgetPath Resume = new("HUD", "Pause/Card/Resume");

    private bool _consentDecided;
    private bool _acceptConsent;
    private bool _soloChosen;
    private int _levelStep;
    private bool _resultDecided;
    private bool _backToMenu;

    /// <summary>The next widget to click, or null.</summary>
    public GameObject? Next(UISystem ui)
    {
        if (AdClose.Pressable(ui) is { } close) return close.gameObject;
        if (Consent.Shown(ui)) return ConsentChoice(ui);
        if (PrivacyAccept.Pressable(ui) is { } accept) return accept.gameObject;
        if (ResultScreens(ui) is { } result) return result;
        return Menu(ui);
    }

    private GameObject? ConsentChoice(UISystem ui)
    {
        if (!_consentDecided)
        {
            _consentDecided = true;
            _acceptConsent = random.Value < 0.5f;
        }
        return (_acceptConsent ? ConsentAccept : ConsentDecline).Pressable(ui)?.gameObject;
    }

    private GameObject? ResultScreens(UISystem ui)
    {
        if (Pause.Shown(ui)) return Resume.Pressable(ui)?.gameObject;
        if (Complete.Shown(ui))
        {
            if (!_resultDecided)
            {
                _resultDecided = true;
                _backToMenu = random.Value < MenuAfterMissionChance;
            }
            var next = _backToMenu ? CompleteMenu.Pressable(ui) : CompleteNext.Pressable(ui) ?? CompleteMenu.Pressable(ui);
            return next?.gameObject;
        }
        if (Failed.Shown(ui)) return FailedRestart.Pressable(ui)?.gameObject;
        _resultDecided = false;
        return null;
    }

    private GameObject? Menu(UISystem ui)
    {
        if (Levels.Shown(ui)) return LevelChoice(ui);
        _levelStep = 0;
        if (Loadout.Shown(ui)) return Deploy.Pressable(ui)?.gameObject;
        if (Modes.Shown(ui))
        {
            if (!_soloChosen && SoloMode.Pressable(ui) is { } solo)
            {
                _soloChosen = true;
                return solo.gameObject;
            }
            return ModeContinue.Pressable(ui)?.gameObject;
        }
        _soloChosen = false;
        return Home.Shown(ui) ? HomePlay.Pressable(ui)?.gameObject : null;
    }

    /// <summary>The newest open zone, then its newest open mission, then Play.</summary>
    private GameObject? LevelChoice(UISystem ui)
    {
        var step = _levelStep++;
        if (step == 0) return Newest(ui, Zones);
        if (step == 1) return Newest(ui, LevelButtons);
        return LevelPlay.Pressable(ui)?.gameObject;
    }

    /// <summary>The last button of a list that can be pressed and shows no lock over it.</summary>
    private static GameObject? Newest(UISystem ui, WidgetPath[] buttons)
    {
        for (var i = buttons.Length - 1; i >= 0; i--)
            if (buttons[i].Pressable(ui) is { } b && b.transform.Find("Lock") is not { gameObject.activeSelf: true }) return b.gameObject;
        return null;
    }

    private static WidgetPath[] Numbered(string prefix, int count)
    {
        var paths = new WidgetPath[count];
        for (var i = 0; i < count; i++) paths[i] = new WidgetPath("Menu Canvas", prefix + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        return paths;
    }
}

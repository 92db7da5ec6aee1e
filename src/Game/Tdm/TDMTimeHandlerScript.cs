using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Kits.HudText;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Tdm;

/// <summary>
/// The match clock: counts ten minutes of game time down on its label ("10:00" to "00:01"),
/// beeps in each of the last five seconds and opens the result screen when time is up.
/// </summary>
public sealed class TDMTimeHandlerScript : Behaviour
{
    public const float UpdatePeriod = 0.01667f;

    public Text? timerText;
    public float time = 600f;
    public bool isfive;
    public bool isFour;
    public bool isThree;
    public bool isTwo;
    public bool isOne;
    public bool timesUp;
    public GameObject? TDMCompletaionScreen;

    [NotCopied] private float _lastUpdate;
    [NotCopied] private int _shownSeconds = -1;

    protected override void Awake()
    {
        var whole = (int)MathF.Ceiling(time);
        PairTexts.MatchClock.Prepare(0, whole / 60, 0, 59);
    }

    protected override void Start() => StartCoundownTimer();

    public void StartCoundownTimer()
    {
        if (timerText is null) return;
        timerText.text = "Time Left: 20:00:000";
        _lastUpdate = Time.time;
        InvokeRepeating(nameof(UpdateTimer), 0f, UpdatePeriod);
    }

    /// <summary>Takes off the game time since the last update, so the clock keeps time at any frame rate.</summary>
    public void UpdateTimer()
    {
        if (timerText is null || timesUp) return;
        var now = Time.time;
        time -= now - _lastUpdate;
        _lastUpdate = now;
        if (time <= 0f)
        {
            Log.Info("timesUp ");
            timesUp = true;
            CancelInvoke(nameof(UpdateTimer));
            TDMCompletaionScreen?.SetActive(true);
            return;
        }
        Warn();
        // The label changes once a second; writing it only then spares a layout and a string a frame.
        var whole = (int)MathF.Ceiling(time);
        if (whole == _shownSeconds) return;
        _shownSeconds = whole;
        timerText.text = Label(time);
    }

    /// <summary>Whole seconds left, rounded up, as minutes and seconds.</summary>
    public static string Label(float secondsLeft)
    {
        var whole = (int)MathF.Ceiling(secondsLeft);
        return PairTexts.MatchClock.Of(whole / 60, whole % 60);
    }

    private void Warn()
    {
        if (time < 5f && !isfive) isfive = true;
        else if (time < 4f && !isFour) isFour = true;
        else if (time < 3f && !isThree) isThree = true;
        else if (time < 2f && !isTwo) isTwo = true;
        else if (time < 1f && !isOne) isOne = true;
        else return;
        SoundHandlerScript.Insatnce?.TriggerTimerSFX();
    }
}

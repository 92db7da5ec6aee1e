using OutpostStrike.Game.Kits.HudText;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Missions;

/// <summary>The mission clock: minutes and seconds of game time, shown as "2 : 7"; the result screens copy its text.</summary>
public sealed class TimeCalculatorScript : Behaviour
{
    public Text? timerText;
    public float secondsCount;
    public int minuteCount;
    public int hourCount;

    [NotCopied] private int _shownMinutes = -1;
    [NotCopied] private int _shownSeconds = -1;

    /// <summary>The clock's texts of a mission's first ten minutes are made with the scene.</summary>
    public const int PreparedMinutes = 10;

    protected override void Awake() => PairTexts.MissionClock.Prepare(0, PreparedMinutes - 1, 0, 59);

    protected override void Update() => UpdateTimerUI();

    /// <summary>
    /// One clock step. The minute rolls over before the text is written and keeps the seconds past
    /// it, so the clock never shows "60" and does not fall behind at each minute.
    /// </summary>
    public void UpdateTimerUI()
    {
        secondsCount += Time.deltaTime;
        if (secondsCount >= 60f)
        {
            secondsCount -= 60f;
            minuteCount++;
        }
        else if (minuteCount >= 60)
        {
            minuteCount = 0;
            hourCount++;
        }
        var seconds = (int)secondsCount;
        if (timerText is null || (seconds == _shownSeconds && minuteCount == _shownMinutes)) return;
        _shownSeconds = seconds;
        _shownMinutes = minuteCount;
        timerText.text = PairTexts.MissionClock.Of(minuteCount, seconds);
    }
}

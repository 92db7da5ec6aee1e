using System.Globalization;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Tdm;

/// <summary>The respawn count-down shown while the player is down: 5, 4, 3, 2, 1 in real seconds, then it hides itself. The game runs on meanwhile.</summary>
public sealed class TDMPlayerSpawnHandler : Behaviour
{
    public Text? timerText;
    public int defaultCountDownAmount = 5;
    public int countDown;

    // Made with the type, before the panel is built, so no death makes it.
    private static readonly Action<Behaviour> Tick;

    static TDMPlayerSpawnHandler() => Tick = static self => ((TDMPlayerSpawnHandler)self).CountOne();

    protected override void OnEnable()
    {
        countDown = defaultCountDownAmount;
        Show();
        StartRealTimedStep(1f, Tick);
    }

    /// <summary>A second has gone: one less to show, the next second waited for, or the panel hidden.</summary>
    private void CountOne()
    {
        countDown--;
        Show();
        if (countDown > 0) StartRealTimedStep(1f, Tick);
        else gameObject.SetActive(false);
    }

    private void Show()
    {
        if (timerText is not null) timerText.text = countDown.ToString(CultureInfo.InvariantCulture);
    }
}

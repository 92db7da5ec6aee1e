using System.Collections;
using System.Globalization;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Tdm;

/// <summary>The respawn count-down shown while the player is down: 5, 4, 3, 2, 1 in real seconds, then it hides itself. The game runs on meanwhile.</summary>
public sealed class TDMPlayerSpawnHandler : Behaviour
{
    private static readonly WaitForSecondsRealtime Second = new(1f);

    public Text? timerText;
    public int defaultCountDownAmount = 5;
    public int countDown;

    protected override void OnEnable()
    {
        countDown = defaultCountDownAmount;
        Show();
        StartCoroutine(Count());
    }

    private IEnumerator Count()
    {
        while (true)
        {
            yield return Second;
            countDown--;
            Show();
            if (countDown > 0) continue;
            gameObject.SetActive(false);
            yield break;
        }
    }

    private void Show()
    {
        if (timerText is not null) timerText.text = countDown.ToString(CultureInfo.InvariantCulture);
    }
}

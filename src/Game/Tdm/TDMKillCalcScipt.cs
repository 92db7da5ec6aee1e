using System.Globalization;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Tdm;

/// <summary>The damage-points pop-up: "50+" at the player's kill, 50 more for every further kill while it shows; it hides 1.5 s after the last.</summary>
public sealed class TDMKillCalcScipt : Behaviour
{
    public const int KillPoints = 50;
    public const float ShowSeconds = 1.5f;

    public int defaultAmount = KillPoints;
    public Text? damagePointTM;
    public int gainPoints;

    protected override void OnEnable()
    {
        gainPoints = defaultAmount;
        Show();
        Invoke(nameof(AutoDisableText), ShowSeconds);
    }

    /// <summary>
    /// A different defaultAmount set before enabling lasts for one showing only.
    /// </summary>
    protected override void OnDisable() => defaultAmount = KillPoints;

    public void InCreaseDamagepoint()
    {
        // The hide still pending from the earlier kill goes first; otherwise it would close the
        // pop-up before the new 1.5 s are over.
        CancelInvoke(nameof(AutoDisableText));
        gainPoints += KillPoints;
        Show();
        Invoke(nameof(AutoDisableText), ShowSeconds);
    }

    public void AutoDisableText() => gameObject.SetActive(false);

    private void Show()
    {
        if (damagePointTM is not null) damagePointTM.text = TextOf(gainPoints);
    }

    /// <summary>The texts of the first streaks' points ("50+" to "1600+"), made once, so a kill shows its points without making one.</summary>
    private static readonly string[] StreakTexts;

    // Made when the pop-up is built with the HUD rather than at the first kill.
    static TDMKillCalcScipt() => StreakTexts = Enumerable.Range(1, 32).Select(k => Made(k * KillPoints)).ToArray();

    private static string TextOf(int points) =>
        points > 0 && points % KillPoints == 0 && points / KillPoints <= StreakTexts.Length ? StreakTexts[points / KillPoints - 1] : Made(points);

    private static string Made(int points) => points.ToString(CultureInfo.InvariantCulture) + "+";
}

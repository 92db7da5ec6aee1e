using System.Collections;
using System.Globalization;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Weapons;

/// <summary>The four rating bars: each fills from empty in steps of 0.02 every 0.005 s of real time and ends at the exact rating.</summary>
public sealed partial class WeaponSelectionHandler
{
    private const float FillStep = 0.02f;
    private static readonly WaitForSecondsRealtime FillWait = new(0.005f);

    [NotCopied] private readonly Coroutine?[] _fills = new Coroutine?[4];

    public IEnumerator BarFiller(Image? bar, Text? label, float amount)
    {
        if (bar is null) yield break;
        bar.fillAmount = 0f;
        while (bar.fillAmount < amount)
        {
            yield return FillWait;
            bar.fillAmount += FillStep;
            SetPercent(label, bar.fillAmount);
        }
        bar.fillAmount = amount;
        SetPercent(label, amount);
    }

    // Quick browsing starts new fills while old ones run: each bar's old fill stops first, so it ends at the shown entry's rating.
    private void FillBars(int id)
    {
        (Image? Bar, Text? Label, List<float> Ratings)[] bars =
        [
            (damageBar, DamageText, weaponDamage), (powerBar, PowerText, weaponPower), (rangeBar, RangeText, weaponRange), (gripBar, DummyText, weaponGrip),
        ];
        for (var i = 0; i < bars.Length; i++)
        {
            if (_fills[i] is { } old) StopCoroutine(old);
            var (bar, label, ratings) = bars[i];
            _fills[i] = id < ratings.Count ? StartCoroutine(BarFiller(bar, label, Math.Clamp(ratings[id], 0f, 1f))) : null;
        }
    }

    private static void SetPercent(Text? label, float fill)
    {
        if (label is not null) label.text = Math.Clamp(fill * 100f, 0f, 100f).ToString("0", CultureInfo.InvariantCulture) + "%";
    }
}

using System.Collections;
using System.Globalization;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Weapons;

/// <summary>
/// A purchase's coin label: it steps down from the balance before the purchase by a tenth of the
/// price every 0.05 s of real time (the shop nearly freezes game time), with a coin cue per step.
/// The balance itself is written by the buyer at once; the label only follows it.
/// </summary>
public static class CoinCountDown
{
    public const int Steps = 10;
    private static readonly WaitForSecondsRealtime StepWait = new(0.05f);

    /// <summary>A price below ten still counts down, one coin a step, and the label always ends at the new balance.</summary>
    public static IEnumerator Run(Text? label, int before, int amount, Action? cue)
    {
        var step = Math.Max(1, amount / Steps);
        var shown = before;
        for (var counter = 0; counter < amount; counter += step)
        {
            yield return StepWait;
            shown -= Math.Min(step, amount - counter);
            if (label is not null) label.text = shown.ToString(CultureInfo.InvariantCulture);
            cue?.Invoke();
        }
    }
}

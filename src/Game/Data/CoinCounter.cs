using System.Collections;
using System.Globalization;
using OutpostStrike.Game.Audio;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Data;

/// <summary>
/// The animated coin counter of the menu, the stores and the result screens: the label moves by a
/// tenth of the amount every 0.05 s of real time (so pauses do not stop it), with the coin cue on
/// each step. The last step takes only what is left, so the label ends on the amount.
/// </summary>
public static class CoinCounter
{
    public const int Steps = 10;
    private static readonly WaitForSecondsRealtime StepWait = new(0.05f);

    /// <summary>
    /// Moves <paramref name="counter"/> up (sign +1) or down (sign -1) by <paramref name="amount"/>;
    /// the balance itself is the caller's to change. The label counts from what it shows, or from
    /// <paramref name="from"/> when given. <paramref name="stepLog"/>, when given, is written to the
    /// log before each step.
    /// </summary>
    public static IEnumerator Count(int amount, Text? counter, int sign, SoundHandlerScript? shs, string? stepLog = null, int? from = null)
    {
        // An amount below ten still moves, one coin a step, rather than never reaching its end.
        var step = Math.Max(1, amount / Steps);
        var shown = from;
        for (var counted = 0; counted < amount;)
        {
            if (stepLog is not null) Log.Info(stepLog);
            yield return StepWait;
            var now = Math.Min(step, amount - counted);
            if (shown is not null) shown += sign * now;
            if (counter is not null)
            {
                var next = shown;
                if (next is null)
                {
                    if (!int.TryParse(counter.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var read))
                    {
                        Log.Warning($"Coin counter '{counter.name}' shows '{counter.text}', not a whole number; its count stops.");
                        yield break;
                    }
                    next = read + sign * now;
                }
                counter.text = next.Value.ToString(CultureInfo.InvariantCulture);
            }
            shs?.CoinsAdOnSFX();
            counted += now;
        }
    }
}

using System.Collections;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Missions;

/// <summary>The cool-down fill of a consumable button: +0.005 every 0.05 s of real time until it is full.</summary>
internal static class ConsumableFill
{
    public const float Step = 0.005f;
    private static readonly WaitForSecondsRealtime Tick = new(0.05f);

    public static IEnumerator Run(Image? filler, Action done)
    {
        // Steps are counted here too, so a fill widget that clamps or is missing still ends.
        var amount = filler?.fillAmount ?? 0f;
        while (amount < 1f)
        {
            yield return Tick;
            amount += Step;
            if (filler is not null) filler.fillAmount = amount;
            Log.Info("Filling");
        }
        done();
    }
}

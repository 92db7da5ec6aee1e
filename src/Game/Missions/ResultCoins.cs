using System.Collections;
using System.Globalization;
using OutpostStrike.Game.Audio;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Missions;

/// <summary>
/// What both result screens do with their pay: the coins go into the balance at once (leaving the
/// screen early loses nothing), and the counter climbs in ten steps, one every 0.05 s of real time.
/// </summary>
public static class ResultCoins
{
    public const int Steps = 10;
    private static readonly WaitForSecondsRealtime StepGap = new(0.05f);

    public static int Pay(int kills, int headshots, int killMultiplier, int headshotMultiplier) =>
        kills * killMultiplier + headshots * headshotMultiplier;

    public static IEnumerator Count(int amount, Text? counter, SoundHandlerScript? shs)
    {
        if (amount <= 0) yield break;
        Prefs.SetInt("haveCoins", Prefs.GetInt("haveCoins") + amount);
        // Small amounts move in one step; the last step takes only what is left, so the counter ends on the pay.
        var step = Math.Max(amount / Steps, 1);
        for (var added = 0; added < amount;)
        {
            yield return StepGap;
            var now = Math.Min(step, amount - added);
            if (counter is not null) counter.text = (Shown(counter) + now).ToString(CultureInfo.InvariantCulture);
            shs?.CoinsAdOnSFX();
            added += now;
        }
    }

    /// <summary>The screens hold the game: the weapons stop and the mouse is free for the buttons, however the screen was opened.</summary>
    public static void HoldGame()
    {
        if (UIManagerScript.Insatnce is { } hud) hud.isGamePause = true;
        Input.CursorLocked = false;
    }

    private static int Shown(Text counter)
    {
        if (int.TryParse(counter.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown)) return shown;
        Log.Warning($"Coin counter '{counter.name}' showed '{counter.text}', not a whole number; it counts from 0.");
        return 0;
    }
}

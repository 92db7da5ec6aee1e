using System.Collections;
using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Missions;

/// <summary>
/// What both result screens do with their pay: the coins go into the balance at once (leaving the
/// screen early loses nothing), and the counter climbs in ten steps, one every 0.05 s of real time.
/// </summary>
public static class ResultCoins
{
    public static int Pay(int kills, int headshots, int killMultiplier, int headshotMultiplier) =>
        kills * killMultiplier + headshots * headshotMultiplier;

    public static IEnumerator Count(int amount, Text? counter, SoundHandlerScript? shs)
    {
        if (amount <= 0) yield break;
        SavedGame.AddCoins(amount);
        var steps = CoinCounter.Count(amount, counter, +1, shs);
        while (steps.MoveNext()) yield return steps.Current;
    }

    /// <summary>The screens hold the game: the weapons stop and the mouse is free for the buttons, however the screen was opened.</summary>
    public static void HoldGame()
    {
        if (UIManagerScript.Insatnce is { } hud) hud.isGamePause = true;
        Input.CursorLocked = false;
    }
}

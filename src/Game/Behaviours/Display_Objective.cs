/*
 * Writes a longer prefix of fullText at each step of a coroutine started by OnEnable, with
 * isDisplaying allowing one run at a time.
 */
using System.Collections;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Behaviours;

/// <summary>Types its objective text out, one character every 0.07 s of game time, each time it is shown.</summary>
public sealed class Display_Objective : Behaviour
{
    private static readonly WaitForSeconds Step = new(0.07f);

    public Text? textDisplay;
    public string fullText = "";
    public bool isDisplaying;

    protected override void OnEnable() => DisplayObjective();

    /// <summary>
    /// A run cut short by hiding never reaches the line that clears the flag, and a flag left set
    /// would block typing at the next show.
    /// </summary>
    protected override void OnDisable() => isDisplaying = false;

    public void DisplayObjective()
    {
        if (isDisplaying) return;
        isDisplaying = true;
        StartCoroutine(TypeText());
    }

    private IEnumerator TypeText()
    {
        if (textDisplay is not null) textDisplay.text = "";
        for (var i = 0; i < fullText.Length; i++)
        {
            // With "abc", i = 1 shows "ab".
            if (textDisplay is not null) textDisplay.text = fullText[..(i + 1)];
            yield return Step;
        }
        isDisplaying = false;
    }
}

using System.Collections;
using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Data;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Menu;

/// <summary>
/// The mode panel: three modes (0 solo, 1 team match, 2 free-for-all), the chosen one marked and
/// its objective card shown. It always opens with team match chosen.
/// </summary>
public sealed class ModeSelectionHandlerScript : Behaviour
{
    public const float TypingSeconds = 0.07f;

    private static readonly WaitForSeconds TypingWait = new(TypingSeconds);

    public List<GameObject> modeIsSelected = new();
    public Text? textDisplay;
    public List<string> fullText = new();
    public List<GameObject> Objectives = new();

    protected override void OnEnable() => OnModeSelectWithID(1);

    public void OnModeSelectWithID(int modeID)
    {
        SoundHandlerScript.Insatnce?.BtnClickSFX(0);
        ShowOnly(modeIsSelected, modeID);
        ShowOnly(Objectives, modeID);
        var stats = MMStats.Instance ?? FindObjectOfType<MMStats>();
        if (stats is not null) stats.selectedMode = modeID;
    }

    public void DisplayObjective(int temp)
    {
        if (temp >= 0 && temp < fullText.Count) StartCoroutine(TypeObjective(fullText[temp]));
    }

    /// <summary>Types the text after whatever the display shows, one character every 0.07 s of game time.</summary>
    private IEnumerator TypeObjective(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (textDisplay is not null) textDisplay.text += text[i];
            yield return TypingWait;
        }
    }

    private static void ShowOnly(List<GameObject> objects, int index)
    {
        for (var i = 0; i < objects.Count; i++) objects[i]?.SetActive(false);
        if (index >= 0 && index < objects.Count) objects[index]?.SetActive(true);
    }
}

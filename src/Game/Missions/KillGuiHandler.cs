using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Missions;

/// <summary>The kill feed: three rows of killer, weapon icon and victim; a new kill takes the first hidden row.</summary>
public sealed class KillGuiHandler : Behaviour
{
    public List<GameObject> killHolder = new();
    public List<Text> killBy = new();
    public List<Text> killPerson = new();
    public List<Image> gunsVectorImage = new();
    public List<Sprite> gunsVector = new();

    /// <summary>Fills the first hidden row, or the first row when all three show. The icon is any weapon's: the id is not looked at.</summary>
    public void ShowKIllSlide(string killBy, string killPerson, int gunID)
    {
        if (killHolder.Count == 0) return;
        var row = 0;
        while (row < killHolder.Count && killHolder[row].activeSelf) row++;
        if (row == killHolder.Count) row = 0;
        if (row < this.killBy.Count) this.killBy[row].text = killBy;
        if (row < this.killPerson.Count) this.killPerson[row].text = killPerson;
        if (row < gunsVectorImage.Count && gunsVector.Count > 0) gunsVectorImage[row].sprite = gunsVector[Rand.Range(0, gunsVector.Count)];
        killHolder[row].SetActive(true);
    }
}

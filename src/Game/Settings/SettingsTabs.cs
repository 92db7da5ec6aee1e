using OutpostStrike.Platform;

namespace OutpostStrike.Game.Settings;

/// <summary>Pages of the settings panel: each card belongs to one page, and the chosen tab's mark shows. Opening the panel shows the first page.</summary>
public sealed class SettingsTabs : Behaviour
{
    public List<GameObject> cards = new();
    public List<int> cardPages = new();
    public List<GameObject> marks = new();

    [NotCopied] public int page;

    protected override void OnEnable() => ShowPage(0);

    public void ShowPage(int index)
    {
        page = index;
        for (var i = 0; i < cards.Count && i < cardPages.Count; i++) cards[i].SetActive(cardPages[i] == index);
        for (var i = 0; i < marks.Count; i++) marks[i].SetActive(i == index);
    }
}

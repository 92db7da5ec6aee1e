/*
 * Start clones the row template count times under the content object and then scrolls to the top;
 * with either object unset it adds no rows.
 */
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Ranks;

/// <summary>Fills a scroll view with a fixed number of empty rows named "Rank_0" onwards.</summary>
public sealed class GameRankingHandlerScript : Behaviour
{
    public ScrollRect? scrollView;
    public GameObject? scrollContent;
    public GameObject? scrollItemTemplate;
    public int count = 100;

    protected override void Start()
    {
        for (var n = 0; n < count; n++) GenerateItem(n);
        if (scrollView is not null) scrollView.verticalNormalizedPosition = 1f;
    }

    public void GenerateItem(int n)
    {
        if (scrollItemTemplate is null || scrollContent is null) return;
        var row = Instantiate(scrollItemTemplate, scrollContent.transform);
        row.name = "Rank_" + n;
        // Switched on here so that a template kept inactive still gives visible rows.
        row.SetActive(true);
    }
}

using System.Globalization;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Kits.DailyRewards;

/// <summary>
/// The rewards window: seven day cells, a claim button and two close buttons. It says which day
/// can be claimed, that a missed day started the streak again, or when to come back.
/// </summary>
public sealed class DailyRewardsWindow : Behaviour
{
    public DailyRewards? rewards;
    public GameObject? window;
    public List<Text> dayCaptions = new();
    public List<Image> dayPictures = new();
    public List<GameObject> dayClaimed = new();
    public List<GameObject> dayToday = new();
    public Button? claimButton;
    public Text? statusText;

    /// <summary>The caption of a day's cell; the game may word a prize its own way.</summary>
    [NotCopied] public Func<int, DailyReward, string>? captionFor;

    /// <summary>Raised when the window closes, with whether a prize was claimed while it was open.</summary>
    public event Action<bool>? onClosed;

    [NotCopied] private bool _claimedWhileOpen;

    public bool IsOpen => window is { activeSelf: true };

    /// <summary>Opens the window when today's prize is still to be claimed; returns whether it opened.</summary>
    public bool OpenIfClaimable()
    {
        if (rewards is null || rewards.ClaimableDay == 0 || IsOpen) return false;
        Open();
        return true;
    }

    public void Open()
    {
        _claimedWhileOpen = false;
        window?.SetActive(true);
        Refresh();
    }

    public void OnClaimClick()
    {
        if (rewards is null || rewards.Claim() == 0) return;
        _claimedWhileOpen = true;
        Refresh();
    }

    public void Close()
    {
        if (!IsOpen) return;
        window?.SetActive(false);
        onClosed?.Invoke(_claimedWhileOpen);
    }

    public void Refresh()
    {
        if (rewards is null) return;
        var claimable = rewards.ClaimableDay;
        var streak = rewards.StreakDay;
        for (var day = 1; day <= DailyRewards.Days; day++)
        {
            var i = day - 1;
            if (rewards.GetReward(day) is { } prize)
            {
                if (i < dayCaptions.Count) dayCaptions[i].text = captionFor?.Invoke(day, prize) ?? prize.reward.ToString(CultureInfo.InvariantCulture) + " " + prize.unit;
                if (i < dayPictures.Count) dayPictures[i].sprite = prize.sprite;
            }
            var claimed = claimable == 0 ? day <= streak : day < claimable && day <= streak;
            if (i < dayClaimed.Count) dayClaimed[i].SetActive(claimed);
            if (i < dayToday.Count) dayToday[i].SetActive(day == claimable);
        }
        if (claimButton is not null) claimButton.interactable = claimable != 0;
        if (statusText is not null) statusText.text = Status(claimable);
    }

    private string Status(int claimable)
    {
        if (claimable == 0) return "Today's prize is yours. Come back tomorrow for the next one.";
        if (rewards!.StreakBroken) return "You missed a day, so your streak starts again at day 1.";
        return "Day " + claimable.ToString(CultureInfo.InvariantCulture) + " is ready to claim.";
    }
}

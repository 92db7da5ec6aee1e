/*
 * Runs the win screen from OnEnable, so each activation pays and rewards again. The order there
 * matters: ResultScreen.ShowCounts fills the counts that ResultCoins.Pay turns into coins, and
 * AdvanceProgress must raise the saved progress before OpenEnvironments reads it. The selected
 * level, environment and mode come from MMStats; without it no progress is made. Coins, progress,
 * opened environments and consumables are all stored through SavedGame.
 */
using System.Globalization;
using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Missions;

/// <summary>
/// The mission-complete screen: each time it opens it shows the mission's kills, headshots and
/// time, pays for them, opens the next level and further environments, and hands out the level's
/// consumable reward.
/// </summary>
public sealed class MissionCompleteHandlerScript : Behaviour
{
    public const int EnvironmentCount = 7;
    public const int OpeningProgress = 14;
    public const int NoNextLevel = 41;
    public const int GrenadeReward = 0;
    public const int HealthKitReward = 1;
    /// <summary>
    /// The captions in GiveReward spell out this number as text, so the two must change together.
    /// </summary>
    public const int RewardAmount = 2;

    public Text? headshotTM;
    public Text? totalKillTM;
    public Text? achievedCoinsTM;
    public Text? TimeTag;
    public int killMultiplier = 400;
    public int headshotMultiplier = 600;
    public int RewardedAmount;
    public int tKIlls;
    public int tHeadshot;
    [NotCopied] public MMStats? mmData;
    [NotCopied] public SoundHandlerScript? shs;
    public GameObject? btnNext;
    public Image? healthBar;
    public List<GameObject> objToDisableOnStart = new();
    public List<int> rewardedLevelCount = new();
    public List<int> rewardType = new();
    public GameObject? RewardedScreen;
    public List<Sprite> icons = new();
    public Image? iconImage;
    public Text? rewardeditemText;

    protected override void Awake() => shs = FindObjectOfType<SoundHandlerScript>();

    protected override void OnEnable()
    {
        ResultScreen.ShowCounts(out mmData, out tKIlls, out tHeadshot, headshotTM, totalKillTM);
        // Pay only works out the sum: 10 kills and 3 headshots at the default rates give 10 * 400
        // + 3 * 600 = 5800. The balance grows when the Count coroutine below runs.
        RewardedAmount = ResultCoins.Pay(tKIlls, tHeadshot, killMultiplier, headshotMultiplier);
        GiveReward(mmData?.selectedLevelID ?? -1);
        StartCoroutine(ResultCoins.Count(RewardedAmount, achievedCoinsTM, shs));
        ResultScreen.ShowTime(TimeTag);
        if (mmData is { selectedMode: 0 }) AdvanceProgress(mmData.selectedEnvID, mmData.selectedLevelID);
        OpenEnvironments();
        if (FindObjectOfType<MMStats>() is { selectedLevelID: NoNextLevel }) btnNext?.SetActive(false);
        shs?.TriggerWinLoss(0);
        ResultCoins.HoldGame();
    }

    /// <summary>Winning the newest open level of an environment opens the one after it.</summary>
    private void AdvanceProgress(int env, int level)
    {
        if (env is >= 0 and < EnvironmentCount)
        {
            var open = SavedGame.EnvProgress(env + 1);
            // Saved environments count from 1 and levels here from 0, so equality means the newest
            // open level was won. Winning level 4 with 5 stored saves 6; replaying level 2
            // compares 3 with 5 and changes nothing.
            if (open == level + 1) SavedGame.SetEnvProgress(env + 1, open + 1);
        }
        foreach (var o in objToDisableOnStart)
            if (o is { IsAlive: true }) o.SetActive(false);
    }

    /// <summary>Progress past the fourteenth level opens more environments; only the first rule that holds applies.</summary>
    private static void OpenEnvironments()
    {
        if (SavedGame.EnvProgress(2) > OpeningProgress) SavedGame.SetEnvOpen(4, true);
        else if (SavedGame.EnvProgress(3) > OpeningProgress) SavedGame.SetEnvOpen(5, true);
        else if (SavedGame.EnvProgress(4) > OpeningProgress)
        {
            SavedGame.SetEnvOpen(6, true);
            SavedGame.SetEnvOpen(7, true);
        }
    }

    private void GiveReward(int level)
    {
        // The index pairs the two lists: the type at the same place belongs to this level. A level
        // listed twice uses its first entry, and a missing type becomes -1, which adds nothing.
        var at = rewardedLevelCount.IndexOf(level);
        if (at < 0) return;
        var type = at < rewardType.Count ? rewardType[at] : -1;
        switch (type)
        {
            case HealthKitReward:
                SavedGame.HealthKits += RewardAmount;
                ShowReward("2 Health Kits.", HealthKitReward);
                break;
            case GrenadeReward:
                SavedGame.Grenades += RewardAmount;
                ShowReward("2 Grenades.", GrenadeReward);
                break;
        }
        RewardedScreen?.SetActive(true);
    }

    private void ShowReward(string caption, int icon)
    {
        if (rewardeditemText is not null) rewardeditemText.text = caption;
        // The reward type doubles as the index into icons; a list too short leaves the sprite as
        // it was.
        if (iconImage is not null && icon < icons.Count) iconImage.sprite = icons[icon];
    }
}

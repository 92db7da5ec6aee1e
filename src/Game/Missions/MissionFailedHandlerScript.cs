/*
 * Fills the loss screen each time it is enabled, with counts and clock text read through
 * ResultScreen, then pays through ResultCoins by the same formula as a win. Awake has to find the
 * sound handler first, or the loss cue is skipped.
 */
using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Data;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Missions;

/// <summary>The mission-failed screen: shows and pays the kills and headshots made before the player fell; progress stays.</summary>
public sealed class MissionFailedHandlerScript : Behaviour
{
    public Text? headshotTM;
    public Text? totalKillTM;
    public Text? achievedCoinsTM;
    public Text? timerTag;
    public int killMultiplier = 400;
    public int headshotMultiplier = 600;
    public int RewardedAmount;
    public int tKIlls;
    public int tHeadshot;
    [NotCopied] public MMStats? mmData;
    [NotCopied] public SoundHandlerScript? shs;
    public List<GameObject> objDisableOnStart = new();

    protected override void Awake() => shs = FindObjectOfType<SoundHandlerScript>();

    protected override void OnEnable()
    {
        ResultScreen.ShowCounts(out mmData, out tKIlls, out tHeadshot, headshotTM, totalKillTM);
        ResultScreen.ShowTime(timerTag);
        RewardedAmount = ResultCoins.Pay(tKIlls, tHeadshot, killMultiplier, headshotMultiplier);
        StartCoroutine(ResultCoins.Count(RewardedAmount, achievedCoinsTM, shs));
        shs?.TriggerWinLoss(1);
        // Null entries and objects no longer alive are passed over, so one destroyed object in the
        // list does not keep HoldGame below from running.
        foreach (var o in objDisableOnStart)
            if (o is { IsAlive: true }) o.SetActive(false);
        ResultCoins.HoldGame();
    }
}

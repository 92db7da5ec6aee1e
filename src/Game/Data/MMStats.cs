using System.Collections;
using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Data;

/// <summary>
/// The selection state: the chosen mode, environment and level, the scene of each environment and
/// the rosters of the next team match, carried from the menu into play and back. It also runs the
/// animated coin counters. It lives for the whole run.
/// </summary>
public sealed class MMStats : Behaviour
{
    private const string StepLog = "T_TC IN";
    private static readonly ClassWide<MMStats> Slot = new();

    public static MMStats? Instance => Slot.Value;

    public int selectedLevelID;
    public int selectedEnvID;
    public int selectedMode;
    public SoundHandlerScript? shs;
    public List<string> envSceneName = new();
    public List<string> TeamANames = new();
    public List<Sprite?> TeamAFlagSprites = new();
    public List<string> TeamBNames = new();
    public List<Sprite?> TeamBFlagSprites = new();

    protected override void Awake()
    {
        if (Slot.Value is null)
        {
            DontDestroyOnLoad(gameObject);
            Slot.Value = this;
        }
        else if (Slot.Value != this) Destroy(gameObject);
        shs = FindObjectOfType<SoundHandlerScript>();
    }

    /// <summary>Adds the coins to the balance at once and counts the label up in ten steps of real time.</summary>
    public IEnumerator AddTotalCoins(int amount, Text? counter)
    {
        Log.Info("T_TC ");
        SavedGame.AddCoins(amount);
        var steps = CoinCounter.Count(amount, counter, +1, shs, StepLog);
        while (steps.MoveNext()) yield return steps.Current;
    }

    public void ReductAmountM(int amount, Text? counter) => StartCoroutine(ReductCash(amount, counter));

    /// <summary>Counts the label down in ten steps; the caller has already taken the coins from the balance.</summary>
    public IEnumerator ReductCash(int amount, Text? counter) => CoinCounter.Count(amount, counter, -1, shs, StepLog);
}

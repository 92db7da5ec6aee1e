using System.Collections;
using System.Globalization;
using OutpostStrike.Game.Menu;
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
    private const int CounterSteps = 10;
    private static readonly ClassWide<MMStats> Slot = new();
    private static readonly WaitForSecondsRealtime StepWait = new(0.05f);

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
        Prefs.SetInt("haveCoins", Prefs.GetInt("haveCoins") + amount);
        var steps = CountSteps(amount, counter, +1);
        while (steps.MoveNext()) yield return steps.Current;
    }

    public void ReductAmountM(int amount, Text? counter) => StartCoroutine(ReductCash(amount, counter));

    /// <summary>Counts the label down in ten steps; the caller has already taken the coins from the balance.</summary>
    public IEnumerator ReductCash(int amount, Text? counter) => CountSteps(amount, counter, -1);

    // An amount below ten still moves, one coin a step, rather than never reaching its end.
    private IEnumerator CountSteps(int amount, Text? counter, int sign)
    {
        var step = Math.Max(1, amount / CounterSteps);
        for (var i = 0; i < amount; i += step)
        {
            Log.Info("T_TC IN");
            yield return StepWait;
            if (counter is not null)
            {
                if (!int.TryParse(counter.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown))
                {
                    Log.Warning($"Coin counter '{counter.name}' shows '{counter.text}', not a whole number; its count stops.");
                    yield break;
                }
                counter.text = (shown + sign * step).ToString(CultureInfo.InvariantCulture);
            }
            shs?.CoinsAdOnSFX();
        }
    }
}

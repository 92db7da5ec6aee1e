/*
 * Spends a saved health kit on a click and turns it into a short run of small heals. Awake copies
 * the saved count into the counter, and each click lowers both together. A click then starts two
 * independent coroutines: one heals the player, the other runs the cooldown that ends by making
 * the button usable again.
 */
using System.Collections;
using System.Globalization;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Player;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Missions;

/// <summary>The HUD's health-kit button: heals in up to five quick steps, then cools down; blocked once the kits are spent.</summary>
public sealed class HealthKitHandlerScript : Behaviour
{
    private const int HealSteps = 5;
    private static readonly WaitForSecondsRealtime StepGap = new(0.001f);

    public int healthKitCounter = 5;
    public Button? btnHealthKit;
    public Image? filler;
    public Text? healthKitCounterTM;
    public GameObject? healthFullMessage;
    public playercontroller? playerHandler;
    [NotCopied] public MMStats? statsHolder;
    /// <summary>
    /// Health asked for per step; modes 0 and 1 overwrite it, so a value set beforehand counts only
    /// in another mode or without a stats holder.
    /// </summary>
    public float amountToAdd;

    protected override void Awake()
    {
        statsHolder = FindObjectOfType<MMStats>();
        healthKitCounter = SavedGame.HealthKits;
        if (healthKitCounter == 0) Block();
        ShowCount();
    }

    public void OnHealthKitClick()
    {
        if (playerHandler is null) return;
        // Full as the player sees it: a kit then would heal nothing they can see, so none is spent.
        if (playerHandler.IsHealthFull)
        {
            healthFullMessage?.SetActive(true);
            return;
        }
        healthKitCounter--;
        SavedGame.HealthKits--;
        StartCoroutine(HealthAddOn());
        Block();
        // The cooldown is the only path that unblocks the button, so after the last kit none is
        // started and it stays blocked.
        if (healthKitCounter > 0)
        {
            StartCoroutine(HealthKitProgression());
            Log.Info("Used HealthKit");
        }
        if (healthKitCounter == 0) Block();
        ShowCount();
    }

    public IEnumerator HealthAddOn()
    {
        for (var i = 0; i < HealSteps; i++)
        {
            yield return StepGap;
            // Checked again after each wait, since the player may die or be cleared between steps.
            if (playerHandler is not { IsAlive: true } player) yield break;
            switch (statsHolder?.selectedMode)
            {
                // The limit is tested before the heal, so at 149 hitpoints a step still asks for
                // the full 50, and at 150 the run ends.
                case 1:
                    amountToAdd = 50f;
                    if (player.hitpoints >= 150f) yield break;
                    break;
                case 0:
                    amountToAdd = 100f;
                    if (player.hitpoints >= 1000f) yield break;
                    break;
            }
            if (player.hitpoints >= player.maxhitpoints) yield break;
            player.Heal(amountToAdd);
        }
    }

    public IEnumerator HealthKitProgression() => ConsumableFill.Run(filler, () =>
    {
        if (btnHealthKit is not null) btnHealthKit.interactable = true;
        if (filler is not null) filler.fillAmount = 1f;
    });

    private void Block()
    {
        if (btnHealthKit is not null) btnHealthKit.interactable = false;
        if (filler is not null) filler.fillAmount = 0f;
    }

    private void ShowCount()
    {
        if (healthKitCounterTM is not null) healthKitCounterTM.text = healthKitCounter.ToString(CultureInfo.InvariantCulture);
    }
}

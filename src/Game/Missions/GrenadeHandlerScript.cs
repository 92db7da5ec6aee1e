using System.Collections;
using System.Globalization;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Missions;

/// <summary>
/// The HUD's grenade button: counts throws, cools down between them and stays blocked once the
/// grenades are spent. A grenade is counted when the weapons throw it, not when the button is
/// clicked, so a press released off the button or during a weapon switch counts exactly what flew.
/// </summary>
public sealed class GrenadeHandlerScript : Behaviour, IGrenadeStock
{
    public int grenadeCounter = 5;
    public Button? btnGrenade;
    public Image? filler;
    public Text? grenadeCounterTM;
    public GameObject? grenadeBlocker;

    protected override void Awake()
    {
        grenadeCounter = SavedGame.Grenades;
        if (grenadeCounter == 0) Block();
        ShowCount();
    }

    public bool TryTakeGrenade()
    {
        if (grenadeCounter <= 0 || btnGrenade is { interactable: false }) return false;
        OnGrenadeClick();
        return true;
    }

    public void OnGrenadeClick()
    {
        grenadeCounter--;
        SavedGame.Grenades--;
        Block();
        if (grenadeCounter > 0)
        {
            StartCoroutine(GrenadeProgression());
            Log.Info("THROW");
        }
        if (grenadeCounter == 0) Block();
        ShowCount();
    }

    public IEnumerator GrenadeProgression() => ConsumableFill.Run(filler, () =>
    {
        if (btnGrenade is not null) btnGrenade.interactable = true;
        if (filler is not null) filler.fillAmount = 1f;
        grenadeBlocker?.SetActive(false);
    });

    private void Block()
    {
        if (btnGrenade is not null) btnGrenade.interactable = false;
        grenadeBlocker?.SetActive(true);
        if (filler is not null) filler.fillAmount = 0f;
    }

    private void ShowCount()
    {
        if (grenadeCounterTM is not null) grenadeCounterTM.text = grenadeCounter.ToString(CultureInfo.InvariantCulture);
    }
}

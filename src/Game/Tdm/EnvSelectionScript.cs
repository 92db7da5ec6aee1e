using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Tdm;

/// <summary>
/// The arena screen of the menu: each arena has an entry fee. Picking an arena checks that the
/// player can afford it; play takes the fee of the arena selected, once, and never more than
/// the player has.
/// </summary>
public sealed class EnvSelectionScript : Behaviour
{
    public List<Image> isSelectedImg = new();
    public List<GameObject> btnBorder = new();
    public List<Sprite> isSelectedOrNot = new();
    public List<int> envAmount = new();
    public GameObject? notEnoughCoins;
    public int playAmount;
    public Text? coinText;

    /// <summary>However the screen is reached, it opens on an arena that exists and that the player can pay for.</summary>
    protected override void OnEnable()
    {
        if (coinText is not null) coinText.text = Coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        notEnoughCoins?.SetActive(false);
        var selected = MMStats.Instance?.selectedEnvID ?? 0;
        if (selected < 0 || selected >= envAmount.Count || Coins < envAmount[selected]) selected = 0;
        Select(selected);
    }

    public void BtnOnEnvClick(int envID)
    {
        SoundHandlerScript.Insatnce?.BtnClickSFX(0);
        if (envID < 0 || envID >= envAmount.Count)
        {
            Log.Warning($"There is no arena {envID} (there are {envAmount.Count}).");
            return;
        }
        if (Coins < envAmount[envID])
        {
            notEnoughCoins?.SetActive(true);
            return;
        }
        Select(envID);
    }

    /// <summary>Takes the fee of the arena selected; false, with the pop-up, when the coins fall short.</summary>
    public bool AmountTDMReduct()
    {
        var arena = MMStats.Instance?.selectedEnvID ?? 0;
        playAmount = arena >= 0 && arena < envAmount.Count ? envAmount[arena] : 0;
        var coins = Coins;
        if (coins < playAmount)
        {
            Log.Info($"Arena {arena} costs {playAmount} coins; the player has {coins}.");
            notEnoughCoins?.SetActive(true);
            return false;
        }
        SavedGame.Coins = coins - playAmount;
        Log.Info($"Entry fee of arena {arena}: {playAmount} coins.");
        MMStats.Instance?.ReductAmountM(playAmount, coinText);
        return true;
    }

    private void Select(int envID)
    {
        if (MMStats.Instance is { } stats) stats.selectedEnvID = envID;
        for (var i = 0; i < isSelectedImg.Count; i++)
            if (isSelectedImg[i] is { } image && isSelectedOrNot.Count > 1) image.sprite = isSelectedOrNot[i == envID ? 1 : 0];
        for (var i = 0; i < btnBorder.Count; i++) btnBorder[i]?.SetActive(i == envID);
        playAmount = envID < envAmount.Count ? envAmount[envID] : 0;
    }

    private static int Coins => SavedGame.Coins;
}

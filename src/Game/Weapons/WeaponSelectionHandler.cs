using System.Collections;
using System.Globalization;
using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Saves;
using OutpostStrike.Game.Shell;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Weapons;

/// <summary>
/// The weapon store scene: one of ten weapons at a time on the turntable, with its name,
/// description, four rating bars that fill up, price and owned state. The player browses with next
/// and back or the row of gun images, buys with coins, equips an owned weapon for the next mission,
/// test-fires the model and goes back to the menu.
/// </summary>
public sealed partial class WeaponSelectionHandler : Behaviour
{
    public const int EntryCount = 10;

    [NotCopied] public SoundHandlerScript? shs;
    public List<GameObject> weaponModels = new();
    public List<float> weaponPower = new();
    public List<float> weaponDamage = new();
    public List<float> weaponRange = new();
    public List<float> weaponGrip = new();
    public List<int> weaponsAmountInGame = new();
    public List<string> weaponsTag = new();
    public List<int> weaponInGameWeaponID = new();
    public List<string> weaponsName = new();
    public List<string> weaponsInfo = new();
    public int selectedWeaponID;
    public Image? powerBar;
    public Image? damageBar;
    public Image? gripBar;
    public Image? rangeBar;
    public Text? weaponInGameAmountTM;
    public Text? weaponName;
    public Text? weaponInfo;
    public List<GameObject> lockedData = new();
    public List<GameObject> unlockData = new();
    public Button? btnNext;
    public Button? btnBack;
    public Text? coinsCounter;
    public Text? dialogueNotEnoughCash;
    public GameObject? dialogueBox;
    public int selectedWeaponInGameID;
    public GameObject? btnBuyInGame;
    public GameObject? loadingScreen;
    public NavMeshAgent? mmPlayer;
    public List<GameObject> SelectedGunImg = new();
    public List<GameObject> lockedGunImg = new();
    public List<GameObject> UnlockImgGunImg = new();
    public Text? DamageText;
    public Text? PowerText;
    public Text? RangeText;
    public Text? DummyText;
    public List<Text> GunBuyStatusText = new();
    public List<GameObject> objToDisable = new();

    /// <summary>Shown while the entry on show is the weapon the next mission starts with.</summary>
    public GameObject? equippedMark;

    /// <summary>Which of the sound facade's weapon-fire sounds each entry previews and test-fires with.</summary>
    public List<int> weaponFireSfxID = new();
    [NotCopied] public SceneLoad? asyncLoadLevel;

    [NotCopied] private Coroutine? _countDown;

    private int LastEntry => Math.Min(EntryCount, weaponsTag.Count) - 1;

    protected override void Awake()
    {
        shs = FindObjectOfType<SoundHandlerScript>();
        EnableWeaponByID(0);
        SetBrowseButtons();
    }

    protected override void OnEnable()
    {
        if (coinsCounter is not null) coinsCounter.text = Coins.ToString(CultureInfo.InvariantCulture);
        if (Time.timeScale < 1f) Time.timeScale = 1f;
    }

    protected override void OnDisable()
    {
        foreach (var o in objToDisable) o.SetActive(false);
        if (mmPlayer is not null) mmPlayer.speed = 7f;
    }

    /// <summary>Shows entry <paramref name="id"/>: its owned state, preview sound, model, price, rating fills, name and description.</summary>
    public void EnableWeaponByID(int id)
    {
        if (LastEntry < 0) return;
        id = Math.Clamp(id, 0, LastEntry);
        dialogueNotEnoughCash?.gameObject.SetActive(false);
        dialogueBox?.SetActive(false);
        var owned = Owned(id);
        btnBuyInGame?.SetActive(!owned);
        SetAt(lockedGunImg, id, !owned);
        SetAt(UnlockImgGunImg, id, owned);
        if (id < GunBuyStatusText.Count) GunBuyStatusText[id].text = owned ? "BOUGHT" : "LOCKED";
        UpdatingState(weaponsTag[id]);
        shs?.TriggerWeaponSelectionWeaponSFX(FireSound(id));
        foreach (var model in weaponModels) model.SetActive(false);
        if (id < weaponsAmountInGame.Count && weaponInGameAmountTM is not null)
            weaponInGameAmountTM.text = weaponsAmountInGame[id].ToString(CultureInfo.InvariantCulture);
        if (id < weaponInGameWeaponID.Count) selectedWeaponInGameID = weaponInGameWeaponID[id];
        equippedMark?.SetActive(owned && selectedWeaponInGameID == SavedGame.EquippedWeaponId);
        FillBars(id);
        if (weaponName is not null && id < weaponsName.Count) weaponName.text = weaponsName[id];
        if (weaponInfo is not null && id < weaponsInfo.Count) weaponInfo.text = weaponsInfo[id];
        if (id < weaponModels.Count) weaponModels[id].SetActive(true);
    }

    public void SelectedGun(int i) => Show(i);

    public void OnBtnNextClick() => Show(selectedWeaponID + 1);

    public void OnBtnBackClick() => Show(selectedWeaponID - 1);

    /// <summary>Buys the shown weapon: the coins and the tag are written at once; an owned weapon is never charged again.</summary>
    public void BtnOnBuyClick()
    {
        var id = selectedWeaponID;
        if (id > LastEntry || id >= weaponsAmountInGame.Count || Owned(id)) return;
        var price = weaponsAmountInGame[id];
        if (Coins < price)
        {
            if (dialogueNotEnoughCash is not null)
            {
                dialogueNotEnoughCash.text = "You Don't Have Enough Coins To Buy " + (id < weaponsName.Count ? weaponsName[id] : "") + " !";
                dialogueNotEnoughCash.gameObject.SetActive(true);
            }
            dialogueBox?.SetActive(true);
            return;
        }
        ReductCash(price);
        SavedGame.Set(weaponsTag[id], 1);
        UpdatingState(weaponsTag[id]);
        btnBuyInGame?.SetActive(false);
        SetAt(lockedGunImg, id, false);
        SetAt(UnlockImgGunImg, id, true);
        if (id < GunBuyStatusText.Count) GunBuyStatusText[id].text = "BOUGHT";
    }

    /// <summary>Takes the coins from the balance at once and counts the label down in real time.</summary>
    public void ReductCash(int amount)
    {
        var before = Coins;
        SavedGame.Coins = before - amount;
        CountCoinsDown(before, amount);
    }

    /// <summary>Counts the coin label down from <paramref name="before"/> by <paramref name="amount"/>, in place of any count still running.</summary>
    public void CountCoinsDown(int before, int amount)
    {
        if (_countDown is not null) StopCoroutine(_countDown);
        _countDown = StartCoroutine(CoinCounter.Count(amount, coinsCounter, -1, shs, from: before));
    }

    public void UpdatingState(string tag)
    {
        var owned = SavedGame.Owns(tag);
        foreach (var o in lockedData) o.SetActive(!owned);
        foreach (var o in unlockData) o.SetActive(owned);
    }

    /// <summary>
    /// Equips the shown weapon for the next mission, if it is owned: the store's own key and the
    /// weapon the carousel starts with both take its carousel id.
    /// </summary>
    public void BtnOnEquipClick()
    {
        if (selectedWeaponID > LastEntry || !Owned(selectedWeaponID)) return;
        SavedGame.EquipWeapon = selectedWeaponInGameID;
        SavedGame.EquippedWeaponId = selectedWeaponInGameID;
        equippedMark?.SetActive(true);
    }

    public void MMSceneTrigger()
    {
        if (asyncLoadLevel is { isDone: false }) return;
        StartCoroutine(LoadLevel(SceneNames.MainMenu));
    }

    public IEnumerator LoadLevel(string sceneName) => BackgroundLoad.Run(sceneName, loadingScreen, null, load => asyncLoadLevel = load);

    /// <summary>Plays the shown model's firing once; presses while it plays are ignored.</summary>
    public void WeaponFireTesterClick()
    {
        if (selectedWeaponID >= weaponModels.Count || weaponModels[selectedWeaponID].GetComponent<Animation>() is not { } fire) return;
        if (fire.isPlaying) return;
        App.Vibrate();
        fire.Play();
        shs?.TriggerWeaponSelectionWeaponSFX(FireSound(selectedWeaponID));
    }

    public void TriggerBtnAdOnCoin() => shs?.TriggerCoinAdOnSFX();

    public void TriggerBtnBackSFX() => shs?.TriggerBackSFX();

    public void TriggerBtnEquipedSFX() => shs?.TriggerWeaponSwitchSFX();

    /// <summary>Whether the weapon of an entry is owned.</summary>
    public bool Owned(int id) => id >= 0 && id < weaponsTag.Count && SavedGame.Owns(weaponsTag[id]);

    private static int Coins => SavedGame.Coins;

    private int FireSound(int id) => id < weaponFireSfxID.Count ? weaponFireSfxID[id] : id;

    // Every way of browsing lands inside the ten entries, with the arrows and the row highlight following.
    private void Show(int id)
    {
        selectedWeaponID = Math.Clamp(id, 0, Math.Max(0, LastEntry));
        EnableWeaponByID(selectedWeaponID);
        SetBrowseButtons();
        for (var i = 0; i < SelectedGunImg.Count; i++) SelectedGunImg[i].SetActive(i == selectedWeaponID);
    }

    private void SetBrowseButtons()
    {
        if (btnBack is not null) btnBack.interactable = selectedWeaponID > 0;
        if (btnNext is not null) btnNext.interactable = selectedWeaponID < LastEntry;
    }

    private static void SetAt(List<GameObject> list, int i, bool active)
    {
        if (i < list.Count) list[i].SetActive(active);
    }
}

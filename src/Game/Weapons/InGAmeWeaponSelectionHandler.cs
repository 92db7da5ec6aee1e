using System.Globalization;
using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Player;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Weapons;

/// <summary>
/// The weapon shop over the running level: six lists (pistols, rifles, SMGs, shotguns, snipers,
/// RPGs) with locks over the weapons not owned. Pressing an owned weapon equips it and closes the
/// shop; pressing a locked one buys it, and a second press equips it. While open, game time runs
/// at 0.0001 and the in-game screens count as paused; closing by any means gives back the time
/// scale and pause it found.
/// </summary>
public sealed partial class InGAmeWeaponSelectionHandler : Behaviour
{
    public const float ShopTimeScale = 0.0001f;
    public const int ListCount = 6;

    public List<GameObject> weaponScreens = new();
    public List<string> listNames = new();
    public Text? listNameTM;
    public int currentListID;
    public Text? coinsTM;
    [NotCopied] public SoundHandlerScript? shs;
    public WeaponCarousel? weaponHandler;
    public GameObject? NotEnoughCashScreen;
    public GameObject? btnExit;
    public GameObject? btnNotEnoughCashBAck;
    public GameObject? btnAdOn;
    public InGameINventoryHandler? pistolHandler;

    [NotCopied] private float _timeScaleFound = 1f;
    [NotCopied] private bool _pauseFound;
    [NotCopied] private Coroutine? _countDown;

    protected override void Awake() => shs = FindObjectOfType<SoundHandlerScript>();

    protected override void OnEnable()
    {
        _timeScaleFound = Time.timeScale;
        _pauseFound = UIManagerScript.Insatnce?.isGamePause ?? false;
        Time.timeScale = ShopTimeScale;
        if (UIManagerScript.Insatnce is { } screens) screens.isGamePause = true;
        ResetNotEnoughCash();
        if (coinsTM is not null) coinsTM.text = Coins.ToString(CultureInfo.InvariantCulture);
        TriggerScreen(0);
        for (var list = 0; list < ListCount; list++)
        {
            var (tags, btns, locks, _, _, _) = List(list);
            SettingWeaponStatus(tags, btns, locks);
        }
    }

    protected override void OnDisable()
    {
        if (pistolHandler is not null) pistolHandler.isOnce = true;
        foreach (var screen in weaponScreens) screen.SetActive(false);
        // A screen that opened meanwhile (mission complete, mission failed) keeps its own freeze.
        if (Time.timeScale != ShopTimeScale) return;
        if (UIManagerScript.Insatnce is { } screens) screens.isGamePause = _pauseFound;
        Time.timeScale = _timeScaleFound;
    }

    public void TriggerScreen(int screenID)
    {
        currentListID = Math.Clamp(screenID, 0, ListCount - 1);
        foreach (var screen in weaponScreens)
            if (screen.activeSelf && screen.GetComponent<Animator>() is { } animator) animator.SetBool("isOn", false);
        if (listNameTM is not null && currentListID < listNames.Count) listNameTM.text = listNames[currentListID];
        if (currentListID >= weaponScreens.Count) return;
        var shown = weaponScreens[currentListID];
        shown.SetActive(true);
        // A list still closing from a moment ago opens again instead of putting itself away.
        shown.GetComponent<Animator>()?.SetBool("isOn", true);
    }

    public void BtnOnNextClick() => TriggerScreen(currentListID >= ListCount - 1 ? 0 : currentListID + 1);

    public void BtnOnBackClick() => TriggerScreen(currentListID <= 0 ? ListCount - 1 : currentListID - 1);

    /// <summary>The close button: finishes the tutorial's weapon-switch step if one waits, and closes the shop.</summary>
    public void DisableAllScreens()
    {
        ReportTutorialStep();
        foreach (var screen in weaponScreens) screen.SetActive(false);
        gameObject.SetActive(false);
    }

    /// <summary>The not-enough panel's back button: the panel gives way to the shop's own buttons again.</summary>
    public void ResetNotEnoughCash()
    {
        NotEnoughCashScreen?.SetActive(false);
        btnNotEnoughCashBAck?.SetActive(false);
        btnExit?.SetActive(true);
        btnAdOn?.SetActive(true);
    }

    /// <summary>Unlocks the owned entries of one list; entries not owned keep their lock and stay pressable, a press buys them.</summary>
    public void SettingWeaponStatus(List<string> gunsTag, List<GameObject> btns, List<GameObject> gunsLock)
    {
        for (var i = 0; i < btns.Count && i < gunsTag.Count; i++)
        {
            if (!SavedGame.Owns(gunsTag[i])) continue;
            if (btns[i].GetComponent<Button>() is { } button) button.interactable = true;
            if (i < gunsLock.Count) gunsLock[i].SetActive(false);
        }
    }

    /// <summary>Hides every icon of all six lists.</summary>
    public void SetSelectedWeaponIcon()
    {
        for (var list = 0; list < ListCount; list++)
            foreach (var icon in List(list).Sprites) icon.SetActive(false);
    }

    /// <summary>Takes the coins at once and counts the label down in real time.</summary>
    public void ReductCash(int amount)
    {
        var before = Coins;
        SavedGame.Coins = before - amount;
        if (_countDown is not null) StopCoroutine(_countDown);
        _countDown = StartCoroutine(CoinCounter.Count(amount, coinsTM, -1, shs, from: before));
    }

    private static int Coins => SavedGame.Coins;

    private void ReportTutorialStep()
    {
        if (FindObjectOfType<IWeaponSwitchTutorial>() is not { IsOnWeaponSwitchStep: true } tutorial) return;
        UIManagerScript.Insatnce?.ToSetPlayerUI(true);
        tutorial.TriggerMissionTutorialComplete();
    }

    private void EquipOrBuy(int list, int weaponID)
    {
        shs?.TriggerWeaponSwitchSFX();
        var (tags, _, locks, amounts, ids, sprites) = List(list);
        if (weaponID < 0 || weaponID >= tags.Count || weaponID >= amounts.Count || weaponID >= ids.Count)
        {
            Log.Warning($"The shop's list {list} has no entry {weaponID}.");
            return;
        }
        if (SavedGame.Owns(tags[weaponID]))
        {
            Equip(ids[weaponID], sprites, weaponID);
            return;
        }
        if (Coins < amounts[weaponID])
        {
            Log.Info("You Don't Have Enough Cash!");
            NotEnoughCashScreen?.SetActive(true);
            btnNotEnoughCashBAck?.SetActive(true);
            btnExit?.SetActive(false);
            btnAdOn?.SetActive(false);
            return;
        }
        ReductCash(amounts[weaponID]);
        if (weaponID < locks.Count) locks[weaponID].SetActive(false);
        SavedGame.Set(tags[weaponID], 1);
    }

    private void Equip(int carouselId, List<GameObject> sprites, int weaponID)
    {
        ReportTutorialStep();
        weaponHandler?.SwitchWeaponWithIndex(carouselId);
        // The bomb objective hands back the remembered weapon; it is the one chosen here now.
        if (weaponHandler?.GetComponent<PlayerControllerWrapperScript>() is { } wrapper) wrapper.weaponToEquipID = carouselId;
        SavedGame.EquipWeapon = carouselId;
        SetSelectedWeaponIcon();
        if (weaponID < sprites.Count) sprites[weaponID].SetActive(true);
        gameObject.SetActive(false);
    }
}

using System.Globalization;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Weapons;

/// <summary>
/// The store's skin panel: step through the skins of the shown gun, each tried on at once, and buy
/// the ones not owned. Skins are bought from "Cash", which is the coin balance carried over, once
/// the gun itself is owned ("Gun" + index reads 1). The skin chosen last among the owned ones is
/// kept per gun and put on again whenever the store opens; a skin only tried on goes back off when
/// the panel or the store closes.
/// </summary>
public sealed class GunSkins : Behaviour
{
    public List<GunSkin> _gunSkin = new();
    public List<GameObject> GunSkinBtns = new();
    public GameObject? BuyBtn;
    public GameObject? PriceObj;
    public GameObject? NotEnoughCoins;
    public GameObject? GunsParent;
    public GameObject? Successfull;
    public Text? PriceText;
    public Text? Cash;
    public int skinnum;
    public GameObject? GunScroll;
    public GameObject? SkinScroll;
    public int selectedWeaponID;

    /// <summary>Shown in place of the buy button while the gun itself is not owned.</summary>
    public GameObject? GunLockedNote;

    /// <summary>Shown in place of the price while the shown skin is owned.</summary>
    public GameObject? OwnedNote;
    public Text? SkinNameText;

    private WeaponSelectionHandler? Store => GetComponent<WeaponSelectionHandler>();

    protected override void Start()
    {
        for (var gun = 0; gun < _gunSkin.Count; gun++)
        {
            SavedGame.SetGunSkinOwned(gun, 0);
            Apply(gun, Chosen(gun));
        }
        selectedWeaponID = Store?.selectedWeaponID ?? 0;
    }

    protected override void OnDisable()
    {
        for (var gun = 0; gun < _gunSkin.Count; gun++) Apply(gun, Chosen(gun));
    }

    /// <summary>Opens the skin panel of the gun the store shows now.</summary>
    public void UpgradeSkin()
    {
        selectedWeaponID = Math.Clamp(Store?.selectedWeaponID ?? selectedWeaponID, 0, Math.Max(0, _gunSkin.Count - 1));
        GunScroll?.SetActive(false);
        SkinScroll?.SetActive(true);
        for (var i = 0; i < GunSkinBtns.Count; i++) GunSkinBtns[i].SetActive(i == selectedWeaponID);
        Successfull?.SetActive(false);
        RestoreDisplay();
        skinnum = Chosen(selectedWeaponID);
        ChangeSkin(0);
    }

    /// <summary>Shows the shown skin's state again, as after the gun was bought with the panel open.</summary>
    public void Refresh()
    {
        if (SkinScroll is { activeSelf: true }) ChangeSkin(0);
    }

    /// <summary>Steps the shown skin by <paramref name="skinNum"/>, kept within the gun's skins, and tries it on.</summary>
    public void ChangeSkin(int skinNum)
    {
        if (Gun is not { } gun) return;
        skinnum = Math.Clamp(skinnum + skinNum, 0, Math.Max(0, gun.Skins.Count - 1));
        Apply(selectedWeaponID, skinnum);
        Successfull?.SetActive(false);
        RestoreDisplay();
        if (SavedGame.OwnsGunSkin(selectedWeaponID, skinnum)) SavedGame.SetChosenGunSkin(selectedWeaponID, skinnum);
        RefreshPrice();
    }

    public void BuySkin()
    {
        if (Gun is not { } gun || skinnum >= gun.skinPrice.Count || SavedGame.OwnsGunSkin(selectedWeaponID, skinnum)) return;
        OpenGateIfOwned();
        // The skin balance is the coin balance of this moment, a gun bought meanwhile included.
        SavedGame.Cash = SavedGame.Coins;
        if (!SavedGame.GunSkinsOpen(selectedWeaponID)) return;
        var price = gun.skinPrice[skinnum];
        var balance = SavedGame.Cash;
        if (balance < price)
        {
            NotEnoughCoins?.SetActive(true);
            GunsParent?.SetActive(false);
            return;
        }
        SavedGame.Cash = balance - price;
        SavedGame.Coins = balance - price;
        SavedGame.SetGunSkinOwned(selectedWeaponID, skinnum);
        SavedGame.SetChosenGunSkin(selectedWeaponID, skinnum);
        if (Cash is not null) Cash.text = (balance - price).ToString(CultureInfo.InvariantCulture);
        Store?.CountCoinsDown(balance, price);
        Apply(selectedWeaponID, skinnum);
        RefreshPrice();
        Successfull?.SetActive(true);
    }

    /// <summary>Back to the gun list; a skin only tried on comes off again.</summary>
    public void BacktoGuns()
    {
        BuyBtn?.SetActive(false);
        PriceObj?.SetActive(false);
        GunLockedNote?.SetActive(false);
        OwnedNote?.SetActive(false);
        Successfull?.SetActive(false);
        RestoreDisplay();
        GunScroll?.SetActive(true);
        SkinScroll?.SetActive(false);
        Apply(selectedWeaponID, Chosen(selectedWeaponID));
    }

    /// <summary>The not-enough message's button: the message goes and the gun display comes back.</summary>
    public void RestoreDisplay()
    {
        NotEnoughCoins?.SetActive(false);
        GunsParent?.SetActive(true);
    }

    /// <summary>The owned skin chosen last for a gun, or the standard one.</summary>
    public int Chosen(int gun)
    {
        var chosen = SavedGame.ChosenGunSkin(gun);
        return gun < _gunSkin.Count && chosen > 0 && chosen < _gunSkin[gun].Skins.Count && SavedGame.OwnsGunSkin(gun, chosen) ? chosen : 0;
    }

    private GunSkin? Gun => selectedWeaponID >= 0 && selectedWeaponID < _gunSkin.Count ? _gunSkin[selectedWeaponID] : null;

    /// <summary>Lets the skins of a gun be bought once the gun itself is owned.</summary>
    private void OpenGateIfOwned()
    {
        if (Store?.Owned(selectedWeaponID) == true) SavedGame.OpenGunSkins(selectedWeaponID);
    }

    private void RefreshPrice()
    {
        OpenGateIfOwned();
        if (SkinNameText is not null && Gun is { } gun && skinnum < gun.SkinName.Count) SkinNameText.text = gun.SkinName[skinnum];
        var forSale = !SavedGame.OwnsGunSkin(selectedWeaponID, skinnum) && Gun is { } g && skinnum < g.skinPrice.Count;
        var gunOwned = SavedGame.GunSkinsOpen(selectedWeaponID);
        if (forSale && PriceText is not null) PriceText.text = Gun!.skinPrice[skinnum].ToString(CultureInfo.InvariantCulture);
        PriceObj?.SetActive(forSale);
        BuyBtn?.SetActive(forSale && gunOwned);
        GunLockedNote?.SetActive(forSale && !gunOwned);
        OwnedNote?.SetActive(!forSale);
    }

    private void Apply(int gun, int skin)
    {
        if (gun < 0 || gun >= _gunSkin.Count || _gunSkin[gun] is not { GunTexture.material: { } material } record) return;
        if (skin >= 0 && skin < record.Skins.Count) material.mainTexture = record.Skins[skin];
    }
}

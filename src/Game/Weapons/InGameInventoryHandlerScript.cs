using System.Collections;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Weapons;

/// <summary>
/// The in-game inventory screen: a button per weapon slot, lock overlays over weapons not owned,
/// and the HUD's next-weapon button that cycles through the owned ones.
/// </summary>
public sealed class InGameInventoryHandlerScript : Behaviour
{
    public const int WrapSlots = 11;
    private static readonly WaitForSeconds ChangeDelay = new(0.5f);

    public List<string> weaponTags = new();
    public List<int> weaponOrgGameID = new();
    public List<GameObject> weaponsLock = new();
    public WeaponCarousel? wSelector;
    public int weaponnum = -1;
    public bool changeweapondelay = true;

    protected override void OnEnable() => SetWeaponStat();

    /// <summary>Hides the lock over every owned weapon; a lock is never shown again here.</summary>
    public void SetWeaponStat()
    {
        for (var i = 0; i < weaponsLock.Count && i < weaponTags.Count; i++)
            if (SavedGame.Owns(weaponTags[i])) weaponsLock[i].SetActive(false);
    }

    public void OnWeaponClick(int slot)
    {
        if (slot < 0 || slot >= weaponTags.Count || slot >= weaponOrgGameID.Count || !SavedGame.Owns(weaponTags[slot])) return;
        var id = weaponOrgGameID[slot];
        wSelector?.SwitchWeaponWithIndex(id);
        SavedGame.EquippedWeaponId = id;
        gameObject.SetActive(false);
    }

    public void NextWeapon()
    {
        if (!changeweapondelay) return;
        changeweapondelay = false;
        // The routine runs on the carousel, so the lock-out ends even while this screen is closed.
        Runner.StartCoroutine(chnangedelay());
        if (weaponTags.Count == 0) return;
        weaponnum++;
        if (weaponnum >= WrapSlots) weaponnum = 0;
        // Ends after one full round even if nothing is owned.
        for (var tries = 0; Tag(weaponnum) != 1 && tries <= weaponTags.Count; tries++)
        {
            weaponnum++;
            if (weaponnum >= weaponTags.Count) weaponnum = 0;
        }
        if (Tag(weaponnum) != 1 || weaponnum >= weaponOrgGameID.Count) return;
        var id = weaponOrgGameID[weaponnum];
        wSelector?.SwitchWeaponWithIndex(id);
        SavedGame.EquippedWeaponId = id;
    }

    public IEnumerator chnangedelay()
    {
        yield return ChangeDelay;
        changeweapondelay = true;
    }

    private int Tag(int slot) => slot >= 0 && slot < weaponTags.Count ? SavedGame.Get(weaponTags[slot]) : 0;

    private Behaviour Runner => wSelector is { isActiveAndEnabled: true } ? wSelector : this;
}

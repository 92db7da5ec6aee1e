/*
 * Feeds the shop's shared buying and equipping code with per-list data, so one routine serves six
 * kinds of weapon. A button's Equip method passes its list number and entry index to EquipOrBuy,
 * which fetches that list's fields through List and reads them at the same index. Opening the shop
 * and hiding the icons walk the lists by the same numbers, so the Equip methods, List and
 * Operation must agree on them.
 */
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Weapons;

/// <summary>The six weapon lists, each six parallel fields by entry: tag, button, lock, price, carousel id and HUD icon.</summary>
public sealed partial class InGAmeWeaponSelectionHandler
{
    /// <summary>
    /// Keys into the saved game: ownership is looked up by tag, and a purchase writes 1 under it.
    /// </summary>
    public List<string> pistolsTag = new();
    public List<GameObject> btnPistols = new();
    public List<GameObject> pistolsLock = new();
    /// <summary>
    /// Tags, prices and ids must all reach an index, or EquipOrBuy logs a warning and stops; a
    /// shorter lock or icon list is tolerated.
    /// </summary>
    public List<int> pistolsAmount = new();
    /// <summary>
    /// The number handed to the carousel and saved on equipping, which need not equal the entry's
    /// index.
    /// </summary>
    public List<int> pistolInGameID = new();
    public List<GameObject> pistolsSprites = new();

    public List<string> riflesTag = new();
    public List<GameObject> btnRifles = new();
    public List<GameObject> riflesLock = new();
    public List<int> riflesAmount = new();
    public List<int> rifleInGameID = new();
    public List<GameObject> riflesSprites = new();

    public List<string> smgsTag = new();
    public List<GameObject> btnSMG = new();
    public List<GameObject> SMGLock = new();
    public List<int> smgsAmount = new();
    public List<int> smgInGameID = new();
    public List<GameObject> smgSprites = new();

    public List<string> shotgunsTag = new();
    public List<GameObject> btnShotguns = new();
    public List<GameObject> shotgunLock = new();
    public List<int> shotgunsAmount = new();
    public List<int> shotgunInGameID = new();
    public List<GameObject> shotgunSprites = new();

    public List<string> snipersTag = new();
    public List<GameObject> btnSnipers = new();
    public List<GameObject> sniperLock = new();
    public List<int> snipersAmount = new();
    public List<int> sniperInGameID = new();
    public List<GameObject> snipersSprites = new();

    public List<string> rpgsTag = new();
    public List<GameObject> btnRPG = new();
    public List<GameObject> rpgLock = new();
    public List<int> rpgAmount = new();
    public List<int> rpgInGameID = new();
    public List<GameObject> rpgsSprites = new();

    /// <summary>
    /// weaponID is the index in the list, not a carousel id: EquipRifleWeapon(2) checks
    /// riflesTag[2], then switches to rifleInGameID[2] if owned, or else charges riflesAmount[2]
    /// when the coins suffice.
    /// </summary>
    public void EquipPistolWeapon(int weaponID) => EquipOrBuy(0, weaponID);
    public void EquipRifleWeapon(int weaponID) => EquipOrBuy(1, weaponID);
    public void EquipSMGWeapon(int weaponID) => EquipOrBuy(2, weaponID);
    public void EquipShotgunWeapon(int weaponID) => EquipOrBuy(3, weaponID);
    public void EquipSniperWeapon(int weaponID) => EquipOrBuy(4, weaponID);
    public void EquipRPGWeapon(int weaponID) => EquipOrBuy(5, weaponID);

    /// <summary>The fields of list 0 (pistols) to 5 (RPGs).</summary>
    public (List<string> Tags, List<GameObject> Buttons, List<GameObject> Locks, List<int> Prices, List<int> Ids, List<GameObject> Sprites) List(int list) => list switch
    {
        0 => (pistolsTag, btnPistols, pistolsLock, pistolsAmount, pistolInGameID, pistolsSprites),
        1 => (riflesTag, btnRifles, riflesLock, riflesAmount, rifleInGameID, riflesSprites),
        2 => (smgsTag, btnSMG, SMGLock, smgsAmount, smgInGameID, smgSprites),
        3 => (shotgunsTag, btnShotguns, shotgunLock, shotgunsAmount, shotgunInGameID, shotgunSprites),
        4 => (snipersTag, btnSnipers, sniperLock, snipersAmount, sniperInGameID, snipersSprites),
        _ => (rpgsTag, btnRPG, rpgLock, rpgAmount, rpgInGameID, rpgsSprites),
    };

    /// <summary>The equip-or-buy operation of a list, as its buttons call it.</summary>
    public Action<int> Operation(int list) => list switch
    {
        0 => EquipPistolWeapon,
        1 => EquipRifleWeapon,
        2 => EquipSMGWeapon,
        3 => EquipShotgunWeapon,
        4 => EquipSniperWeapon,
        _ => EquipRPGWeapon,
    };
}

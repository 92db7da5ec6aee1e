/*
 * Puts the weapon store scene together from the weapon tables. Build makes the room, adds the
 * store handler and the skin component to one object, and walks the carousel entries to fill their
 * lists with models, ratings, prices, texts and skins. The screen comes last, since StoreUi.Build
 * passes the skin records on to a panel that lays itself out from them.
 */
using OutpostStrike.Game.Content.Sounds;
using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Shell;
using OutpostStrike.Game.Weapons;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Store;

/// <summary>
/// The weapon store, "WeaponSelection": the showroom with the ten store weapons on its turntable,
/// the store and skin components filled from the weapon table, and their screens.
/// </summary>
public static class WeaponStoreScene
{
    public const string Name = SceneNames.WeaponStore;

    public static void Build()
    {
        var turntable = StoreRoom.Build();
        var go = new GameObject("Weapon Store");
        var store = go.AddComponent<WeaponSelectionHandler>();
        var skins = go.AddComponent<GunSkins>();
        // These lists run in parallel: position entry means the same weapon in all of them and in
        // _gunSkin. A pass that skipped one Add would shift that list for the weapons after it.
        for (var entry = 0; entry < StoreEntries.CarouselIds.Count; entry++)
        {
            var id = StoreEntries.CarouselIds[entry];
            var offer = StoreEntries.Offer(entry);
            var stats = WeaponTable.Weapons[id];
            var ratings = WeaponRatings.Of(stats);
            var (model, renderer) = DisplayGun.Build(entry, turntable);
            store.weaponModels.Add(model);
            store.weaponDamage.Add(ratings.Damage);
            store.weaponPower.Add(ratings.Power);
            store.weaponRange.Add(ratings.Range);
            store.weaponGrip.Add(ratings.Grip);
            store.weaponsAmountInGame.Add(offer.Price);
            store.weaponsTag.Add(offer.Tag);
            store.weaponInGameWeaponID.Add(id);
            store.weaponsName.Add(stats.Name);
            store.weaponsInfo.Add(StoreEntries.Description(entry));
            store.weaponFireSfxID.Add(GameSounds.GunshotOf(stats.Class));
            skins._gunSkin.Add(new GunSkin
            {
                GunTexture = renderer,
                Skins = [.. GunSkinCatalog.Textures(WeaponModels.FinishOf(id))],
                skinPrice = [.. GunSkinCatalog.Prices(offer.Price)],
                SkinName = [.. GunSkinCatalog.Names],
            });
        }
        // Gives GunSkins the turntable that the display guns were built on.
        skins.GunsParent = turntable.gameObject;
        StoreUi.Build(store, skins);
    }
}

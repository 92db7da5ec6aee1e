using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Weapons;

/// <summary>The skins every store gun offers, standard first, with prices that grow with the gun's own price.</summary>
public static class GunSkinCatalog
{
    public static readonly IReadOnlyList<string> Names = ["Factory", "Woodland", "Desert Digital", "Arctic", "Tiger Stripe", "Carbon Weave", "Gold Plated"];

    private static readonly float[] PriceShare = [0f, 0.2f, 0.25f, 0.3f, 0.4f, 0.5f, 1f];

    public static IReadOnlyList<Texture2D> Textures(Color finish) =>
        [SkinArt.Factory(finish), SkinArt.Woodland, SkinArt.DesertDigital, SkinArt.Arctic, SkinArt.Tiger, SkinArt.Carbon, SkinArt.Gold];

    /// <summary>The skin a weapon wears in play: the owned one last chosen for it in the store, or none for the standard finish.</summary>
    public static Texture2D? WornInPlay(int carouselId)
    {
        var entry = StoreEntries.EntryOf(carouselId);
        if (entry < 0) return null;
        var skin = SavedGame.ChosenGunSkin(entry);
        return skin > 0 && skin < Names.Count && SavedGame.OwnsGunSkin(entry, skin) ? Textures(WeaponModels.FinishOf(carouselId))[skin] : null;
    }

    /// <summary>Skin prices in whole tens of coins, at least 500 for any skin but the standard one.</summary>
    public static IReadOnlyList<int> Prices(int gunPrice) =>
        PriceShare.Select(share => share == 0f ? 0 : Math.Max(500, (int)MathF.Round(gunPrice * share / 10f) * 10)).ToArray();
}

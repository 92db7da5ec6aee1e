using OutpostStrike.Game.Content.Flags;
using OutpostStrike.Platform.UI;
using Color = OutpostStrike.Platform.Color;

namespace OutpostStrike.Game.Content.Ads;

/// <summary>The little "AD" badge on buttons that lead to an ad, painted as one picture so it hides as one.</summary>
public static class AdBadgeArt
{
    private static readonly Lazy<Sprite> Made = new(() =>
    {
        var back = Color.FromBytes(28, 34, 42);
        var ink = Color.FromBytes(242, 169, 59);
        var art = new FlagArt().Fill(back)
            .Line(0.12f, 0.8f, 0.27f, 0.2f, 0.12f, ink).Line(0.27f, 0.2f, 0.42f, 0.8f, 0.12f, ink).Box(0.19f, 0.56f, 0.36f, 0.64f, ink)
            .Disc(0.63f, 0.5f, 0.3f, ink).Disc(0.63f, 0.5f, 0.18f, back).Box(0.44f, 0.1f, 0.59f, 0.9f, back).Box(0.55f, 0.2f, 0.63f, 0.8f, ink);
        return new Sprite("ad-badge", FlagArt.Width, FlagArt.Height, art.Paint());
    });

    public static Sprite Sprite => Made.Value;
}

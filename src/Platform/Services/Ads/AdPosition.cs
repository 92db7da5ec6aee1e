/*
 * The corner a banner is created for; BannerView stores it unchanged.
 */
namespace OutpostStrike.Platform;

public enum AdPosition
{
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}

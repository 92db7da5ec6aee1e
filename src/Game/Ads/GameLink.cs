using OutpostStrike.Platform;

namespace OutpostStrike.Game.Ads;

/// <summary>A button that opens a web link set on it.</summary>
public sealed class GameLink : Behaviour
{
    public void openLink(string link) => App.OpenUrl(link);
}

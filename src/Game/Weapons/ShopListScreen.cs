using OutpostStrike.Platform;

namespace OutpostStrike.Game.Weapons;

/// <summary>One list screen of the in-game shop: when its closing animation ("isOn" cleared) ends, the animation's event puts it away.</summary>
public sealed class ShopListScreen : Behaviour
{
    public void HideScreen() => gameObject.SetActive(false);
}

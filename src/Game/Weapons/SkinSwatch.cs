using OutpostStrike.Platform;

namespace OutpostStrike.Game.Weapons;

/// <summary>A swatch button of the skin panel; its frame shows while its skin is the one on the gun.</summary>
public sealed class SkinSwatch : Behaviour
{
    public GunSkins? skins;
    public int gun;
    public int skin;
    public GameObject? frame;

    protected override void LateUpdate()
    {
        if (skins is null || frame is null) return;
        var worn = skins.selectedWeaponID == gun && skins.skinnum == skin;
        if (frame.activeSelf != worn) frame.SetActive(worn);
    }
}

using System.Numerics;
using OutpostStrike.Game.Content.Missions;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Range;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Range;

/// <summary>
/// The range's additions to the mission HUD: the weapon rack that steps through every gun, owned
/// or not (the HUD's own weapon panel names the one in hand and its rounds). A range keeps no mission score, so
/// the enemy counter and the level caption are hidden and the rack takes their place at the top.
/// </summary>
public static class RangeHud
{
    public static void Add(PlayRig rig)
    {
        var hud = rig.Hud;
        hud.MissionPanel.SetActive(false);
        hud.LevelPanel.SetActive(false);

        // A little left of centre, clear of the round buttons at the top right.
        var rack = Place(RectTransform.Of(hud.Controls), "Weapon Rack", Top, new Vector2(-50f, -16f), new Vector2(480f, 54f));
        var picker = rack.gameObject.AddComponent<RangeWeaponPicker>();
        picker.carousel = rig.Player.Carousel;
        UiBuilder.Button(rack, "Previous", "◀", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(64f, 50f), () => picker.Step(-1));
        UiBuilder.Button(rack, "Next", "▶", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(64f, 50f), () => picker.Step(1));
        Label(Place(rack, "Caption", Center, Vector2.Zero, new Vector2(340f, 50f)), "weapon rack", 22, Palette.TextDim);
    }
}

/*
 * Builds the loadout screen from two cards and a deploy button. The weapon card carries a
 * LoadoutCard that writes the equipped weapon's name, kind and ratings into the labels and bars
 * made here whenever it is enabled. The action card leads to the store and to the team match
 * through MMHandler. The deploy button has two listeners, one on the menu and one on the tutorial
 * guide attached to the panel.
 */
using System.Numerics;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Menu;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Menu.MenuKit;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Menu;

/// <summary>The loadout: the weapon the player deploys with, the way to the store, the team-match shortcut and deploy.</summary>
public static class LoadoutPanel
{
    public static (RectTransform Panel, Button Deploy) Build(Component canvas, MMHandler mm)
    {
        var panel = Screen(canvas, "Loadout", "LOADOUT", mm);
        var card = Card(panel, "Weapon", TopLeft, new Vector2(24, -146), new Vector2(640, 430), "PRIMARY WEAPON");
        var view = card.gameObject.AddComponent<LoadoutCard>();
        view.weapons.AddRange(LoadoutWeapons.All());
        view.fallback = LoadoutWeapons.For(WeaponTable.FirstRunEquipped);
        // Name and kind start empty because LoadoutCard.OnEnable writes them from the saved weapon
        // id, so text set here would be replaced when the panel opens.
        view.weaponName = Label(Place(card, "Name", TopLeft, new Vector2(22, -64), new Vector2(596, 50)), "", 40, Palette.Text, TextAnchor.MiddleLeft);
        view.weaponKind = Label(Place(card, "Kind", TopLeft, new Vector2(22, -112), new Vector2(596, 30)), "", 20, Palette.TextDim, TextAnchor.MiddleLeft);
        var stage = Place(card, "Picture Frame", TopLeft, new Vector2(22, -150), new Vector2(596, 130));
        Panel(stage, Palette.PanelLight, 12);
        view.picture = Picture(Place(stage, "Picture", Center, Vector2.Zero, new Vector2(WeaponPortraits.Width, WeaponPortraits.Height)), null, Color.white);
        view.picture.raycastTarget = false;
        // The three ratings step down by 42, from -296 to -380, and the last bar still ends inside
        // the card's height of 430.
        view.damage = Rating(card, "Damage", "DAMAGE", -296);
        view.range = Rating(card, "Range", "RANGE", -338);
        view.fireRate = Rating(card, "Fire Rate", "FIRE RATE", -380);

        var side = Card(panel, "Actions", TopRight, new Vector2(-24, -146), new Vector2(560, 430), "BEFORE YOU DEPLOY");
        Paragraph(side, "Store Text", "Buy and equip new weapons with your coins in the weapon store.", TopLeft, new Vector2(22, -64), new Vector2(516, 56), 20, Palette.Text);
        MenuButton(side, "Weapon Store", "WEAPON STORE", TopLeft, new Vector2(22, -124), new Vector2(516, 62), mm.BtnOnStoreClick);
        Paragraph(side, "Team Text", "Skip straight to a 4 v 4 team match against bots.", TopLeft, new Vector2(22, -214), new Vector2(516, 56), 20, Palette.Text);
        MenuButton(side, "Team Match", "TEAM MATCH", TopLeft, new Vector2(22, -274), new Vector2(516, 62), mm.TryMultiplayerMode);

        var deploy = MenuButton(panel, "Deploy", "DEPLOY  ▶", BottomRight, new Vector2(-24, 24), new Vector2(260, 70), mm.OnBtnPlayClick, primary: true, fontSize: 30);
        var guide = panel.gameObject.AddComponent<MMWeaponSelectionTutorialHandler>();
        guide.btnNext = deploy.gameObject;
        // Finds the home button by the name that MenuKit.Screen gives it. If that name changes,
        // the lookup gives null and the guide is left without its back button.
        guide.btnBack = panel.transform.Find("Home")?.gameObject;
        // Adds the guide's handler beside mm.OnBtnPlayClick, which MenuButton was given above, so
        // one press serves both.
        deploy.onClick.AddListener(guide.ChangeSceneIDFOrTutorial);
        return (panel, deploy);
    }

    /// <summary>
    /// Puts a caption and its bar on one line. The bar starts at 180 and is 438 wide, so it ends at
    /// 618, the same right edge as the name label (22 + 596).
    /// </summary>
    private static Image Rating(RectTransform card, string name, string caption, float y)
    {
        Label(Place(card, name + " Label", TopLeft, new Vector2(22, y), new Vector2(150, 30)), caption, 18, Palette.TextDim, TextAnchor.MiddleLeft);
        return Bar(card, name, TopLeft, new Vector2(180, y - 2), new Vector2(438, 26), Palette.Accent);
    }
}

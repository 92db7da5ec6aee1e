/*
 * Builds the display side of the HUD under one Status group: scope, damage effects, crosshair,
 * health, ammunition, mission counter, level caption, headshot banner and kill feed, plus a
 * message popup on the canvas. Pieces that change during play are kept in properties, on Manager
 * or in Links, which is filled last because it gathers objects made earlier in the method. Other
 * builders depend on the result: the held weapon is placed under Status and the mission complete
 * card takes its health bar from Links.
 */
using System.Numerics;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Weapons;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Missions;

public sealed partial class MissionHud
{
    private void BuildStatus()
    {
        // Kept in the property as well as the local, because BuildHeldWeapon parents its icons to
        // it later.
        var status = Status = Fill(Play, "Status");
        Manager.soloModeUI.Add(status.gameObject);
        Manager.otherUI.Add(status.gameObject);

        var scope = Fill(status, "Scope");
        Picture(Place(scope, "Lens", Center, Vector2.Zero, new Vector2(720f, 720f)), MissionArt.Scope, Color.black).raycastTarget = false;
        // The lens is 720 wide, so each shade runs from its screen edge to 360 from the centre. On
        // a 1280-wide canvas they cover 0 to 280 and 1000 to 1280, and they stretch with the
        // width.
        Shade(scope, "Left", new Vector2(0f, 0f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(-360f, 0f));
        Shade(scope, "Right", new Vector2(0.5f, 0f), new Vector2(1f, 1f), new Vector2(360f, 0f), Vector2.Zero);
        scope.gameObject.SetActive(false);

        var pain = Fill(status, "Pain flash").gameObject.AddComponent<RawImage>();
        pain.color = new Color(0.8f, 0f, 0f, 0.5f);
        pain.raycastTarget = false;
        // Starts with alpha 0, so it is present but invisible until something raises its alpha
        // through Links.
        var hurtDirection = Picture(Place(status, "Hurt direction", Center, Vector2.Zero, new Vector2(440f, 440f)), MissionArt.HurtArc(0, MissionArt.HurtDirections), new Color(0.95f, 0.1f, 0.05f, 0f));
        hurtDirection.raycastTarget = false;

        var cross = Place(status, "Crosshair", Center, Vector2.Zero, new Vector2(32f, 32f));
        var crossImage = Picture(cross, MissionArt.Crosshair, Color.white);
        crossImage.raycastTarget = false;
        // Enlarges the 32-unit crosshair to 57.6 on screen.
        cross.transform.localScale = new Vector3(1.8f);
        Manager.crossHair = crossImage;
        // The normal crosshair takes index 0 and the one for aiming at an enemy index 1.
        Manager.crosshairSprites.Add(MissionArt.Crosshair);
        Manager.crosshairSprites.Add(MissionArt.CrosshairOnEnemy);

        var health = Place(status, "Health", BottomLeft, new Vector2(290f, 28f), new Vector2(270f, 70f));
        Panel(health, new Color(0f, 0f, 0f, 0.35f), 14);
        Label(Place(health, "Icon", TopLeft, new Vector2(10f, -4f), new Vector2(34f, 36f)), "+", 34, Palette.Positive, bold: true);
        var healthText = Label(Place(health, "Amount", TopLeft, new Vector2(48f, -2f), new Vector2(200f, 38f)), "100", 30, Palette.Text, TextAnchor.MiddleLeft, bold: true);
        var healthBar = Bar(health, "Bar", BottomLeft, new Vector2(10f, 8f), new Vector2(250f, 20f), Palette.Positive);
        // A full bar, to agree with the initial text of 100.
        healthBar.fillAmount = 1f;

        // Right of the held weapon's picture, clear of the on-screen fire controls.
        var weapon = Place(status, "Weapon", Bottom, new Vector2(250f, 28f), new Vector2(220f, 70f));
        Panel(weapon, new Color(0f, 0f, 0f, 0.35f), 14);
        // The panel component sits on the weapon box and is given its labels and bar in the next
        // lines; the texts start empty.
        AmmoPanel = weapon.gameObject.AddComponent<WeaponAmmoPanel>();
        AmmoPanel.weaponName = Label(Place(weapon, "Name", TopLeft, new Vector2(12f, -2f), new Vector2(200f, 26f)), "", 18, Palette.TextDim, TextAnchor.MiddleLeft, bold: true);
        AmmoPanel.rounds = Label(Place(weapon, "Rounds", BottomLeft, new Vector2(12f, 10f), new Vector2(200f, 38f)), "", 30, Palette.Text, TextAnchor.MiddleLeft, bold: true);
        AmmoPanel.reloadBar = Bar(weapon, "Reload", Bottom, new Vector2(0f, 4f), new Vector2(200f, 8f), Palette.Accent);

        var top = Place(status, "Mission", Top, new Vector2(0f, -14f), new Vector2(300f, 92f));
        MissionPanel = top.gameObject;
        Panel(top, new Color(0f, 0f, 0f, 0.4f), 16);
        Label(Place(top, "Caption", Top, new Vector2(0f, -4f), new Vector2(280f, 24f)), "ENEMIES DOWN", 16, Palette.TextDim, bold: true);
        var counter = Place(top, "Enemy Counter", Top, new Vector2(0f, -26f), new Vector2(280f, 40f));
        EnemyCounter = Label(counter, "0/0", 34, Palette.Accent, bold: true);
        // The pulse's scale curve has an empty path and so acts on the animator's own object.
        // Placing it on the counter makes only the number swell, not the whole panel.
        counter.gameObject.AddComponent<Animator>().runtimeAnimatorController = MissionArt.CounterPulse();
        var clock = Label(Place(top, "Clock", Bottom, new Vector2(0f, 4f), new Vector2(280f, 24f)), "0 : 0", 20, Palette.Text);
        // The clock runs on the status, so it keeps time for the result screens while the panel is hidden.
        Clock = status.gameObject.AddComponent<TimeCalculatorScript>();
        Clock.timerText = clock;

        var level = Place(status, "Level", TopLeft, new Vector2(20f, -BannerClearance), new Vector2(220f, 44f));
        LevelPanel = level.gameObject;
        Panel(level, new Color(0f, 0f, 0f, 0.4f), 12);
        LevelCaption = Label(Fill(level, "Caption", 8), GameManagerScript.LevelCaption + "1", 24, Palette.Text, bold: true);

        // Stored as a plain object because callers only switch it on. It starts hidden, and its
        // AutoDisabler is set to 1.2.
        HeadshotBanner = Place(status, "Headshot", Top, new Vector2(0f, -130f), new Vector2(420f, 70f)).gameObject;
        Panel(RectTransform.Of(HeadshotBanner), Palette.Negative, 16);
        Label(Fill(RectTransform.Of(HeadshotBanner), "Caption"), "HEADSHOT!", 40, Palette.Text, bold: true);
        HeadshotBanner.AddComponent<OutpostStrike.Game.Behaviours.AutoDisabler>().time = 1.2f;
        HeadshotBanner.SetActive(false);

        // A child of the canvas and not of the status, so messages can appear while the status is
        // hidden.
        var popup = Place(Canvas, "Popup", Top, new Vector2(0f, -210f), new Vector2(620f, 64f));
        Panel(popup, Palette.Panel, 16);
        Manager.popupText = Label(Fill(popup, "Message", 10), "", 26, Palette.Text);
        Manager.popupDialog = popup.gameObject;
        popup.gameObject.SetActive(false);

        BuildKillFeed(status);

        // Collects what the player's side needs to drive the HUD. The crosshair's animator is
        // added right here, on the same object as its image.
        Links = new FpsHudLinks
        {
            HealthText = healthText,
            HealthBar = healthBar,
            PainFlash = pain,
            HurtDirection = hurtDirection,
            CrossHair = cross.gameObject.AddComponent<Animator>(),
            ScopeOverlay = scope.gameObject,
        };
    }

    private void BuildKillFeed(RectTransform status)
    {
        // The corner buttons start at the same clearance and are 64 high, so 90 further down
        // leaves 26 between them and the feed.
        var feed = Place(status, "Kill Feed", TopRight, new Vector2(-20f, -BannerClearance - 90f), new Vector2(380f, 120f));
        KillFeed = feed.gameObject.AddComponent<KillGuiHandler>();
        KillFeed.gunsVector.Add(SpriteArt.RoundedPanel(6));
        // Three rows, 36 high and 40 apart, at 0, -40 and -80, which use 116 of the feed's 120. To
        // add a row, enlarge the feed too.
        for (var i = 0; i < 3; i++)
        {
            var row = Place(feed, $"Row {i}", TopRight, new Vector2(0f, -i * 40f), new Vector2(380f, 36f));
            Panel(row, new Color(0f, 0f, 0f, 0.45f), 10);
            // Killer, gun, victim and holder go into four parallel lists, so index i describes the
            // same row in each.
            KillFeed.killBy.Add(Label(Place(row, "Killer", BottomLeft, new Vector2(8f, 0f), new Vector2(150f, 36f)), "", 18, Palette.Accent, TextAnchor.MiddleLeft));
            KillFeed.gunsVectorImage.Add(Picture(Place(row, "Gun", Center, Vector2.Zero, new Vector2(40f, 14f)), null, Palette.Text));
            KillFeed.killPerson.Add(Label(Place(row, "Victim", BottomRight, new Vector2(-8f, 0f), new Vector2(150f, 36f)), "", 18, Palette.Text, TextAnchor.MiddleRight));
            // Each row has its own AutoDisabler, set to 4, so rows do not depend on each other to
            // disappear.
            row.gameObject.AddComponent<OutpostStrike.Game.Behaviours.AutoDisabler>().time = 4f;
            row.gameObject.SetActive(false);
            KillFeed.killHolder.Add(row.gameObject);
        }
    }

    /// <summary>
    /// Adds a black rectangle stretched between two anchors, with offsets in units from them, so it
    /// follows the screen size. It ignores the pointer and therefore does not block controls
    /// beneath the scope.
    /// </summary>
    private static void Shade(Component parent, string name, Vector2 min, Vector2 max, Vector2 offsetMin, Vector2 offsetMax)
    {
        var rt = Fill(parent, name);
        rt.anchorMin = min;
        rt.anchorMax = max;
        rt.offsetMin = offsetMin;
        rt.offsetMax = offsetMax;
        Picture(rt, null, Color.black).raycastTarget = false;
    }
}

using System.Numerics;
using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Weapons;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Range;

/// <summary>
/// The combat HUD: crosshair, health, the weapon in hand, headshot banner, scope, damage numbers,
/// the touch controls, the consumable buttons, the inventory and the in-game screens. It is built
/// before the player, then <see cref="Wire"/> connects it to the player.
/// </summary>
public sealed partial class RangeHud
{
    private RangeHud(Canvas canvas)
    {
        Canvas = canvas;
        Manager = canvas.gameObject.AddComponent<UIManagerScript>();
    }

    public Canvas Canvas { get; }
    public UIManagerScript Manager { get; }
    public FpsHudLinks Links { get; private set; } = new();
    public RectTransform Popups { get; private set; } = null!;
    public GameObject HeadshotBanner { get; private set; } = null!;
    public HealthKitHandlerScript HealthKits { get; private set; } = null!;
    public GrenadeHandlerScript Grenades { get; private set; } = null!;
    public InGameInventoryHandlerScript Inventory { get; private set; } = null!;
    public Text WeaponLabel { get; private set; } = null!;
    public RangeWeaponPicker Picker { get; private set; } = null!;

    public static RangeHud Build()
    {
        var hud = new RangeHud(Canvas("HUD", sortingOrder: 5));
        hud.BuildLookArea();
        hud.BuildStatus();
        hud.BuildControls();
        hud.BuildScreens();
        hud.Popups = Fill(hud.Canvas, "Popups");
        return hud;
    }

    /// <summary>Connects the widgets that act on the player, once the player exists.</summary>
    public void Wire(FpsPlayer player)
    {
        HealthKits.playerHandler = player.Controller;
        Inventory.wSelector = player.Carousel;
        Picker.carousel = player.Carousel;
        WeaponLabel.gameObject.AddComponent<RangeWeaponLabel>().carousel = player.Carousel;
        Manager.crossHair = CrossHairImage;
        var keys = Canvas.gameObject.AddComponent<HudKeyBridge>();
        keys.healthKit = HealthKits.btnHealthKit;
        keys.grenade = Grenades.btnGrenade;
        keys.inventory = Inventory;
        keys.inventoryScreen = Inventory.gameObject;
    }

    private Image CrossHairImage { get; set; } = null!;

    private void BuildStatus()
    {
        var status = Fill(Canvas, "Status");
        var scope = Fill(status, "Scope");
        var lens = Place(scope, "Lens", Center, Vector2.Zero, new Vector2(720f, 720f));
        Picture(lens, HudArt.Scope, Color.black).raycastTarget = false;
        Side(scope, "Left", new Vector2(0f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, 0f), new Vector2(-360f, 0f));
        Side(scope, "Right", new Vector2(0.5f, 0f), new Vector2(1f, 1f), new Vector2(360f, 0f), new Vector2(0f, 0f));
        scope.gameObject.SetActive(false);

        var pain = Fill(status, "Pain flash").gameObject.AddComponent<RawImage>();
        pain.color = new Color(0.8f, 0f, 0f, 0.35f);
        pain.raycastTarget = false;

        var cross = Place(status, "Crosshair", Center, Vector2.Zero, new Vector2(32f, 32f));
        CrossHairImage = Picture(cross, HudArt.Crosshair, Color.white);
        CrossHairImage.raycastTarget = false;
        cross.transform.localScale = new Vector3(1.8f);
        var crossAnimator = cross.gameObject.AddComponent<Animator>();
        Manager.crosshairSprites.Add(HudArt.Crosshair);
        Manager.crosshairSprites.Add(HudArt.CrosshairOnEnemy);

        var health = Place(status, "Health", BottomLeft, new Vector2(280f, 24f), new Vector2(260f, 70f));
        var healthText = Label(Place(health, "Amount", TopLeft, Vector2.Zero, new Vector2(260f, 36f)), "100", 30, Ui.Palette.Text, TextAnchor.MiddleLeft);
        var healthBar = Bar(health, "Bar", BottomLeft, Vector2.Zero, new Vector2(240f, 22f), Ui.Palette.Positive);
        healthBar.fillAmount = 1f;

        WeaponLabel = Label(Place(status, "Weapon", Bottom, new Vector2(0f, 22f), new Vector2(420f, 40f)), "", 26, Ui.Palette.Text);

        HeadshotBanner = Place(status, "Headshot", Top, new Vector2(0f, -110f), new Vector2(420f, 70f)).gameObject;
        Panel(RectTransform.Of(HeadshotBanner), Ui.Palette.Negative, 16);
        Label(Fill(HeadshotBanner.GetComponent<RectTransform>()!, "Caption"), "HEADSHOT!", 40, Ui.Palette.Text);
        HeadshotBanner.AddComponent<BannerAutoHide>();
        HeadshotBanner.SetActive(false);

        Links = new FpsHudLinks
        {
            HealthText = healthText,
            HealthBar = healthBar,
            PainFlash = pain,
            CrossHair = crossAnimator,
            ScopeOverlay = scope.gameObject,
        };
        Manager.soloModeUI.Add(status.gameObject);
    }

    private static void Side(Component parent, string name, Vector2 min, Vector2 max, Vector2 offsetMin, Vector2 offsetMax)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = min;
        rt.anchorMax = max;
        rt.offsetMin = offsetMin;
        rt.offsetMax = offsetMax;
        var image = go.AddComponent<Image>();
        image.color = Color.black;
        image.raycastTarget = false;
    }
}

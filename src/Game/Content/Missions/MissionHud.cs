using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Kits.CombatText;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Weapons;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Missions;

/// <summary>
/// The HUD of a gameplay scene: status (health, crosshair, enemy counter, level, clock, headshot
/// banner, pop-ups, kill feed), the touch controls and HUD buttons, and the in-game screens (pause,
/// mission complete, mission failed, inventory, weapon shop, loading). Built before the player; <see cref="Wire"/>
/// then connects it to the player and the mission manager.
/// </summary>
public sealed partial class MissionHud
{
    /// <summary>How far below the top edge the corner controls start, so the banner ads in the top corners never cover them.</summary>
    private const float BannerClearance = 72f;

    private MissionHud(Canvas canvas)
    {
        Canvas = canvas;
        Manager = canvas.gameObject.AddComponent<UIManagerScript>();
    }

    public Canvas Canvas { get; }
    public UIManagerScript Manager { get; }
    public FpsHudLinks Links { get; private set; } = new();
    public RectTransform Popups { get; private set; } = null!;
    public RectTransform Play { get; private set; } = null!;
    public RectTransform Status { get; private set; } = null!;
    public GameObject Controls => _controls.gameObject;
    public GameObject MissionPanel { get; private set; } = null!;
    public GameObject LevelPanel { get; private set; } = null!;
    public GameObject HeadshotBanner { get; private set; } = null!;
    public Text EnemyCounter { get; private set; } = null!;
    public Text LevelCaption { get; private set; } = null!;
    public TimeCalculatorScript Clock { get; private set; } = null!;
    public KillGuiHandler KillFeed { get; private set; } = null!;
    public WeaponAmmoPanel AmmoPanel { get; private set; } = null!;
    public HealthKitHandlerScript HealthKits { get; private set; } = null!;
    public GrenadeHandlerScript Grenades { get; private set; } = null!;
    public InGameInventoryHandlerScript Inventory { get; private set; } = null!;
    public MissionCompleteHandlerScript Complete { get; private set; } = null!;
    public MissionFailedHandlerScript Failed { get; private set; } = null!;
    public Slider MusicSlider { get; private set; } = null!;
    public Slider EffectsSlider { get; private set; } = null!;

    public static MissionHud Build()
    {
        var hud = new MissionHud(Canvas("HUD", sortingOrder: 5));
        hud.Play = Fill(hud.Canvas, "Play");
        hud.BuildLookArea();
        hud.BuildStatus();
        hud.BuildHeldWeapon();
        hud.BuildControls();
        hud.Popups = Fill(hud.Canvas, "Popups");
        hud.BuildScreens();
        hud.BuildShop();
        hud.BuildLoading();
        return hud;
    }

    /// <summary>Connects the widgets that act on the player and the mission manager, once they exist.</summary>
    public void Wire(FpsPlayer player, GameManagerScript manager)
    {
        HealthKits.playerHandler = player.Controller;
        Inventory.wSelector = player.Carousel;
        AmmoPanel.carousel = player.Carousel;
        Shop.weaponHandler = player.Carousel;
        HeldIcon.carousel = player.Carousel;
        var keys = Canvas.gameObject.AddComponent<HudKeyBridge>();
        keys.healthKit = HealthKits.btnHealthKit;
        keys.grenade = Grenades.btnGrenade;
        keys.nextWeapon.AddListener(Inventory.NextWeapon);
        keys.inventoryScreen = Inventory.gameObject;
        keys.shopScreen = Shop.gameObject;
        keys.closeShop.AddListener(Shop.DisableAllScreens);
        manager.headshot = HeadshotBanner;
        manager.enemiesCounter = EnemyCounter;
        manager.levelsCounters = LevelCaption;
        manager.parentPopupTransform = Popups.gameObject;
        FloatingCombatText.Prefill(Popups.transform, 12);
        manager.musicSlider = MusicSlider;
        manager.sfxSlider = EffectsSlider;
        MusicSlider.onValueChanged.AddListener(_ => manager.SetMusic(MusicSlider));
        EffectsSlider.onValueChanged.AddListener(_ => manager.SetSound(EffectsSlider));
    }
}

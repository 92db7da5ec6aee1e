using OutpostStrike.Game.Kits.TouchControls;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Weapons;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Missions;

/// <summary>
/// Keys and pad buttons for the HUD's own buttons (health kit, grenade count, next weapon,
/// weapon shop, pause), and the mouse: captured for looking during play, a pointer while a screen or the
/// inventory is open or after Tab (to press the on-screen controls).
/// </summary>
public sealed class HudKeyBridge : Behaviour
{
    public Button? healthKit;
    public Button? grenade;
    public InGameInventoryHandlerScript? inventory;
    public GameObject? inventoryScreen;
    public InGAmeWeaponSelectionHandler? shop;

    [NotCopied] private bool _pointerMode;
    [NotCopied] private bool _grenadeHeld;

    protected override void Update()
    {
        var ui = UIManagerScript.Insatnce;
        if (shop is { gameObject.activeSelf: true } && (Input.GetButtonDown("Shop") || Input.GetButtonDown("Pause")))
        {
            shop.DisableAllScreens();
            return;
        }
        var playing = ui is { isGamePause: false } && inventoryScreen is not { activeSelf: true };
        if (Input.GetKeyDown(Key.Tab)) _pointerMode = !_pointerMode;
        Input.CursorLocked = playing && !_pointerMode;
        if (!playing) return;
        if (Input.GetButtonDown("HealthKit")) Click(healthKit);
        PressGrenade();
        if (Input.GetButtonDown("NextWeapon")) inventory?.NextWeapon();
        if (Input.GetButtonDown("Shop") && shop is not null) shop.gameObject.SetActive(true);
        if (Input.GetButtonDown("Pause")) ui!.TriggerScreenWithoutDelay(UIManagerScript.PauseScreen);
    }

    protected override void OnDisable() => Input.CursorLocked = false;

    /// <summary>
    /// The grenade key works the HUD's grenade button, as a finger would: the pin is pulled on
    /// press while the button can be used, and the weapons throw (and take it from the stock) on release.
    /// </summary>
    private void PressGrenade()
    {
        if (Input.GetButtonDown("Grenade") && grenade is { } g && g.IsInteractable())
        {
            TouchInput.Press("ThrowGrenade");
            _grenadeHeld = true;
        }
        if (_grenadeHeld && !Input.GetButton("Grenade"))
        {
            TouchInput.Release("ThrowGrenade");
            _grenadeHeld = false;
        }
    }

    private static void Click(Button? button)
    {
        if (button is { } b && b.IsInteractable()) b.onClick.Invoke();
    }
}

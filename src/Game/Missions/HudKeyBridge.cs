using OutpostStrike.Game.Kits.TouchControls;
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
    /// <summary>What the next-weapon key does: the inventory's next-weapon step, wired by content.</summary>
    public UIEvent nextWeapon = new();
    public GameObject? inventoryScreen;
    /// <summary>The in-game weapon shop's screen, and what closes it (its close step, wired by content).</summary>
    public GameObject? shopScreen;
    public UIEvent closeShop = new();

    [NotCopied] private bool _pointerMode;
    [NotCopied] private bool _grenadeHeld;

    protected override void Update()
    {
        var ui = UIManagerScript.Insatnce;
        if (shopScreen is { activeSelf: true } && (Input.GetButtonDown("Shop") || Input.GetButtonDown("Pause")))
        {
            closeShop.Invoke();
            return;
        }
        var playing = ui is { isGamePause: false } && inventoryScreen is not { activeSelf: true };
        if (Input.GetKeyDown(Key.Tab)) _pointerMode = !_pointerMode;
        Input.CursorLocked = playing && !_pointerMode;
        if (!playing) return;
        if (Input.GetButtonDown("HealthKit")) Click(healthKit);
        PressGrenade();
        if (Input.GetButtonDown("NextWeapon")) nextWeapon.Invoke();
        if (Input.GetButtonDown("Shop")) shopScreen?.SetActive(true);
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

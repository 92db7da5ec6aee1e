using System.Numerics;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Kits.TouchControls;
using OutpostStrike.Game.Missions;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Missions;

/// <summary>The round on-screen buttons of the play HUDs, with the health-kit and grenade buttons and their fills and counts.</summary>
public static class HudButtons
{
    public static RectTransform Round(RectTransform controls, string name, string caption, Vector2 position, float size, Color tint,
        Vector2? anchor = null, Vector2? at = null)
    {
        var rt = Place(controls, name, anchor ?? BottomRight, at ?? position, new Vector2(size, size));
        Picture(rt, SpriteArt.Disc(128), tint);
        Label(Fill(rt, "Caption"), caption, (int)(size * 0.24f), Palette.Text, bold: true);
        return rt;
    }

    /// <summary>A round button that holds a named input while pressed.</summary>
    public static GameObject Hold(RectTransform controls, string name, string caption, string button, Vector2 position, float size, Color tint,
        Vector2? anchor = null)
    {
        var rt = Round(controls, name, caption, position, size, tint, anchor, anchor is null ? null : position);
        rt.gameObject.AddComponent<TouchButton>().buttonName = button;
        return rt.gameObject;
    }

    /// <summary>The health-kit and grenade buttons; <paramref name="healthFull"/> is the notice shown when no kit is needed.</summary>
    public static (HealthKitHandlerScript Kits, GrenadeHandlerScript Grenades) Consumables(RectTransform controls, GameObject healthFull)
    {
        var kit = Round(controls, "Health Kit", "+", new Vector2(-160f, 340f), 90f, new Color(0.3f, 0.8f, 0.4f, 0.5f));
        var kits = kit.gameObject.AddComponent<HealthKitHandlerScript>();
        kits.btnHealthKit = kit.gameObject.AddComponent<Button>();
        kits.filler = Filler(kit);
        kits.healthKitCounterTM = Counter(kit);
        kits.healthFullMessage = healthFull;
        kits.btnHealthKit.onClick.AddListener(kits.OnHealthKitClick);

        var grenade = Round(controls, "Grenade", "G", new Vector2(-50f, 340f), 90f, new Color(0.6f, 0.7f, 0.3f, 0.5f));
        var grenades = grenade.gameObject.AddComponent<GrenadeHandlerScript>();
        var throwButton = grenade.gameObject.AddComponent<Button>();
        grenades.btnGrenade = throwButton;
        grenades.filler = Filler(grenade);
        grenades.grenadeCounterTM = Counter(grenade);
        var blocker = Place(grenade, "Blocker", Center, Vector2.Zero, new Vector2(90f, 90f));
        Picture(blocker, SpriteArt.Disc(64), new Color(0f, 0f, 0f, 0.45f)).raycastTarget = false;
        grenades.grenadeBlocker = blocker.gameObject;
        // The pin is pulled on press and the grenade thrown on release, as the weapons expect; the
        // weapons take it from the stock as it flies.
        throwButton.onPointerDown.AddListener(() => TouchInput.Press("ThrowGrenade"));
        throwButton.onPointerUp.AddListener(() => TouchInput.Release("ThrowGrenade"));
        return (kits, grenades);
    }

    private static Image Filler(RectTransform button)
    {
        var image = Picture(Place(button, "Fill", Center, Vector2.Zero, button.sizeDelta), SpriteArt.Disc(128), new Color(1f, 1f, 1f, 0.35f));
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Radial360;
        image.fillAmount = 1f;
        image.raycastTarget = false;
        return image;
    }

    private static Text Counter(RectTransform button) =>
        Label(Place(button, "Count", TopRight, new Vector2(6f, 6f), new Vector2(36f, 30f)), "0", 22, Palette.Accent, bold: true);
}

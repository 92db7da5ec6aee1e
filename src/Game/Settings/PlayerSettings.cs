using System.Globalization;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Settings;

/// <summary>
/// The desktop player's settings in the preference store: field of view, inverted look, aim and
/// crouch modes, and the window. Each reads its default while absent; a stored value out of range
/// is put back in range, stored again and logged when the game starts.
/// </summary>
public static class PlayerSettings
{
    public const string FieldOfViewKey = "fieldOfView";
    public const string InvertLookKey = "invertLook";
    public const string AimToggleKey = "aimToggle";
    public const string CrouchToggleKey = "crouchToggle";
    public const string WindowModeKey = "windowMode";
    public const string FrameRateCapKey = "frameRateCap";
    public const string VerticalSyncKey = "vsync";
    public const string ResolutionScaleKey = "resolutionScale";

    public const float MinFieldOfView = 60f;
    public const float MaxFieldOfView = 110f;
    public const float DefaultFieldOfView = 95f;

    /// <summary>The field of view counts degrees across a 16:9 picture; a wider window sees more at the sides.</summary>
    public const float ReferenceAspect = 16f / 9f;

    /// <summary>Degrees across the view.</summary>
    public static float FieldOfView
    {
        get => Prefs.GetFloat(FieldOfViewKey, DefaultFieldOfView);
        set => Prefs.SetFloat(FieldOfViewKey, MathF.Round(Math.Clamp(value, MinFieldOfView, MaxFieldOfView)));
    }

    /// <summary>The camera's vertical angle for the field of view across.</summary>
    public static float VerticalFieldOfView => VerticalFor(FieldOfView);

    public static bool InvertLook
    {
        get => Prefs.GetInt(InvertLookKey) == 1;
        set => Prefs.SetInt(InvertLookKey, value ? 1 : 0);
    }

    /// <summary>Aim stays on after a press until the next one (otherwise aim lasts while held).</summary>
    public static bool AimToggle
    {
        get => Prefs.GetInt(AimToggleKey) == 1;
        set => Prefs.SetInt(AimToggleKey, value ? 1 : 0);
    }

    /// <summary>A press crouches and the next one stands (otherwise the player crouches while it is held).</summary>
    public static bool CrouchToggle
    {
        get => Prefs.GetInt(CrouchToggleKey, 1) == 1;
        set => Prefs.SetInt(CrouchToggleKey, value ? 1 : 0);
    }

    public static WindowMode WindowMode
    {
        get => (WindowMode)Math.Clamp(Prefs.GetInt(WindowModeKey), 0, 2);
        set
        {
            Prefs.SetInt(WindowModeKey, (int)value);
            App.Display.Mode = value;
        }
    }

    /// <summary>Frames a second at most; 0 is no cap.</summary>
    public static int FrameRateCap
    {
        get => Prefs.GetInt(FrameRateCapKey, 60);
        set
        {
            App.Display.FrameRateCap = value;
            Prefs.SetInt(FrameRateCapKey, App.Display.FrameRateCap);
        }
    }

    public static bool VerticalSync
    {
        get => Prefs.GetInt(VerticalSyncKey, 1) == 1;
        set
        {
            Prefs.SetInt(VerticalSyncKey, value ? 1 : 0);
            App.Display.VerticalSync = value;
        }
    }

    /// <summary>The player's own picture scale from 0.5 to 1; 0 while the quality level decides.</summary>
    public static float ResolutionScale
    {
        get => Prefs.GetFloat(ResolutionScaleKey);
        set
        {
            // In steps of 5 %, as the slider reads.
            App.Display.ResolutionScale = MathF.Round(value * 20f) / 20f;
            Prefs.SetFloat(ResolutionScaleKey, App.Display.ResolutionScale);
        }
    }

    public static float VerticalFor(float across)
    {
        var half = MathF.Tan(across * 0.5f * Mathf.Deg2Rad) / ReferenceAspect;
        return 2f * MathF.Atan(half) * Mathf.Rad2Deg;
    }

    /// <summary>Puts stored values back in range and hands the window settings to the desktop.</summary>
    public static void Load()
    {
        ClampFloat(FieldOfViewKey, MinFieldOfView, MaxFieldOfView);
        ClampInt(InvertLookKey, 0, 1);
        ClampInt(AimToggleKey, 0, 1);
        ClampInt(CrouchToggleKey, 0, 1);
        ClampInt(WindowModeKey, 0, 2);
        ClampInt(VerticalSyncKey, 0, 1);
        if (Prefs.HasKey(FrameRateCapKey) && !DisplaySettings.FrameRateCaps.Contains(Prefs.GetInt(FrameRateCapKey)))
            Mend(FrameRateCapKey, Prefs.GetInt(FrameRateCapKey).ToString(), "30, 60, 120, 144 or 0", "60", () => Prefs.SetInt(FrameRateCapKey, 60));
        var scale = Prefs.GetFloat(ResolutionScaleKey);
        if (Prefs.HasKey(ResolutionScaleKey) && scale != 0f && (scale < DisplaySettings.MinResolutionScale || scale > DisplaySettings.MaxResolutionScale || float.IsNaN(scale)))
            ClampFloat(ResolutionScaleKey, DisplaySettings.MinResolutionScale, DisplaySettings.MaxResolutionScale);
        var display = App.Display;
        display.Mode = WindowMode;
        display.FrameRateCap = FrameRateCap;
        display.VerticalSync = VerticalSync;
        display.ResolutionScale = ResolutionScale;
    }

    private static void ClampInt(string key, int min, int max)
    {
        if (!Prefs.HasKey(key)) return;
        var value = Prefs.GetInt(key);
        var clamped = Math.Clamp(value, min, max);
        if (clamped != value) Mend(key, value.ToString(), $"{min} to {max}", clamped.ToString(), () => Prefs.SetInt(key, clamped));
    }

    private static void ClampFloat(string key, float min, float max)
    {
        if (!Prefs.HasKey(key)) return;
        var value = Prefs.GetFloat(key);
        var clamped = float.IsNaN(value) ? min : Math.Clamp(value, min, max);
        if (clamped != value) Mend(key, value.ToString("0.###", CultureInfo.InvariantCulture), string.Create(CultureInfo.InvariantCulture, $"{min:0.###} to {max:0.###}"), clamped.ToString("0.###", CultureInfo.InvariantCulture), () => Prefs.SetFloat(key, clamped));
    }

    private static void Mend(string key, string value, string range, string used, Action store)
    {
        Log.Warning($"Stored setting \"{key}\" = {value} is out of range ({range}); using {used}.");
        store();
    }
}

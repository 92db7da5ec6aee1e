using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Settings;

/// <summary>
/// The desktop player's settings: field of view, inverted look, aim and crouch modes, and the
/// window. Writes are put in range and the window settings reach the desktop at once; a stored
/// value out of range is put back in range, stored again and logged when the game starts.
/// </summary>
public static class PlayerSettings
{
    public const float MinFieldOfView = 60f;
    public const float MaxFieldOfView = 110f;
    public const float DefaultFieldOfView = SavedGame.DefaultFieldOfView;

    /// <summary>The field of view counts degrees across a 16:9 picture; a wider window sees more at the sides.</summary>
    public const float ReferenceAspect = 16f / 9f;

    /// <summary>Degrees across the view, in whole degrees.</summary>
    public static float FieldOfView
    {
        get => SavedGame.FieldOfView;
        set => SavedGame.FieldOfView = MathF.Round(Math.Clamp(value, MinFieldOfView, MaxFieldOfView));
    }

    /// <summary>The camera's vertical angle for the field of view across.</summary>
    public static float VerticalFieldOfView => VerticalFor(FieldOfView);

    public static bool InvertLook
    {
        get => SavedGame.InvertLook;
        set => SavedGame.InvertLook = value;
    }

    /// <summary>Aim stays on after a press until the next one (otherwise aim lasts while held).</summary>
    public static bool AimToggle
    {
        get => SavedGame.AimToggle;
        set => SavedGame.AimToggle = value;
    }

    /// <summary>A press crouches and the next one stands (otherwise the player crouches while it is held).</summary>
    public static bool CrouchToggle
    {
        get => SavedGame.CrouchToggle;
        set => SavedGame.CrouchToggle = value;
    }

    public static WindowMode WindowMode
    {
        get => (WindowMode)Math.Clamp(SavedGame.WindowMode, 0, 2);
        set
        {
            SavedGame.WindowMode = (int)value;
            App.Display.Mode = value;
        }
    }

    /// <summary>Frames a second at most; 0 is no cap.</summary>
    public static int FrameRateCap
    {
        get => SavedGame.FrameRateCap;
        set
        {
            App.Display.FrameRateCap = value;
            SavedGame.FrameRateCap = App.Display.FrameRateCap;
        }
    }

    public static bool VerticalSync
    {
        get => SavedGame.VerticalSync;
        set
        {
            SavedGame.VerticalSync = value;
            App.Display.VerticalSync = value;
        }
    }

    /// <summary>The player's own picture scale from 0.5 to 1; 0 while the quality level decides.</summary>
    public static float ResolutionScale
    {
        get => SavedGame.ResolutionScale;
        set
        {
            // In steps of 5 %, as the slider reads.
            App.Display.ResolutionScale = MathF.Round(value * 20f) / 20f;
            SavedGame.ResolutionScale = App.Display.ResolutionScale;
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
        StoredRange.ClampFloat(SaveKeys.FieldOfView, MinFieldOfView, MaxFieldOfView, DefaultFieldOfView);
        foreach (var flag in new[] { SaveKeys.InvertLook, SaveKeys.AimToggle, SaveKeys.CrouchToggle, SaveKeys.VerticalSync }) StoredRange.ClampInt(flag, 0, 1);
        StoredRange.ClampInt(SaveKeys.WindowMode, 0, 2);
        StoredRange.OneOf(SaveKeys.FrameRateCap, DisplaySettings.FrameRateCaps, SavedGame.DefaultFrameRateCap);
        if (SavedGame.ResolutionScale != 0f) StoredRange.ClampFloat(SaveKeys.ResolutionScale, DisplaySettings.MinResolutionScale, DisplaySettings.MaxResolutionScale, 0f);
        var display = App.Display;
        display.Mode = WindowMode;
        display.FrameRateCap = FrameRateCap;
        display.VerticalSync = VerticalSync;
        display.ResolutionScale = ResolutionScale;
    }
}

using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Content.Weapons;

/// <summary>The HUD widgets the first-person player drives; any may be absent.</summary>
public sealed class FpsHudLinks
{
    public Text? HealthText { get; init; }
    public Image? HealthBar { get; init; }
    public RawImage? PainFlash { get; init; }

    /// <summary>The arc around the crosshair that points to where damage came from.</summary>
    public Image? HurtDirection { get; init; }
    public Animator? CrossHair { get; init; }
    public GameObject? ScopeOverlay { get; init; }
}

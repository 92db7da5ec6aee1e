using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Player;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Settings;

/// <summary>
/// Keeps the player in step with the settings every frame, so a change on the pause screen shows
/// at once: the field of view, inverted look, and the aim and crouch modes.
/// </summary>
public sealed class PlayerViewSettings : Behaviour
{
    public CameraLook? cameraLook;
    public WeaponCarousel? carousel;
    public playercontroller? controller;

    protected override void Awake() => Apply();

    protected override void Update() => Apply();

    public void Apply()
    {
        if (cameraLook is not null)
        {
            cameraLook.NormalFieldOfView = PlayerSettings.VerticalFieldOfView;
            cameraLook.invertLook = PlayerSettings.InvertLook;
        }
        if (carousel is not null) carousel.toggleAim = PlayerSettings.AimToggle;
        if (controller is not null) controller.holdToCrouch = !PlayerSettings.CrouchToggle;
    }
}

using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Player;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Weapons;

/// <summary>The parts of a built first-person player.</summary>
public sealed record FpsPlayer(
    GameObject Body,
    playercontroller Controller,
    Camera Camera,
    CameraLook CameraLook,
    BodyLook BodyLook,
    WeaponCarousel Carousel,
    PlayerControllerWrapperScript Wrapper);

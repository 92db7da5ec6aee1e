using OutpostStrike.Platform;

namespace OutpostStrike.Game.Player;

public sealed partial class playercontroller
{
    /// <summary>Crouch while "Crouch" is held and stand when it is let go (otherwise each press toggles).</summary>
    public bool holdToCrouch;

    /// <summary>Whether the crouch state should change this frame; the head-room check still decides.</summary>
    private bool CrouchAsked() => holdToCrouch ? Input.GetButton("Crouch") != crouching : Input.GetButtonDown("Crouch");
}

using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.Weapons;

public sealed partial class WeaponFire
{
    [NotCopied] private bool _aimLatched;

    /// <summary>
    /// Aims while "Aim" is held, or, when the carousel toggles aim, from one press to the next.
    /// Lowering or reloading the weapon ends a toggled aim.
    /// </summary>
    private bool AimWanted(bool lowered)
    {
        if (carousel is not { toggleAim: true })
        {
            _aimLatched = false;
            return Input.GetButton("Aim") && !lowered && !_reloading;
        }
        if (Input.GetButtonDown("Aim")) _aimLatched = !_aimLatched;
        if (lowered || _reloading) _aimLatched = false;
        return _aimLatched;
    }
}

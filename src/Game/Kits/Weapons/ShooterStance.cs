namespace OutpostStrike.Game.Kits.Weapons;

/// <summary>How the one holding the weapon is moving; the body that carries the carousel reports it every frame.</summary>
public enum ShooterStance
{
    Still,
    Crouched,
    Walking,
    Running,
    Airborne,
}

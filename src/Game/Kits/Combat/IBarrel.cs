namespace OutpostStrike.Game.Kits.Combat;

/// <summary>An explosive barrel: every hit wears it down, whatever its size, and the last one sets it off for whoever fired it.</summary>
public interface IBarrel
{
    void TakeBarrelHit(in DamageRecord hit);
}

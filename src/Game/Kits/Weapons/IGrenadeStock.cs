namespace OutpostStrike.Game.Kits.Weapons;

/// <summary>
/// The grenades a player carries, as the weapons see them: a throw takes one first, so every
/// grenade thrown is one spent and a press that throws nothing spends nothing. The weapons find
/// the component that implements this in the loaded scenes; without one, throws are free.
/// </summary>
public interface IGrenadeStock
{
    /// <summary>Takes one grenade for a throw; false when none may be thrown now.</summary>
    bool TryTakeGrenade();
}

namespace OutpostStrike.Game.Menu;

/// <summary>What the menu's play button asks of the arena screen: take the entry fee, or say the player cannot pay it.</summary>
public interface IArenaEntry
{
    bool AmountTDMReduct();
}

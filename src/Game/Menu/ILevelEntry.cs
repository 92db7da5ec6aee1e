namespace OutpostStrike.Game.Menu;

/// <summary>What the menu's play button asks of the level selection: load the chosen level's scene.</summary>
public interface ILevelEntry
{
    void TriggerGameplyaScene();
}

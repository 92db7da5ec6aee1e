using OutpostStrike.Platform;

namespace OutpostStrike.Game.Missions;

/// <summary>
/// The holder of an environment's solo levels. This first version keeps what an enemy's death
/// reads: how many enemies the selected level has.
/// </summary>
public sealed class LevelPlacemenetManager : Behaviour
{
    private static readonly ClassWide<LevelPlacemenetManager> Slot = new();

    public static LevelPlacemenetManager? Instance => Slot.Value;

    public List<int> EnemiesInLevel = new();
    public int SelectedLevelID;
    public int enemyInSelectedLevel;

    protected override void Awake()
    {
        Slot.Value ??= this;
        if (SelectedLevelID >= 0 && SelectedLevelID < EnemiesInLevel.Count) enemyInSelectedLevel = EnemiesInLevel[SelectedLevelID];
    }
}

using OutpostStrike.Game.Cutscenes;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Missions;

/// <summary>
/// The holder of an environment's solo levels: switches on the selected level and, on a level that
/// ends with the victory dance, starts the dance once every enemy of the level is dead.
/// </summary>
public sealed class LevelPlacemenetManager : Behaviour
{
    private static readonly ClassWide<LevelPlacemenetManager> Slot = new();

    public static LevelPlacemenetManager? Instance => Slot.Value;

    public List<GameObject> levels = new();
    public List<int> EnemiesInLevel = new();
    public List<bool> isKillBAse = new();
    public int SelectedLevelID;
    public int enemyInSelectedLevel;
    public GameObject? fpCamera;
    public bool isCompleted;

    protected override void Awake()
    {
        Slot.Value ??= this;
        if (FindObjectOfType<MMStats>() is { } stats) SelectedLevelID = stats.selectedLevelID;
        if (SelectedLevelID < 0 || SelectedLevelID >= levels.Count)
            Log.Error($"There is no level {SelectedLevelID} here (the holder has {levels.Count}).");
        else levels[SelectedLevelID].SetActive(true);
        if (SelectedLevelID >= 0 && SelectedLevelID < EnemiesInLevel.Count) enemyInSelectedLevel = EnemiesInLevel[SelectedLevelID];
    }

    /// <summary>Makes a level end with the victory dance once its enemies are dead.</summary>
    public void SetKIllBAseInLevel(int levelID)
    {
        while (isKillBAse.Count <= levelID) isKillBAse.Add(false);
        if (levelID >= 0) isKillBAse[levelID] = true;
    }

    protected override void Update()
    {
        if (isCompleted || !IsKillBase(SelectedLevelID)) return;
        if (GameManagerScript.Instance is not { } manager || manager.totalKilledEnemies != enemyInSelectedLevel) return;
        if (fpCamera?.GetComponent<CameraLook>() is { } look) look.enabled = false;
        var dance = FindObjectOfType<PLayerEndDanceHandlerScript>();
        if (dance is null) Log.Warning("The level is cleared but the scene has no victory dance.");
        dance?.ReposPlayer();
        isCompleted = true;
    }

    private bool IsKillBase(int level) => level >= 0 && level < isKillBAse.Count && isKillBAse[level];
}

using OutpostStrike.Platform;

namespace OutpostStrike.Game.Missions;

/// <summary>
/// One level of an environment: on its first frame it places the player and switches the level's
/// objects, wakes the enemies after a delay, and switches on its end objects once all are dead.
/// </summary>
public sealed class LevelHandlerScript : Behaviour
{
    public const string EnemyContainerTag = "EnemyContainer";

    public bool isControllerDisable;
    public GameObject? fpsPlayerPos;
    public bool isEnableOnClear;
    public List<GameObject> objToEnableOnAllKills = new();
    public List<GameObject> objDisableOnStart = new();
    public List<GameObject> objEnableOnStart = new();
    public bool isOnce;
    public float enemiesDelay = 4f;
    /// <summary>Off where the level's own content releases its enemies (the tutorial, once its lessons are done).</summary>
    public bool isWakingEnemies = true;

    /// <summary>The level's soldiers are made with the scene (the level is switched on while it is built).</summary>
    protected override void Awake() => EnemySpawner.PrepareEnemies(GetComponentsInChildren<EnemySpawner>(includeInactive: true), FindObjectOfType<GameManagerScript>());

    protected override void Start()
    {
        var manager = GameManagerScript.Instance;
        if (isControllerDisable) manager?.ToSetFpsController(false);
        SetAll(objDisableOnStart, false);
        SetAll(objEnableOnStart, true);
        manager?.ToSetFpsController(true);
        manager?.ResetPlayerFPSPosition(fpsPlayerPos);
        if (isWakingEnemies) Invoke(nameof(EnablingEnablingEnemy), enemiesDelay);
    }

    protected override void Update()
    {
        if (isEnableOnClear || isOnce) return;
        if (LevelPlacemenetManager.Instance is not { } level || GameManagerScript.Instance is not { } manager) return;
        if (level.enemyInSelectedLevel != manager.totalKilledEnemies) return;
        foreach (var o in objToEnableOnAllKills)
            if (o is { IsAlive: true }) o.SetActive(true);
        isOnce = true;
    }

    /// <summary>Wakes the enemies and spawners kept under the first child of the level's enemy container.</summary>
    public void EnablingEnablingEnemy()
    {
        var container = GameObject.FindWithTag(EnemyContainerTag);
        if (container is null || container.transform.childCount == 0)
        {
            Log.Warning($"{gameObject.name}: no enemy container with enemies to wake.");
            return;
        }
        container.transform.GetChild(0).gameObject.SetActive(true);
    }

    private static void SetAll(List<GameObject> objects, bool active)
    {
        foreach (var o in objects)
            if (o is { IsAlive: true }) o.SetActive(active);
    }
}

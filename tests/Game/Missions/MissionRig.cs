/*
 * Builds the smallest scene in which solo mission code can run, for tests that need enemies
 * without a full level. The constructor creates the managers and one enemy template per soldier
 * type; Enemy then copies a template into the scene, and Spawner adds a spawner that the test
 * configures. Creation goes through Scenes.BuildNow, so a MissionRig needs a live TestEngine
 * first.
 */
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Game.Missions;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Missions;

/// <summary>A solo mission's managers (selection state in mode 0, mission manager with one light template per enemy type, a counter and a pick-up) on a floor.</summary>
internal sealed class MissionRig
{
    public MissionRig(TestEngine test, int enemiesInLevel = 5)
    {
        Test = test;
        Scenes.BuildNow(() =>
        {
            var floor = new GameObject("Floor");
            // Half a unit down with a height of one, the floor has its top at y = 0, where enemies
            // are placed.
            floor.transform.position = new Vector3(0f, -0.5f, 0f);
            floor.transform.localScale = new Vector3(100f, 1f, 100f);
            floor.AddComponent<BoxCollider>();
            new GameObject("Selection").AddComponent<MMStats>().selectedMode = 0;
            var level = new GameObject("Levels").AddComponent<LevelPlacemenetManager>();
            level.enemyInSelectedLevel = enemiesInLevel;
            Manager = new GameObject("Game Manager").AddComponent<GameManagerScript>();
            // The level holder and the manager each keep an enemy total. Both are set here by hand
            // and must agree.
            Manager.totalInLevelEnemy = enemiesInLevel;
            Manager.enemiesCounter = new GameObject("Counter").AddComponent<Text>();
            Manager.weaponPickHolder = new GameObject("Pick-up holder");
            Manager.weaponPickUp = new GameObject("Pick-up");
            Manager.weaponPickUp.transform.SetParent(Manager.weaponPickHolder.transform, false);
            Manager.weaponPickUp.SetActive(false);
            // Templates are added in enum order, so a type's number is its index in Enemies, which
            // Enemy relies on. A type numbered above Rifle would get no template.
            for (var type = 0; type <= (int)SoldierType.Rifle; type++) Manager.Enemies.Add(Template((SoldierType)type));
        });
    }

    public TestEngine Test { get; }
    /// <summary>
    /// Assigned inside the build callback, which the compiler cannot follow, hence the null! start
    /// value.
    /// </summary>
    public GameManagerScript Manager { get; private set; } = null!;

    /// <summary>A light enemy: health, wrapper and mind, no body.</summary>
    public static GameObject Template(SoldierType type)
    {
        var t = GameObject.CreateTemplate($"{type} enemy");
        t.layer = CombatLayers.Enemy;
        t.AddComponent<HealthScript>().health = 300f;
        t.AddComponent<EnemyWrapperScript>();
        t.AddComponent<SoldierBrain>().type = type;
        return t;
    }

    /// <summary>
    /// Runs set inside the build callback, right after the component is added, so the test's
    /// settings are in place when the build ends. Without a position the spawner stands at the
    /// origin.
    /// </summary>
    public EnemySpawner Spawner(Action<EnemySpawner> set, Vector3? at = null)
    {
        EnemySpawner spawner = null!;
        Scenes.BuildNow(() =>
        {
            var go = new GameObject("Spawner");
            go.transform.position = at ?? Vector3.Zero;
            spawner = go.AddComponent<EnemySpawner>();
            set(spawner);
        });
        return spawner;
    }

    public HealthScript Enemy(Vector3 at)
    {
        HealthScript health = null!;
        Scenes.BuildNow(() => health = EngineObject.Instantiate(Manager.Enemies[(int)SoldierType.Assault], at, Quaternion.Identity).GetComponent<HealthScript>()!);
        return health;
    }

    /// <summary>
    /// Searches the scene instead of keeping a list, so soldiers made through Enemy are found along
    /// with those from a spawner.
    /// </summary>
    public static List<SoldierBrain> Spawned() => EngineObject.FindObjectsOfType<SoldierBrain>();
}

using System.Collections;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Missions;

/// <summary>
/// Creates one enemy of a chosen type after a delay, either as soon as it is switched on or once
/// the player has killed a number of enemies, and then switches itself off.
/// </summary>
public sealed class EnemySpawner : Behaviour
{
    /// <summary>Delays above this are taken as 3 s.</summary>
    public const float LongestDelay = 50f;
    public const float ShortDelay = 3f;

    /// <summary>A random spawner picks one of the first this many templates (pistol, shotgun).</summary>
    public const int RandomKinds = 2;

    /// <summary>Health below this is replaced by a random 250 to 399.</summary>
    public const float LeastHealth = 200f;

    /// <summary>The template to create when no type flag is set.</summary>
    public GameObject? enemy;
    public float spawnTime;
    public float health = 50f;
    public bool isKillBaseEnabler;
    public bool isOnce;
    public int spawnAfterNoOfKills;
    public bool isRandom;
    public bool isPistol;
    public bool isShotgun;
    public bool isAssault;
    public bool isRifle;
    public bool isBoss;
    public bool isPatrol;
    public bool isWander;
    public bool isSearch = true;

    /// <summary>The route handed to the soldier it creates, walked in a loop when it patrols.</summary>
    public List<Transform> patrolPoints = new();
    [NotCopied] public GameManagerScript? GM;

    protected override void Awake() => GM = FindObjectOfType<GameManagerScript>();

    protected override void OnEnable()
    {
        if (!isKillBaseEnabler) StartCoroutine(InstantiateEnemy());
    }

    protected override void Update()
    {
        if (!isKillBaseEnabler || isOnce || GM is null || GM.totalKilledEnemies < spawnAfterNoOfKills) return;
        StartCoroutine(InstantiateEnemy());
        isOnce = true;
    }

    public IEnumerator InstantiateEnemy()
    {
        if (spawnTime > LongestDelay) spawnTime = ShortDelay;
        yield return new WaitForSeconds(spawnTime);
        var template = ChooseTemplate();
        if (template is null)
        {
            Log.Warning($"{gameObject.name}: no enemy template to create; the spawner switches off.");
            gameObject.SetActive(false);
            yield break;
        }
        var created = Pool.Spawn(template, transform.position, transform.rotation);
        if (!created.activeSelf) WakeMadeAhead(template, created);
        GiveRoute(created);
        if (health < LeastHealth) health = Rand.Range(250, 400);
        if (created.GetComponent<HealthScript>() is { } h) h.health = health;
        gameObject.SetActive(false);
    }

    /// <summary>
    /// Makes the soldiers of <paramref name="spawners"/> while the scene is built, so play copies none:
    /// the pool keeps one unwoken copy per spawner of each template it may create (a spawner that
    /// picks its type at random has one of each kind it may pick).
    /// </summary>
    public static void PrepareEnemies(IReadOnlyList<EnemySpawner> spawners, GameManagerScript? manager)
    {
        var counts = new Dictionary<GameObject, int>(ReferenceEqualityComparer.Instance);
        void Count(GameObject? template)
        {
            if (template is not null) counts[template] = counts.GetValueOrDefault(template) + 1;
        }
        foreach (var spawner in spawners)
        {
            if (!spawner.isRandom)
            {
                Count(spawner.TypeFlag() is { } type ? manager?.GetEnemyWithID((int)type) ?? spawner.enemy : spawner.enemy);
                continue;
            }
            for (var id = 0; id < RandomKinds; id++) Count(manager?.GetEnemyWithID(id) ?? spawner.enemy);
        }
        foreach (var (template, count) in counts) Pool.Prefill(template, count);
    }

    /// <summary>
    /// A copy made with the scene took the template as it was then; the idle flag is written into the
    /// template at each spawn, so the copy takes it over before it wakes as a new copy would.
    /// </summary>
    private static void WakeMadeAhead(GameObject template, GameObject copy)
    {
        if (template.GetComponent<SoldierBrain>() is { } shared && copy.GetComponent<SoldierBrain>() is { } brain)
            brain.idleBehaviour = shared.idleBehaviour;
        copy.SetActive(true);
    }

    /// <summary>The spawner's route goes to the created soldier, never into the shared template.</summary>
    private void GiveRoute(GameObject created)
    {
        if (created.GetComponent<SoldierBrain>() is not { } brain) return;
        if (patrolPoints.Count > 0) brain.patrolPoints = new List<Transform>(patrolPoints);
        else if (brain.idleBehaviour == IdleBehaviour.Patrol && brain.patrolPoints.Count == 0)
            Log.Warning($"{gameObject.name}: a patrol without route points; the soldier stands where it appears.");
    }

    /// <summary>The template by the type flags (assault first); the idle flags are written into that shared template.</summary>
    private GameObject? ChooseTemplate()
    {
        if (isRandom) return GM?.GetEnemyWithID(Rand.Range(0, RandomKinds)) ?? enemy;
        if (TypeFlag() is { } t)
        {
            var typed = GM?.GetEnemyWithID((int)t);
            if (typed is null) Log.Warning($"{gameObject.name}: the mission manager has no {t} enemy template; the spawner's own is used.");
            else enemy = typed;
        }
        if (enemy?.GetComponent<SoldierBrain>() is { } brain)
        {
            if (isPatrol) brain.idleBehaviour = IdleBehaviour.Patrol;
            else if (isSearch) brain.idleBehaviour = IdleBehaviour.Search;
            else if (isWander) brain.idleBehaviour = IdleBehaviour.Wander;
        }
        return enemy;
    }

    private SoldierType? TypeFlag() =>
        isAssault ? SoldierType.Assault
        : isPistol ? SoldierType.Pistol
        : isShotgun ? SoldierType.Shotgun
        : isBoss ? SoldierType.Boss
        : isRifle ? SoldierType.Rifle
        : null;
}

using OutpostStrike.Game.Kits.HudText;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Missions;

/// <summary>The mission manager's side of enemy deaths: the enemy templates and the killed/total counter.</summary>
public sealed partial class GameManagerScript
{
    /// <summary>Enemy templates by type: 0 pistol, 1 shotgun, 2 assault, 3 boss, 4 rifle.</summary>
    public List<GameObject> Enemies = new();

    /// <summary>Killed/total counter; its animator pulses on the trigger "isAdd".</summary>
    public Text? enemiesCounter;
    public int totalInLevelEnemy;

    /// <summary>Counts past the level's total that are made ahead as well: the deaths of the player's squad count too.</summary>
    private const int TalliesPastTotal = 16;

    [NotCopied] private int _talliesMadeFor = -1;

    /// <summary>The enemy template of a type, or null when the list has none there.</summary>
    public GameObject? GetEnemyWithID(int enemiyID) => enemiyID >= 0 && enemiyID < Enemies.Count ? Enemies[enemiyID] : null;

    /// <summary>Shows killed/total; pulses while enemies remain, turns green and freezes the view once all are dead.</summary>
    public void SetEnemyCounter()
    {
        PrepareTallies();
        if (enemiesCounter is not null) enemiesCounter.text = PairTexts.Tally.Of(totalKilledEnemies, totalInLevelEnemy);
        var animator = enemiesCounter?.GetComponent<Animator>();
        if (totalKilledEnemies != totalInLevelEnemy)
        {
            animator?.SetTrigger("isAdd");
            return;
        }
        if (animator is not null) animator.enabled = false;
        if (enemiesCounter is not null) enemiesCounter.color = new Color(0f, 1f, 0f, 1f);
        if (player?.GetComponent<BodyLook>() is { } look) look.enabled = false;
    }

    protected override void Start() => PrepareTallies();

    /// <summary>Makes the counter's texts for the level at once, rather than one at each kill.</summary>
    private void PrepareTallies()
    {
        if (_talliesMadeFor == totalInLevelEnemy) return;
        PairTexts.Tally.Prepare(0, totalInLevelEnemy + TalliesPastTotal, totalInLevelEnemy, totalInLevelEnemy);
        _talliesMadeFor = totalInLevelEnemy;
    }
}

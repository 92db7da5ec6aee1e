using System.Numerics;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Missions;

/// <summary>A health bar in the world over a soldier: filled against the health it started with, turned towards the player.</summary>
public sealed class HeathBarControler : Behaviour
{
    /// <summary>Degrees the player must move round the bar before it turns again.</summary>
    private const float TurnStep = 2f;
    private const string PlayerTag = "Player";


    public GameObject? healthCanvas;
    public Image? healthBar;
    public float maxHealth;

    [NotCopied] private HealthScript? _health;
    [NotCopied] private Transform? _player;

    protected override void Start()
    {
        _health = GetComponent<HealthScript>();
        if (_health is not null) maxHealth = _health.health;
    }

    protected override void Update()
    {
        if (healthCanvas is not { activeSelf: true } || healthBar is null || _health is null) return;
        // Writes only on a change: each write lays the canvas out again.
        var fill = maxHealth > 0f ? Math.Clamp(_health.health / maxHealth, 0f, 1f) : 0f;
        if (fill != healthBar.fillAmount) healthBar.fillAmount = fill;
        if (_player is null || _player.IsDestroyed) _player = FindPlayer();
        if (_player is null) return;
        var bar = healthBar.transform;
        var to = _player.position - bar.position;
        if (to.LengthSquared() < 1e-4f) return;
        var facing = Quat.LookRotation(-Vector3.Normalize(to));
        if (Quat.Angle(bar.rotation, facing) > TurnStep) bar.rotation = facing;
    }

    /// <summary>The fighter tagged "Player", looked up among the fighters so that no search of the scene runs every frame.</summary>
    private static Transform? FindPlayer()
    {
        var all = CombatantRegistry.Current.All;
        for (var i = 0; i < all.Count; i++)
            if (all[i].CompareTag(PlayerTag)) return all[i].transform;
        return null;
    }
}

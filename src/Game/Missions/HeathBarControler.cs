using System.Numerics;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Missions;

/// <summary>A health bar in the world over a soldier: filled against the health it started with, turned towards the player.</summary>
public sealed class HeathBarControler : Behaviour
{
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
        healthBar.fillAmount = maxHealth > 0f ? Math.Clamp(_health.health / maxHealth, 0f, 1f) : 0f;
        if (_player is null || _player.IsDestroyed) _player = GameObject.FindWithTag("Player")?.transform;
        if (_player is null) return;
        var bar = healthBar.transform;
        var to = _player.position - bar.position;
        if (to.LengthSquared() > 1e-4f) bar.rotation = Quat.LookRotation(-Vector3.Normalize(to));
    }
}

using System.Numerics;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Range;

/// <summary>
/// A pop-up target on the enemy layer: hits take its health, at zero it falls back, leaves the
/// enemy layer and stands up again with full health three seconds later. Some slide from side to side.
/// </summary>
public sealed class RangeTarget : Behaviour
{

    public float maxHealth = 100f;
    public float health = 100f;
    public float standUpAfter = 3f;
    public float swayWidth;
    public float swaySpeed = 0.6f;

    /// <summary>The part that tips over (the figure on its hinge).</summary>
    public Transform? figure;

    [NotCopied] public int hits;
    [NotCopied] private bool _down;
    [NotCopied] private float _tilt;
    [NotCopied] private Vector3 _home;
    [NotCopied] private float _phase;

    public bool IsDown => _down;

    protected override void Awake()
    {
        _home = transform.position;
        _phase = Rand.Range(0f, MathF.Tau);
    }

    public void Damage(float damage)
    {
        if (_down) return;
        hits++;
        health -= damage;
        if (health > 0f) return;
        _down = true;
        SetLayer(0);
        Invoke(nameof(StandUp), standUpAfter);
    }

    public void StandUp()
    {
        _down = false;
        health = maxHealth;
        SetLayer(CombatLayers.Enemy);
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        _tilt = Mathf.MoveTowards(_tilt, _down ? 85f : 0f, dt * (_down ? 400f : 150f));
        if (figure is not null) figure.localRotation = Quat.Euler(-_tilt, 0f, 0f);
        if (swayWidth > 0f && !_down)
        {
            _phase += dt * swaySpeed;
            transform.position = _home + transform.right * (MathF.Sin(_phase) * swayWidth);
        }
    }

    private void SetLayer(int layer)
    {
        foreach (var c in GetComponentsInChildren<Collider>(true)) c.gameObject.layer = layer;
    }
}

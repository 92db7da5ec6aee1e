using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.Weapons;

/// <summary>Takes its object away a set time after it appears (effects that leave nothing behind); pooled copies go back to the pool.</summary>
public sealed class TimedLife : Behaviour
{
    public float seconds = 1f;

    [NotCopied] private float _ends;

    protected override void OnEnable() => _ends = Time.time + seconds;

    protected override void Update()
    {
        if (Time.time >= _ends) Pool.Despawn(gameObject);
    }
}

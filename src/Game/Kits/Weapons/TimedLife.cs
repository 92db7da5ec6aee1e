using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.Weapons;

/// <summary>Removes its object a set time after it appears (effects that leave nothing behind).</summary>
public sealed class TimedLife : Behaviour
{
    public float seconds = 1f;

    protected override void OnEnable() => Destroy(gameObject, seconds);
}

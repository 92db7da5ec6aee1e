using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.Weapons;

/// <summary>
/// The flash of a blast: its fireball and light show for a moment each time the blast appears and
/// then go out, so a pooled blast flashes again when it is reused.
/// </summary>
public sealed class BlastGlow : Behaviour
{
    public GameObject? fireball;
    public float fireballSeconds = 0.12f;
    public GameObject? glow;
    public float glowSeconds = 0.2f;

    [NotCopied] private float _shown;

    protected override void OnEnable()
    {
        _shown = Time.time;
        fireball?.SetActive(true);
        glow?.SetActive(true);
    }

    protected override void Update()
    {
        var age = Time.time - _shown;
        if (age >= fireballSeconds && fireball is { activeSelf: true }) fireball.SetActive(false);
        if (age >= glowSeconds && glow is { activeSelf: true }) glow.SetActive(false);
    }
}

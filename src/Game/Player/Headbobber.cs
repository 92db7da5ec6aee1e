/*
 * Moves its object's local height along a sine wave that advances by bobbingSpeed each fixed step.
 * WeaponSway writes h, v and bobbingSpeed from the player's motion, and zero in both h and v means
 * standing still. The timer is the wave's phase, and its wrap sounds the footstep.
 */
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Player;

/// <summary>Bobs its object up and down while moving and plays a footstep at the bottom of each bob.</summary>
public sealed class Headbobber : Behaviour
{
    public List<AudioClip> footsteps = new();
    public float timer;
    public float bobbingSpeed = 0.18f;
    public float bobbingAmount = 0.2f;
    public float midpoint = 2f;
    public float h;
    public float v;
    [NotCopied] public AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void FixedUpdate()
    {
        var local = transform.localPosition;
        if (h == 0f && v == 0f)
        {
            timer = 0f;
            transform.localPosition = local with { Y = midpoint };
            return;
        }
        var s = MathF.Sin(timer);
        timer += bobbingSpeed;
        // At 0.18 a step the phase first passes 2π on the 35th step (6.3); subtracting 2π keeps
        // the remainder, so the wave runs on without a jump.
        if (timer > MathF.Tau)
        {
            timer -= MathF.Tau;
            if (footsteps.Count > 0 && source is not null)
                source.PlayOneShot(footsteps[Rand.Range(0, footsteps.Count)], Rand.Range(0.1f, 0.3f));
        }
        transform.localPosition = local with { Y = midpoint + s * bobbingAmount * MathF.Min(MathF.Abs(h) + MathF.Abs(v), 1f) };
    }
}

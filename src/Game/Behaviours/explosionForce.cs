using System.Numerics;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Behaviours;

/// <summary>
/// An explosion: on its first frame it plays one of its sounds (never the same twice in a row),
/// pushes the rigid bodies within its radius and sends "Damage" to the enemies there, then removes
/// itself after a while.
/// </summary>
public sealed class explosionForce : Behaviour
{
    public float radius = 5f;
    public float power = 200f;
    public float waitTime = 5f;
    public float damage = 150f;
    public AudioSource? myaudio;
    public List<AudioClip> explodeSounds = new();
    public Vector3 myrotation;

    /// <summary>Who set it off (the shooter of the barrel), so its damage counts as theirs.</summary>
    public int shooterId;
    public int team = Teams.None;

    private static readonly Action<GameObject> OnEnemy = _ => Log.Info("On Enemy");

    protected override void Start()
    {
        transform.rotation = Quat.Euler(myrotation);
        myaudio = GetComponent<AudioSource>();
        Destroy(gameObject, waitTime);
        PlaySound();
        var blast = new BlastProfile(radius, damage, power)
        {
            FallsOff = false, OncePerBody = false, DamageLayers = 1 << CombatLayers.Enemy, Upwards = 3f, PushMode = ForceMode.Force,
            Triggers = QueryTriggerInteraction.UseGlobal,
        };
        Blast.Detonate(transform.position, blast, shooterId, team, struck: OnEnemy);
    }

    private void PlaySound()
    {
        if (myaudio is null || explodeSounds.Count < 2) return;
        var a = Rand.Range(1, explodeSounds.Count);
        myaudio.pitch = 0.9f + Rand.value * 0.1f;
        myaudio.PlayOneShot(explodeSounds[a]);
        (explodeSounds[a], explodeSounds[0]) = (explodeSounds[0], explodeSounds[a]);
    }
}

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

    protected override void Start()
    {
        transform.rotation = Quat.Euler(myrotation);
        myaudio = GetComponent<AudioSource>();
        Destroy(gameObject, waitTime);
        PlaySound();
        foreach (var hit in Physics.OverlapSphere(transform.position, radius))
        {
            hit.attachedRigidbody?.AddExplosionForce(power, transform.position, radius, 3f);
            if (hit.gameObject.layer != CombatLayers.Enemy) continue;
            Log.Info("On Enemy");
            hit.gameObject.SendMessageUpwards("Damage", damage);
        }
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

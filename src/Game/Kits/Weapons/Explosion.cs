using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.Weapons;

/// <summary>
/// A blast: every object within the radius takes damage falling off with distance (the "Damage"
/// message, once per object however many of its colliders are caught), barrels take barrel damage
/// and loose bodies are thrown.
/// </summary>
public static class Explosion
{
    /// <summary>What one detonation works with, kept for the next; a blast set off inside another makes its own.</summary>
    private sealed class Scratch
    {
        public readonly HashSet<GameObject> Struck = new(ReferenceEqualityComparer.Instance);
        public readonly HashSet<Rigidbody> Pushed = new(ReferenceEqualityComparer.Instance);
        public readonly Collider[] Caught = new Collider[512];
    }

    [ThreadStatic] private static Scratch? _spare;

    public static void Detonate(Vector3 at, float radius, float damage, float force, GameObject? effect = null)
    {
        if (effect is not null) Pool.Spawn(effect, at, Quaternion.Identity).SetActive(true);
        if (radius <= 0f) return;
        var scratch = _spare ?? new Scratch();
        _spare = null;
        try
        {
            var count = Physics.OverlapSphereNonAlloc(at, radius, scratch.Caught, Physics.AllLayers, QueryTriggerInteraction.Ignore);
            Strike(at, radius, damage, force, scratch.Caught.AsSpan(0, count), scratch.Struck, scratch.Pushed);
        }
        finally
        {
            scratch.Struck.Clear();
            scratch.Pushed.Clear();
            Array.Clear(scratch.Caught);
            _spare = scratch;
        }
    }

    private static void Strike(Vector3 at, float radius, float damage, float force, ReadOnlySpan<Collider> hits, HashSet<GameObject> struck, HashSet<Rigidbody> pushed)
    {
        foreach (var collider in hits)
        {
            var target = collider.gameObject;
            var distance = Vector3.Distance(collider.ClosestPoint(at), at);
            var share = Math.Clamp(1f - distance / radius, 0f, 1f);
            if (collider.attachedRigidbody is { isKinematic: false } body && pushed.Add(body))
                body.AddExplosionForce(force, at, radius, 1f, ForceMode.Impulse);
            if (target.CompareTag("Barrel") && struck.Add(target))
            {
                target.SendMessage("DoDamageExplodeBarrel");
                continue;
            }
            var receiver = collider.attachedRigidbody?.gameObject ?? target.transform.root.gameObject;
            if (share > 0f && struck.Add(receiver)) target.SendMessageUpwards("Damage", damage * share);
        }
    }
}

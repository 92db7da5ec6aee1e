using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.Combat;

/// <summary>
/// The one blast, for grenades, launcher rounds, barrels and the detonator's charges: everything
/// within the radius takes the blast's damage through <see cref="DamageRoute"/> under the name of
/// whoever set it off, barrels caught in it take a barrel hit (so one barrel can set off the next),
/// and loose bodies are thrown.
/// </summary>
public static class Blast
{
    /// <summary>What one detonation works with, kept for the next; a blast set off inside another makes its own.</summary>
    private sealed class Scratch
    {
        public readonly HashSet<GameObject> Struck = new(ReferenceEqualityComparer.Instance);
        public readonly HashSet<Rigidbody> Pushed = new(ReferenceEqualityComparer.Instance);
        public readonly Collider[] Caught = new Collider[512];
    }

    [ThreadStatic] private static Scratch? _spare;

    /// <summary>Makes the room a detonation works with, while a scene is built, so the first blast in play makes none.</summary>
    public static void Prepare() => _spare ??= new Scratch();

    /// <summary>
    /// Shows <paramref name="effect"/> at <paramref name="at"/> and strikes around it in the name of the
    /// shooter who set it off (<see cref="Teams.None"/> for nobody); <paramref name="struck"/> hears of
    /// each object it damages.
    /// </summary>
    public static void Detonate(Vector3 at, in BlastProfile blast, int shooterId, int team, GameObject? effect = null, Action<GameObject>? struck = null)
    {
        if (effect is not null) Pool.Spawn(effect, at, Quaternion.Identity).SetActive(true);
        if (blast.Radius <= 0f) return;
        var scratch = _spare ?? new Scratch();
        _spare = null;
        try
        {
            var count = Physics.OverlapSphereNonAlloc(at, blast.Radius, scratch.Caught, Physics.AllLayers, blast.Triggers);
            Strike(at, blast, new DamageRecord(blast.Damage, HitZone.None, shooterId, team, DamageKind.Blast), scratch, count, struck);
        }
        finally
        {
            scratch.Struck.Clear();
            scratch.Pushed.Clear();
            Array.Clear(scratch.Caught);
            _spare = scratch;
        }
    }

    private static void Strike(Vector3 at, in BlastProfile blast, in DamageRecord source, Scratch scratch, int count, Action<GameObject>? struck)
    {
        for (var i = 0; i < count; i++)
        {
            var collider = scratch.Caught[i];
            var target = collider.gameObject;
            if (collider.attachedRigidbody is { } body && (!blast.OncePerBody || (!body.isKinematic && scratch.Pushed.Add(body))))
                body.AddExplosionForce(blast.Force, at, blast.Radius, blast.Upwards, blast.PushMode);
            if (target.CompareTag(DamageRoute.BarrelTag))
            {
                if (scratch.Struck.Add(target)) DamageRoute.Apply(target, source with { Amount = blast.Damage });
                continue;
            }
            if (!LayerMask.Contains(blast.DamageLayers, target.layer)) continue;
            var share = blast.FallsOff ? Math.Clamp(1f - Vector3.Distance(collider.ClosestPoint(at), at) / blast.Radius, 0f, 1f) : 1f;
            if (share <= 0f) continue;
            var receiver = collider.attachedRigidbody?.gameObject ?? target.transform.root.gameObject;
            if (blast.OncePerBody && !scratch.Struck.Add(receiver)) continue;
            struck?.Invoke(target);
            DamageRoute.Apply(target, source with { Amount = blast.Damage * share });
        }
    }
}

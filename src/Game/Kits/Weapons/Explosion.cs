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
    public static void Detonate(Vector3 at, float radius, float damage, float force, GameObject? effect = null)
    {
        if (effect is not null) EngineObject.Instantiate(effect, at, Quaternion.Identity).SetActive(true);
        if (radius <= 0f) return;
        var struck = new HashSet<GameObject>();
        var pushed = new HashSet<Rigidbody>();
        foreach (var collider in Physics.OverlapSphere(at, radius, Physics.AllLayers, QueryTriggerInteraction.Ignore))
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

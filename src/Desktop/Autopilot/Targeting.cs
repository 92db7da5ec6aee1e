using System.Numerics;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Game.Missions;
using OutpostStrike.Platform;

namespace OutpostStrike.Desktop.Autopilot;

/// <summary>
/// Which enemy to fight and where to aim on it. Enemies are whatever stands on the enemy layer
/// with health left (soldiers and targets alike), except soldiers of the player's own side, told
/// apart by their uniform as a person would; the nearest one in plain sight is fought, at
/// its head (the collider tagged "Headshot") when the head can be seen, else at what can be.
/// With none within sight range, the nearest one farther off is still known, to walk towards.
/// </summary>
internal sealed class Targeting
{
    private const string HeadTag = "Headshot";
    private const float SightRange = 90f;
    private const float HeadPreference = 1.5f;

    /// <summary>How far off a person still knows an enemy is about (the enemy counter, shots, footsteps) with none in sight range.</summary>
    private const float AwareRange = 500f;

    private readonly Collider[] _found = new Collider[256];

    public HealthScript? Target { get; private set; }
    public Vector3 AimPoint { get; private set; }
    public bool InSight => Target is not null;
    public HealthScript? Nearest { get; private set; }
    public Vector3 NearestPoint { get; private set; }

    /// <summary>Looks around from <paramref name="eye"/>; <paramref name="mask"/> is what the gun's shots hit.</summary>
    public void Look(Vector3 eye, int mask)
    {
        Target = null;
        Nearest = null;
        var best = float.MaxValue;
        var nearest = float.MaxValue;
        var count = Physics.OverlapSphereNonAlloc(eye, SightRange, _found, 1 << CombatLayers.Enemy, QueryTriggerInteraction.Collide);
        for (var i = 0; i < count; i++)
        {
            var part = _found[i];
            if (Foe(part) is not { } enemy) continue;
            var point = part.bounds.center;
            var distance = Vector3.Distance(eye, point);
            if (distance < nearest)
            {
                nearest = distance;
                Nearest = enemy;
                NearestPoint = enemy.transform.position;
            }
            var score = part.CompareTag(HeadTag) ? distance - HeadPreference : distance;
            if (score >= best || !Sees(eye, point, enemy.transform, mask)) continue;
            best = score;
            Target = enemy;
            AimPoint = point;
        }
        if (Nearest is null) FindFarOff(eye);
    }

    /// <summary>With nobody near, the nearest enemy anywhere, to walk towards.</summary>
    private void FindFarOff(Vector3 eye)
    {
        var nearest = float.MaxValue;
        var count = Physics.OverlapSphereNonAlloc(eye, AwareRange, _found, 1 << CombatLayers.Enemy, QueryTriggerInteraction.Collide);
        for (var i = 0; i < count; i++)
        {
            if (Foe(_found[i]) is not { } enemy) continue;
            var distance = Vector3.Distance(eye, enemy.transform.position);
            if (distance >= nearest) continue;
            nearest = distance;
            Nearest = enemy;
            NearestPoint = enemy.transform.position;
        }
    }

    private static HealthScript? Foe(Collider part)
    {
        if (part.GetComponentInParent<HealthScript>() is not { IsDead: false } health) return null;
        return health.GetComponent<Combatant>() is { team: Combatant.TeamA } ? null : health;
    }

    private static bool Sees(Vector3 eye, Vector3 point, Transform enemy, int mask)
    {
        var toward = point - eye;
        var length = toward.Length();
        if (length < 1e-3f) return true;
        if (!Physics.Raycast(eye, toward / length, out var hit, length + 0.5f, mask, QueryTriggerInteraction.Ignore)) return true;
        return hit.transform is { } t && t.IsChildOf(enemy);
    }
}

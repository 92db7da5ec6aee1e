/*
 * Adds up frame time and, on the first frame at or past the delay with a view set, looks for the
 * closest living combatant outside team A and sends one shot of 100,000 damage to it through
 * DamageRoute.
 */
using System.Numerics;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Range;

/// <summary>For pictures: after <see cref="downAfter"/> seconds, shoots the nearest soldier in plain view dead, as the player's gun would.</summary>
public sealed class FightRangeDirector : Behaviour
{
    public Transform? view;
    public float downAfter = 2f;

    [NotCopied] private bool _done;
    [NotCopied] private float _elapsed;

    protected override void Update()
    {
        _elapsed += Time.deltaTime;
        if (_done || view is null || _elapsed < downAfter) return;
        // Set before the search, so the one attempt is spent even when nobody is in view.
        _done = true;
        Collider? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var c in CombatantRegistry.Current.All)
        {
            if (c.team == Combatant.TeamA || !c.IsLiving) continue;
            // A candidate counts only when the first collider on the ray belongs to it, so cover
            // rules it out.
            var to = c.ChestPosition - view.position;
            if (!Physics.Raycast(view.position, Vector3.Normalize(to), out var hit, to.Length() + 1f)
                || hit.collider!.GetComponentInParent<Combatant>() != c || hit.distance >= bestDistance) continue;
            best = hit.collider;
            bestDistance = hit.distance;
        }
        if (best is not null) DamageRoute.Apply(best.gameObject, DamageRecord.Shot(1e5f, 0, Teams.A));
    }
}

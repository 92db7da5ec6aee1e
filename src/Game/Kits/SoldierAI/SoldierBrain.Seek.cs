using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.SoldierAI;

public sealed partial class SoldierBrain
{
    /// <summary>How many metres of extra walk one more ally already hunting or fighting an enemy is worth.</summary>
    private const float CrowdPenalty = 25f;

    [NotCopied] private Combatant? _quarry;

    /// <summary>The enemy it is heading for while it knows of no fight; none while it does.</summary>
    public Combatant? Quarry => _quarry;

    /// <summary>
    /// The enemy to hunt: near ones first, but one its allies already hunt counts as farther for
    /// each of them, so a team spreads over the other team and a match has several fights at once.
    /// </summary>
    private Combatant? PickQuarry()
    {
        var all = CombatantRegistry.Current.All;
        var here = transform.position;
        Combatant? best = null;
        var bestScore = float.PositiveInfinity;
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c == _me || !c.IsLiving || c.team == Team) continue;
            var score = Vector3.Distance(c.transform.position, here) + CrowdPenalty * Hunters(all, c);
            if (score < bestScore)
            {
                best = c;
                bestScore = score;
            }
        }
        return _quarry = best;
    }

    private int Hunters(IReadOnlyList<Combatant> all, Combatant enemy)
    {
        var n = 0;
        for (var i = 0; i < all.Count; i++)
            if (all[i] != _me && all[i].team == Team && all[i].Brain is { IsDead: false } ally && (ally.State == SoldierState.Idle ? ally._quarry : ally.Target) == enemy) n++;
        return n;
    }
}

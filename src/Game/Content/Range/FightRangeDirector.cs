using System.Numerics;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Range;

/// <summary>For pictures: after <see cref="downAfter"/> seconds, shoots the soldier nearest to the middle of the view dead, as the player's gun would.</summary>
public sealed class FightRangeDirector : Behaviour
{
    public Transform? view;
    public float downAfter = 6f;

    [NotCopied] private bool _done;
    [NotCopied] private float _elapsed;

    protected override void Update()
    {
        _elapsed += Time.deltaTime;
        if (_done || view is null || _elapsed < downAfter) return;
        _done = true;
        Combatant? best = null;
        var bestDot = -1f;
        foreach (var c in CombatantRegistry.Current.All)
        {
            if (c.team == Combatant.TeamA || !c.IsLiving) continue;
            var dot = Vector3.Dot(Vector3.Normalize(c.ChestPosition - view.position), view.forward);
            if (dot > bestDot) { best = c; bestDot = dot; }
        }
        best?.gameObject.SendMessageUpwards("Damage", 1e5f);
    }
}

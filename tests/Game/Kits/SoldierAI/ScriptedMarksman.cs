using OutpostStrike.Game.Kits.SoldierAI;

namespace OutpostStrike.Tests.Game.Kits.SoldierAI;

/// <summary>
/// Stands in for a player at the trigger: every half second it turns its view to the nearest
/// enemy soldier it can see and fires one shot down the view, sending "Damage" up from the
/// collider the shot meets, as the player's gun does.
/// </summary>
internal sealed class ScriptedMarksman : Behaviour
{
    public Transform? view;
    public float damage = 60f;
    public float period = 0.5f;
    public int shots;
    public int hits;

    private float _next;

    protected override void Update()
    {
        if (view is null || Time.time < _next) return;
        _next = Time.time + period;
        Combatant? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var c in CombatantRegistry.Current.All)
        {
            if (c.team == Combatant.TeamA || !c.IsLiving) continue;
            var d = Vector3.Distance(c.ChestPosition, view.position);
            if (d < bestDistance && Visible(c)) { best = c; bestDistance = d; }
        }
        if (best is null) return;
        view.rotation = Quat.LookRotation(best.ChestPosition - view.position);
        shots++;
        if (!Physics.Raycast(view.position, view.forward, out var hit, 100f)) return;
        if (hit.collider!.GetComponentInParent<Combatant>() == best) hits++;
        hit.collider.gameObject.SendMessageUpwards("Damage", damage);
    }

    private bool Visible(Combatant c) =>
        Physics.Raycast(view!.position, Vector3.Normalize(c.ChestPosition - view.position), out var hit, 100f)
        && hit.collider!.GetComponentInParent<Combatant>() == c;
}

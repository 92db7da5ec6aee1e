using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>
/// How a soldier hunts: it dodges to the side when shot, searches a widening spiral round where it
/// lost its enemy, lets one of a squad that is fighting run round to the enemy's side, and, the
/// longer it has been on the field, the better it guesses where an enemy hides: idle soldiers
/// (patrols, guards and wanderers) go to look at those guesses, which close in over the minutes.
/// </summary>
public sealed partial class SoldierBrain
{
    private const float DodgeCooldown = 3.5f;
    private const float DodgeSeconds = 1.1f;
    private const int SearchLegs = 6;
    private const float SearchPause = 1.5f;
    private const float FlankCheckPeriod = 2.5f;
    private const float FlankReach = 13f;
    private const float FlankSeconds = 9f;
    private const float FlankCooldown = 12f;

    /// <summary>Seconds on the field before it starts to hunt, then between two guesses.</summary>
    public float huntAfter = 8f;
    public float huntPeriod = 12f;

    /// <summary>How far off the first guess may be, how much closer each minute brings it, and the closest it gets.</summary>
    public float huntSpread = 30f;
    public float huntCloserPerMinute = 10f;
    public float huntNearest = 4f;

    [NotCopied] private float _onFieldSince;
    [NotCopied] private float _nextHunch;
    [NotCopied] private float _nextDodge;
    [NotCopied] private float _dodgeEnds;
    [NotCopied] private Vector3 _searchCentre;
    [NotCopied] private int _searchLeg;
    [NotCopied] private float _nextSearchLeg;
    [NotCopied] private bool _searchWalking;
    [NotCopied] private float _nextFlankCheck;
    [NotCopied] private Combatant? _flanking;

    /// <summary>Minutes since it came onto the field.</summary>
    private float FieldMinutes => (Time.time - _onFieldSince) / 60f;

    /// <summary>How far off its next guess of a hidden enemy's position may be.</summary>
    public float HuntRadius => MathF.Max(huntNearest, huntSpread - huntCloserPerMinute * FieldMinutes);

    /// <summary>The enemy it is running round to the side of, if any.</summary>
    public Combatant? Flanking => _state == SoldierState.Flank ? _flanking : null;

    /// <summary>Hit and still standing: a soldier in cover ducks; one in the open may step or dive to the side, away from the line of fire.</summary>
    public void ConsiderDodge()
    {
        if (_state is SoldierState.Dead or SoldierState.DodgeGrenade or SoldierState.DodgeShot or SoldierState.ThrowGrenade or SoldierState.Flank) return;
        if (Time.time < _nextDodge || !_legs.CanWalk) return;
        _nextDodge = Time.time + DodgeCooldown;
        if (_state == SoldierState.FightFromCover)
        {
            Hide(0.7f);
            return;
        }
        if (Rand.value > 0.2f + 0.35f * _skill.aggression) return;
        var from = HitDirection.LengthSquared() > 1e-4f ? Vector3.Normalize(HitDirection) : Flat(transform.forward);
        var side = new Vector3(from.Z, 0f, -from.X) * (Rand.value < 0.5f ? -1f : 1f);
        var dive = Rand.value < 0.4f;
        var goal = transform.position + side * (dive ? 4.5f : 2.5f);
        if (!NavMesh.SamplePosition(goal, out var hit, 1.5f, NavMesh.AllAreas)) return;
        ReleaseCover();
        _legs.IsCrouched = dive;
        _legs.MoveTo(hit.position, running: true, stopping: 0.2f);
        _dodgeEnds = Time.time + DodgeSeconds;
        Switch(SoldierState.DodgeShot, SwitchReason.WasHit);
    }

    private void ThinkDodgeShot()
    {
        if (!_legs.Arrived(0.4f) && Time.time < _dodgeEnds) return;
        _legs.IsCrouched = false;
        if (_senses.TargetVisible) Fight(SwitchReason.Dodged);
        else
        {
            if (_senses.Suspicious) _senses.Alerted();
            if (_senses.HasLastKnown) Chase(SwitchReason.Dodged);
            else Search(SwitchReason.Dodged);
        }
    }

    /// <summary>Starts a search round where the enemy was last known, or round itself.</summary>
    private void BeginSearchRound()
    {
        _searchCentre = _senses.HasLastKnown ? _senses.LastKnown : transform.position;
        _searchLeg = 0;
        _searchWalking = false;
        _nextSearchLeg = Time.time + SearchPause;
    }

    /// <summary>Walks a spiral of spots round the search centre, looking about at each; the longer on the field, the wider.</summary>
    private void SearchAround()
    {
        _legs.LookAround();
        if (!_legs.Arrived(1f)) return;
        if (_searchWalking)
        {
            // At the spot: stand and look about before the next.
            _searchWalking = false;
            _legs.Stop();
            _nextSearchLeg = Time.time + SearchPause;
        }
        if (Time.time < _nextSearchLeg) return;
        if (_searchLeg >= SearchLegs)
        {
            Switch(SoldierState.Idle, SwitchReason.SearchOver);
            return;
        }
        _searchLeg++;
        _nextSearchLeg = Time.time + SearchPause;
        var widen = 1f + FieldMinutes * 0.5f;
        var angle = _searchLeg * 2.4f + Rand.Range(-0.3f, 0.3f);
        var along = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
        // Against a wall the spot comes closer in, so the round still goes on.
        for (var reach = (3f + _searchLeg * 3f) * widen; reach > 1.5f; reach *= 0.6f)
        {
            if (!NavMesh.SamplePosition(_searchCentre + along * reach, out var hit, 2f, NavMesh.AllAreas)) continue;
            _legs.MoveTo(hit.position, running: false);
            _searchWalking = true;
            return;
        }
    }

    /// <summary>
    /// Idle long enough on the field, and no comrade has the enemy in sight: a guess at where the
    /// nearest enemy is, the closer the longer it has been here, taken as something to look into.
    /// </summary>
    private bool Hunt()
    {
        if (seekEnemies || huntPeriod <= 0f || GetComponent<FormationFollower>()?.Place is not null) return false;
        if (Time.time - _onFieldSince < huntAfter || Time.time < _nextHunch) return false;
        _nextHunch = Time.time + huntPeriod * Rand.Range(0.8f, 1.2f);
        if (_senses.NearestEnemy() is not { } enemy || ComradeSees(enemy)) return false;
        var off = Rand.insideUnitCircle * HuntRadius;
        var guess = enemy.transform.position + new Vector3(off.X, 0f, off.Y);
        if (!NavMesh.SamplePosition(guess, out var hit, 6f, NavMesh.AllAreas)) return false;
        _senses.Guess(hit.position);
        EnterAlert(SwitchReason.Hunch);
        return true;
    }

    /// <summary>Whether a comrade has the enemy in sight: then the fight is found, and its gunfire will call the others.</summary>
    private bool ComradeSees(Combatant enemy)
    {
        var all = CombatantRegistry.Current.All;
        for (var i = 0; i < all.Count; i++)
            if (all[i].team == Team && all[i].Brain is { IsDead: false, TargetVisible: true } ally && ally != this && ally.Target == enemy) return true;
        return false;
    }

    /// <summary>
    /// In a fight beside comrades on the same enemy: now and then one of them, and never more than
    /// one at a time, runs round to the enemy's side while the others keep firing.
    /// </summary>
    private bool ConsiderFlank()
    {
        if (Time.time < _nextFlankCheck || _senses.Target is not { } target || !_senses.TargetVisible) return false;
        _nextFlankCheck = Time.time + FlankCheckPeriod * Rand.Range(0.8f, 1.3f);
        // Riflemen keep their distance, the boss walks in and shotguns rush anyway.
        if (type is SoldierType.Rifle or SoldierType.Boss or SoldierType.Shotgun || !_legs.CanWalk) return false;
        var all = CombatantRegistry.Current.All;
        var engaged = 0;
        var centre = Vector3.Zero;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].team != Team || all[i].Brain is not { IsDead: false } ally) continue;
            if (ally.Flanking == target) return false;
            if (ally.Target != target || !ally.TargetVisible) continue;
            engaged++;
            centre += ally.transform.position;
        }
        if (engaged < 2 || Rand.value > 0.5f) return false;
        centre /= engaged;
        var line = Flat(target.transform.position - centre);
        if (line.LengthSquared() < 1e-4f) return false;
        line = Vector3.Normalize(line);
        var side = new Vector3(line.Z, 0f, -line.X);
        if (Vector3.Dot(side, Flat(transform.position - centre)) < 0f) side = -side;
        var goal = target.transform.position + side * FlankReach - line * 3f;
        if (!NavMesh.SamplePosition(goal, out var hit, 4f, NavMesh.AllAreas)) return false;
        ReleaseCover();
        _legs.IsCrouched = false;
        _flanking = target;
        _nextFlankCheck = Time.time + FlankCooldown;
        _legs.MoveTo(hit.position, running: true);
        Switch(SoldierState.Flank, SwitchReason.Flanking);
        return true;
    }

    private void ThinkFlank()
    {
        if (_senses.TargetVisible && _senses.Target is not null && ReactionDone && _gun.BurstReady) StartBurst(1, 3);
        if (!_legs.Arrived(1.5f) && InState < FlankSeconds && _legs.StuckSeconds < 1.5f) return;
        _flanking = null;
        if (_senses.TargetVisible) Fight(SwitchReason.Flanking);
        else if (_senses.HasLastKnown) Chase(SwitchReason.LostSight);
        else Search(SwitchReason.LostSight);
    }
}

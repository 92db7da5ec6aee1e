/*
 * Picks what the soldier does next, one state at a time. Decide handles a nearby grenade first,
 * then shares a sighting, then runs the thought of the current state, which may move the legs,
 * start a burst or switch state. Fight is the common way into combat and chooses between cover and
 * open ground; Chase and Search are the ways out when the target is lost, and both give up the
 * cover spot. Sight, suspicion and the last known position come from _senses, while _cover says
 * whether a spot is held.
 */
using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>The decision logic's states: what each thought does in each state, and the switches between them.</summary>
public sealed partial class SoldierBrain
{
    private const float LoseTargetAfter = 3f;
    private const float ChaseLimit = 25f;
    private const float CalloutPeriod = 1f;

    [NotCopied] private float _nextCallout;
    [NotCopied] private float _nextCoverCheck;

    /// <summary>
    /// With a reaction time of 0.4, an enemy spotted at 10.0 s may be acted on from 10.4 s.
    /// </summary>
    private bool ReactionDone => Time.time >= _senses.SpotTime + _skill.reactionTime;

    private float SeenAgo => _senses.SeenAgo;

    private void Decide()
    {
        // A grenade interrupts every other state. The state test keeps a dodge under way from
        // being restarted on each thought, which would reset its time limit.
        if (_senses.GrenadeNear && _state != SoldierState.DodgeGrenade)
        {
            Dodge();
            return;
        }
        if (_senses.TargetVisible && Aware && Time.time >= _nextCallout)
        {
            // Limits the shared sightings to one a second while the enemy stays in view.
            _nextCallout = Time.time + CalloutPeriod;
            _senses.CallOut(_senses.LastKnown);
        }
        switch (_state)
        {
            case SoldierState.Idle: ThinkIdle(); break;
            case SoldierState.Alert: ThinkAlert(); break;
            case SoldierState.MoveToCover: ThinkMoveToCover(); break;
            case SoldierState.Reposition: ThinkMoveToCover(); break;
            case SoldierState.FightFromCover: ThinkFightFromCover(); break;
            case SoldierState.Engage: ThinkEngage(); break;
            case SoldierState.Reload: ThinkReload(); break;
            case SoldierState.ThrowGrenade: ThinkThrow(); break;
            case SoldierState.DodgeGrenade: ThinkDodge(); break;
            case SoldierState.Chase: ThinkChase(); break;
            case SoldierState.Search: ThinkSearch(); break;
            case SoldierState.DodgeShot: ThinkDodgeShot(); break;
            case SoldierState.Flank: ThinkFlank(); break;
        }
    }

    /// <summary>
    /// Sight comes before suspicion, so a visible enemy is reported at once. Only when neither
    /// applies, and Hunt has nothing to do, does the idle routine run.
    /// </summary>
    private void ThinkIdle()
    {
        if (_senses.TargetVisible)
        {
            _senses.CallOut(_senses.LastKnown);
            _nextCallout = Time.time + CalloutPeriod;
            EnterAlert(SwitchReason.SawEnemy);
            return;
        }
        if (_senses.Suspicious)
        {
            EnterAlert(_senses.SuspicionReason);
            return;
        }
        if (Hunt()) return;
        Idle();
    }

    private void EnterAlert(SwitchReason reason)
    {
        _legs.Stop();
        _senses.Alerted();
        Switch(SoldierState.Alert, reason);
    }

    /// <summary>
    /// Turns towards the enemy or the suspicious place while the reaction time runs, then fights
    /// what it can see or goes to look for what it cannot.
    /// </summary>
    private void ThinkAlert()
    {
        _legs.LookAt(_senses.TargetVisible ? _senses.LastKnown : _senses.Suspicion);
        if (!_senses.TargetVisible) _senses.FollowSuspicion();
        if (!ReactionDone) return;
        if (_senses.TargetVisible) Fight(SwitchReason.ReactionOver);
        else Chase(SwitchReason.ReactionOver);
    }

    /// <summary>Into the fight: to cover for the types that use it and find some, else in the open.</summary>
    private void Fight(SwitchReason reason)
    {
        if (_tuning.UsesCover && TakeCover(-1, 0f))
        {
            Switch(SoldierState.MoveToCover, SwitchReason.CoverFound);
            return;
        }
        _nextCoverCheck = Time.time + 2f;
        _legs.StrafeNow();
        // The caller's reason is kept only for types that do not use cover; for the others,
        // arriving here means no spot was found.
        Switch(SoldierState.Engage, _tuning.UsesCover ? SwitchReason.NoCover : reason);
    }

    private void ThinkMoveToCover()
    {
        if (_cover < 0)
        {
            Fight(SwitchReason.NoCover);
            return;
        }
        // Riflemen hold their fire on the way to cover; the other types shoot short bursts of 1 to
        // 3.
        if (_senses.TargetVisible && type != SoldierType.Rifle && ReactionDone) StartBurst(1, 3);
        if (_legs.Arrived(0.35f))
        {
            _legs.Stop();
            Hide(0.4f);
            Switch(SoldierState.FightFromCover, SwitchReason.ReachedCover);
            return;
        }
        if (InState > 10f || _legs.StuckSeconds > 1.5f)
        {
            ReleaseCover();
            _legs.StrafeNow();
            // Waits 3 s before looking for cover again, so the soldier does not head straight back
            // to the spot it could not reach.
            _nextCoverCheck = Time.time + 3f;
            Switch(SoldierState.Engage, SwitchReason.Stuck);
        }
    }

    private void ThinkFightFromCover()
    {
        if (_gun.Ammo <= 0)
        {
            StartReload();
            return;
        }
        if (ConsiderFlank()) return;
        var target = _senses.Target;
        var visible = _senses.TargetVisible;
        if (target is null && !visible && SeenAgo > LoseTargetAfter && !_senses.HasLastKnown)
        {
            Search(SwitchReason.TargetDown);
            return;
        }
        // A threat that can see the crouched soldier makes the spot useless. If no better one is
        // found, it carries on fighting from here.
        if (visible && !CoverMap.Current.Hides(_cover, ThreatEye))
        {
            if (Reposition(SwitchReason.CoverCompromised)) return;
        }
        if (target is null && !visible)
        {
            Search(SwitchReason.TargetDown);
            return;
        }
        if (visible && target is not null && Vector3.Distance(target.transform.position, transform.position) > _tuning.Range)
        {
            if (!Reposition(SwitchReason.OutOfRange)) Chase(SwitchReason.OutOfRange);
            return;
        }
        Peek();
        if (_blindPeeks < 2) return;
        _blindPeeks = 0;
        // After two blind peeks a grenade comes first. Otherwise aggression is the chance of
        // trying a new spot: 0.3 tries three times in ten. If the roll or the move fails, the
        // soldier gives chase once the target has been unseen for over 6 s.
        if (WantsGrenade()) Throw(SwitchReason.GrenadeChance);
        else if (!(Rand.value < _skill.aggression && Reposition(SwitchReason.Flanking)) && SeenAgo > 6f) Chase(SwitchReason.LostSight);
    }

    private void ThinkEngage()
    {
        if (_gun.Ammo <= 0)
        {
            StartReload();
            return;
        }
        if (ConsiderFlank()) return;
        var visible = _senses.TargetVisible;
        // A known target may be out of sight for up to 3 s before the soldier leaves; with no
        // target at all it searches at once.
        if (!visible && (_senses.Target is null || SeenAgo > LoseTargetAfter))
        {
            if (_senses.Target is null) Search(SwitchReason.TargetDown);
            else Chase(SwitchReason.LostSight);
            return;
        }
        if (_tuning.UsesCover && Time.time >= _nextCoverCheck)
        {
            _nextCoverCheck = Time.time + 2f;
            if (TakeCover(-1, 0f))
            {
                Switch(SoldierState.MoveToCover, SwitchReason.CoverFound);
                return;
            }
        }
        Strafe();
        if (visible && ReactionDone && _gun.BurstReady) StartBurst(_tuning.BurstMin, _tuning.BurstMax);
        // Since longer absences have already led to a chase, a grenade is considered here only
        // between 1 and 3 s after the last sight.
        if (!visible && SeenAgo > 1f && WantsGrenade()) Throw(SwitchReason.GrenadeChance);
    }

    private void ThinkChase()
    {
        if (_senses.TargetVisible)
        {
            Fight(SwitchReason.SawEnemy);
            return;
        }
        // A fresh clue redirects the run to the updated position; otherwise the goal set by Chase
        // stands.
        if (_senses.FollowSuspicion()) _legs.MoveTo(_senses.LastKnown, running: true);
        // Running past the 25 s limit is also reported as Stuck.
        if (_legs.Arrived(1.5f) || InState > ChaseLimit || _legs.StuckSeconds > 2f) Search(_legs.Arrived(1.5f) ? SwitchReason.ReachedLastKnown : SwitchReason.Stuck);
    }

    private void Chase(SwitchReason reason)
    {
        ReleaseCover();
        _legs.IsCrouched = false;
        _legs.MoveTo(_senses.LastKnown, running: true);
        Switch(SoldierState.Chase, reason);
    }

    private void Search(SwitchReason reason)
    {
        ReleaseCover();
        _legs.IsCrouched = false;
        _legs.Stop();
        BeginSearchRound();
        _senses.ForgetLastKnown();
        _legs.LookAroundNow();
        Switch(SoldierState.Search, reason);
    }

    private void ThinkSearch()
    {
        if (_senses.TargetVisible)
        {
            EnterAlert(SwitchReason.SawEnemy);
            return;
        }
        if (_senses.Suspicious)
        {
            EnterAlert(_senses.SuspicionReason);
            return;
        }
        SearchAround();
    }

    /// <summary>
    /// Behind cover the soldier stays put and crouches; in the open it is left free to strafe while
    /// the enemy watches.
    /// </summary>
    private void StartReload()
    {
        _gun.StartReload();
        if (_cover >= 0)
        {
            _legs.Stop();
            _legs.IsCrouched = true;
        }
        Switch(SoldierState.Reload, SwitchReason.MagazineEmpty);
    }

    private void ThinkReload()
    {
        if (!_gun.ReloadDone)
        {
            if (_cover < 0 && _senses.TargetVisible) Strafe();
            return;
        }
        // The magazine must be full before the switch, since the fighting states start another
        // reload when they find it empty.
        _gun.Refill();
        if (_cover >= 0)
        {
            Hide(0.3f);
            Switch(SoldierState.FightFromCover, SwitchReason.Reloaded);
        }
        else Fight(SwitchReason.Reloaded);
    }

    /// <summary>
    /// Breaks off cover and fire and runs 8 m directly away. From a grenade 2 m off, the goal lies
    /// 10 m from it.
    /// </summary>
    private void Dodge()
    {
        ReleaseCover();
        _legs.IsCrouched = false;
        _gun.Cease();
        var away = Flat(transform.position - _senses.GrenadeAt);
        // Standing right on the grenade gives no direction, so it backs away from where it faces.
        away = away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : Flat(-transform.forward);
        var goal = transform.position + away * 8f;
        // Moves the goal onto walkable ground within 3 m; when there is none the raw point is
        // kept.
        if (NavMesh.SamplePosition(goal, out var hit, 3f, NavMesh.AllAreas)) goal = hit.position;
        _legs.MoveTo(goal, running: true);
        Switch(SoldierState.DodgeGrenade, SwitchReason.GrenadeNear);
    }

    private void ThinkDodge()
    {
        // The dodge ends when the grenade is gone or after 3 s. If one is still near then, the
        // next Decide starts a new dodge.
        if (_senses.GrenadeNear && InState < 3f) return;
        if (_senses.Target is not null && SeenAgo < 8f) Fight(SwitchReason.GrenadeGone);
        else Search(SwitchReason.GrenadeGone);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}

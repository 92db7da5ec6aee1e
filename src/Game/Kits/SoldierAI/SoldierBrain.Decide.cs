using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.SoldierAI;

public sealed partial class SoldierBrain
{
    private const float CoverSearchRadius = 22f;
    private const float LoseTargetAfter = 3f;
    private const float ChaseLimit = 25f;
    private const float CalloutPeriod = 1f;

    [NotCopied] private float _nextCallout;
    [NotCopied] private float _nextCoverCheck;

    private bool ReactionDone => Time.time >= _spotTime + _skill.reactionTime;

    private float SeenAgo => Time.time - _lastSeen;

    private void Decide()
    {
        if (_grenadeNear && _state != SoldierState.DodgeGrenade)
        {
            Dodge();
            return;
        }
        if (_targetVisible && Aware && Time.time >= _nextCallout)
        {
            _nextCallout = Time.time + CalloutPeriod;
            CallOut(_lastKnown);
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

    private void ThinkIdle()
    {
        if (_targetVisible)
        {
            CallOut(_lastKnown);
            _nextCallout = Time.time + CalloutPeriod;
            EnterAlert(SwitchReason.SawEnemy);
            return;
        }
        if (_suspicious)
        {
            EnterAlert(_suspicionReason);
            return;
        }
        if (Hunt()) return;
        Idle();
    }

    private void EnterAlert(SwitchReason reason)
    {
        Stop();
        if (!_targetVisible)
        {
            _lastKnown = _suspicion;
            _hasLastKnown = true;
        }
        _suspicious = false;
        _spotTime = Time.time;
        Switch(SoldierState.Alert, reason);
    }

    private void ThinkAlert()
    {
        LookAt(_targetVisible ? _lastKnown : _suspicion);
        if (_suspicious && !_targetVisible)
        {
            _lastKnown = _suspicion;
            _suspicious = false;
        }
        if (!ReactionDone) return;
        if (_targetVisible) Fight(SwitchReason.ReactionOver);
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
        _nextStrafe = 0f;
        Switch(SoldierState.Engage, _tuning.UsesCover ? SwitchReason.NoCover : reason);
    }

    private void ThinkMoveToCover()
    {
        if (_cover < 0)
        {
            Fight(SwitchReason.NoCover);
            return;
        }
        if (_targetVisible && type != SoldierType.Rifle && ReactionDone) StartBurst(1, 3);
        if (Arrived(0.35f))
        {
            Stop();
            Hide(0.4f);
            Switch(SoldierState.FightFromCover, SwitchReason.ReachedCover);
            return;
        }
        if (InState > 10f || _stuckSeconds > 1.5f)
        {
            ReleaseCover();
            _nextStrafe = 0f;
            _nextCoverCheck = Time.time + 3f;
            Switch(SoldierState.Engage, SwitchReason.Stuck);
        }
    }

    private void ThinkFightFromCover()
    {
        if (_ammo <= 0)
        {
            StartReload();
            return;
        }
        if (ConsiderFlank()) return;
        if (_target is null && !_targetVisible && SeenAgo > LoseTargetAfter && !_hasLastKnown)
        {
            Search(SwitchReason.TargetDown);
            return;
        }
        var threatEye = _targetVisible && _target is not null ? _target.EyePosition : _lastKnown + Vector3.UnitY * 1.5f;
        if (_targetVisible && !CoverMap.Current.Hides(_cover, threatEye))
        {
            if (Reposition(SwitchReason.CoverCompromised)) return;
        }
        if (_target is null && !_targetVisible)
        {
            Search(SwitchReason.TargetDown);
            return;
        }
        if (_targetVisible && _target is not null && Vector3.Distance(_target.transform.position, transform.position) > _tuning.Range)
        {
            if (!Reposition(SwitchReason.OutOfRange)) Chase(SwitchReason.OutOfRange);
            return;
        }
        Peek();
        if (_blindPeeks < 2) return;
        _blindPeeks = 0;
        if (WantsGrenade()) Throw(SwitchReason.GrenadeChance);
        else if (!(Rand.value < _skill.aggression && Reposition(SwitchReason.Flanking)) && SeenAgo > 6f) Chase(SwitchReason.LostSight);
    }

    private void ThinkEngage()
    {
        if (_ammo <= 0)
        {
            StartReload();
            return;
        }
        if (ConsiderFlank()) return;
        if (!_targetVisible && (_target is null || SeenAgo > LoseTargetAfter))
        {
            if (_target is null) Search(SwitchReason.TargetDown);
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
        if (_targetVisible && ReactionDone && Time.time >= _nextBurst) StartBurst(_tuning.BurstMin, _tuning.BurstMax);
        if (!_targetVisible && SeenAgo > 1f && WantsGrenade()) Throw(SwitchReason.GrenadeChance);
    }

    private void ThinkChase()
    {
        if (_targetVisible)
        {
            Fight(SwitchReason.SawEnemy);
            return;
        }
        if (_suspicious)
        {
            _suspicious = false;
            _lastKnown = _suspicion;
            MoveTo(_lastKnown, running: true);
        }
        if (Arrived(1.5f) || InState > ChaseLimit || _stuckSeconds > 2f) Search(Arrived(1.5f) ? SwitchReason.ReachedLastKnown : SwitchReason.Stuck);
    }

    private void Chase(SwitchReason reason)
    {
        ReleaseCover();
        IsCrouched = false;
        MoveTo(_lastKnown, running: true);
        Switch(SoldierState.Chase, reason);
    }

    private void Search(SwitchReason reason)
    {
        ReleaseCover();
        IsCrouched = false;
        Stop();
        BeginSearchRound();
        _hasLastKnown = false;
        _nextLook = 0f;
        Switch(SoldierState.Search, reason);
    }

    private void ThinkSearch()
    {
        if (_targetVisible)
        {
            EnterAlert(SwitchReason.SawEnemy);
            return;
        }
        if (_suspicious)
        {
            EnterAlert(_suspicionReason);
            return;
        }
        SearchAround();
    }

    private void StartReload()
    {
        _firing = false;
        _reloadEnds = Time.time + _tuning.ReloadTime;
        if (_cover >= 0)
        {
            Stop();
            IsCrouched = true;
        }
        Switch(SoldierState.Reload, SwitchReason.MagazineEmpty);
    }

    private void ThinkReload()
    {
        if (Time.time < _reloadEnds)
        {
            if (_cover < 0 && _targetVisible) Strafe();
            return;
        }
        _ammo = _tuning.Magazine;
        if (_cover >= 0)
        {
            Hide(0.3f);
            Switch(SoldierState.FightFromCover, SwitchReason.Reloaded);
        }
        else Fight(SwitchReason.Reloaded);
    }

    private void Dodge()
    {
        ReleaseCover();
        IsCrouched = false;
        _firing = false;
        var away = Flat(transform.position - _grenadeAt);
        away = away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : Flat(-transform.forward);
        var goal = transform.position + away * 8f;
        if (NavMesh.SamplePosition(goal, out var hit, 3f, NavMesh.AllAreas)) goal = hit.position;
        MoveTo(goal, running: true);
        Switch(SoldierState.DodgeGrenade, SwitchReason.GrenadeNear);
    }

    private void ThinkDodge()
    {
        if (_grenadeNear && InState < 3f) return;
        if (_target is not null && SeenAgo < 8f) Fight(SwitchReason.GrenadeGone);
        else Search(SwitchReason.GrenadeGone);
    }

    private bool WantsGrenade() =>
        _grenadesLeft > 0 && grenade is not null && Time.time >= _nextGrenade && _hasLastKnown
        && Vector3.Distance(_lastKnown, transform.position) is > 7f and < 26f
        && Rand.value < 0.35f + _skill.aggression * 0.4f;

    /// <summary>Claims the best cover against the target; <paramref name="flank"/> above 0 prefers spots off the line it fights along now.</summary>
    private bool TakeCover(int avoid, float flank)
    {
        var threatEye = _targetVisible && _target is not null ? _target.EyePosition : _lastKnown + Vector3.UnitY * 1.5f;
        var map = CoverMap.Current;
        var found = map.Find(this, transform.position, threatEye, _tuning.PreferredDistance, CoverSearchRadius, _tuning.Range * 0.85f, avoid, flank);
        if (found < 0) return false;
        if (found != _cover) ReleaseCover();
        _cover = found;
        map.Claim(found, this);
        MoveTo(map[found].Position, running: true, stopping: 0.1f);
        return true;
    }

    private bool Reposition(SwitchReason reason)
    {
        var old = _cover;
        if (!TakeCover(old, reason == SwitchReason.Flanking ? 1f : 0f)) return false;
        IsCrouched = false;
        _firing = false;
        Switch(SoldierState.Reposition, reason);
        return true;
    }

    private void ReleaseCover()
    {
        if (_cover < 0) return;
        CoverMap.Current.Release(_cover, this);
        _cover = -1;
    }
}

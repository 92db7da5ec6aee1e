using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>The decision logic's moves: keeping to its post, cover (claim, hide, peek, reposition), bursts and grenades.</summary>
public sealed partial class SoldierBrain
{
    private const float SeekPeriod = 2f;
    private const float PeekSettle = 0.25f;
    private const float BlindPeek = 1.2f;
    private const float GrenadeWindUp = 0.6f;
    private const float CoverSearchRadius = 22f;

    [NotCopied] private bool _peeking;
    [NotCopied] private bool _burstFired;
    [NotCopied] private float _hideUntil;
    [NotCopied] private int _blindPeeks;
    [NotCopied] private float _phaseSince;
    [NotCopied] private int _cover = -1;
    [NotCopied] private float _throwAt;
    [NotCopied] private SoldierState _resumeAfterThrow;

    /// <summary>What it does while it knows of no enemy: keep formation, hunt, or its idle behaviour.</summary>
    private void Idle()
    {
        _legs.IsCrouched = false;
        if (GetComponent<FormationFollower>()?.Place is { } place)
        {
            if (Vector3.DistanceSquared(place, transform.position) > 2.25f) _legs.MoveTo(place, running: false);
            return;
        }
        if (seekEnemies)
        {
            if (!_legs.IdleMoveDue(SeekPeriod)) return;
            if (PickQuarry() is { } enemy) _legs.MoveTo(enemy.transform.position, running: true);
            return;
        }
        switch (idleBehaviour)
        {
            case IdleBehaviour.Patrol: _legs.Patrol(patrolPoints); break;
            case IdleBehaviour.Wander: _legs.Wander(wanderRadius); break;
            default: _legs.Guard(); break;
        }
    }

    /// <summary>In the open: keep to the distance it likes from the target, side-stepping now and then.</summary>
    private void Strafe()
    {
        if (_senses.Target is { } target) _legs.Strafe(target.transform.position, running: type is SoldierType.Shotgun or SoldierType.Pistol);
    }

    private void StartBurst(int min, int max)
    {
        if (_gun.IsFiring || _gun.Ammo <= 0) return;
        _gun.StartBurst(min, max);
        _burstFired = true;
    }

    /// <summary>Crouch behind the cover for a while; the more aggressive, the shorter.</summary>
    private void Hide(float scale = 1f)
    {
        _peeking = false;
        _gun.Cease();
        _burstFired = false;
        _legs.IsCrouched = true;
        _phaseSince = Time.time;
        _hideUntil = Time.time + _tuning.HideTime * (1.3f - _skill.aggression * 0.6f) * Rand.Range(0.7f, 1.3f) * scale;
    }

    /// <summary>Fighting from cover: hide, stand up to look, fire one burst once the target is in view, hide again.</summary>
    private void Peek()
    {
        if (!_peeking)
        {
            _legs.IsCrouched = true;
            if (Time.time < _hideUntil) return;
            _peeking = true;
            _legs.IsCrouched = false;
            _phaseSince = Time.time;
            return;
        }
        if (_senses.TargetVisible)
        {
            _blindPeeks = 0;
            if (!_burstFired && ReactionDone && Time.time - _phaseSince > PeekSettle) StartBurst(_tuning.BurstMin, _tuning.BurstMax);
            else if (_burstFired && !_gun.IsFiring) Hide();
        }
        else if (Time.time - _phaseSince > BlindPeek)
        {
            _blindPeeks++;
            Hide(0.6f);
        }
    }

    private void Throw(SwitchReason reason)
    {
        _resumeAfterThrow = _cover >= 0 ? SoldierState.FightFromCover : SoldierState.Engage;
        _gun.Cease();
        _legs.IsCrouched = false;
        _legs.Stop();
        _throwAt = Time.time + GrenadeWindUp;
        Switch(SoldierState.ThrowGrenade, reason);
    }

    private void ThinkThrow()
    {
        _legs.LookAt(_senses.LastKnown);
        if (Time.time < _throwAt) return;
        _gun.ThrowGrenade(_senses.LastKnown);
        if (_resumeAfterThrow == SoldierState.FightFromCover && _cover >= 0)
        {
            Hide(0.5f);
            Switch(SoldierState.FightFromCover, SwitchReason.GrenadeThrown);
        }
        else
        {
            _legs.StrafeNow();
            Switch(SoldierState.Engage, SwitchReason.GrenadeThrown);
        }
    }

    private bool WantsGrenade() =>
        _gun.HasGrenadeReady && _senses.HasLastKnown
        && Vector3.Distance(_senses.LastKnown, transform.position) is > 7f and < 26f
        && Rand.value < 0.35f + _skill.aggression * 0.4f;

    /// <summary>Where the threat's eyes are: the target's while it is seen, else head height over where it was last known.</summary>
    private Vector3 ThreatEye =>
        _senses.TargetVisible && _senses.Target is { } target ? target.EyePosition : _senses.LastKnown + Vector3.UnitY * 1.5f;

    /// <summary>Claims the best cover against the target; <paramref name="flank"/> above 0 prefers spots off the line it fights along now.</summary>
    private bool TakeCover(int avoid, float flank)
    {
        var map = CoverMap.Current;
        var found = map.Find(this, transform.position, ThreatEye, _tuning.PreferredDistance, CoverSearchRadius, _tuning.Range * 0.85f, avoid, flank);
        if (found < 0) return false;
        if (found != _cover) ReleaseCover();
        _cover = found;
        map.Claim(found, this);
        _legs.MoveTo(map[found].Position, running: true, stopping: 0.1f);
        return true;
    }

    private bool Reposition(SwitchReason reason)
    {
        var old = _cover;
        if (!TakeCover(old, reason == SwitchReason.Flanking ? 1f : 0f)) return false;
        _legs.IsCrouched = false;
        _gun.Cease();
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

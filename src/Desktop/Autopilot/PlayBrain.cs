using System.Numerics;
using OutpostStrike.Game.Content.Missions;
using OutpostStrike.Game.Cutscenes;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Tutorial;
using OutpostStrike.Platform;

namespace OutpostStrike.Desktop.Autopilot;

/// <summary>
/// Plays a fight with a player's controls. It thinks ten times a second (what to aim at, where
/// to go) and steers every frame: turns with the look axes towards its aim point at a human rate,
/// with a reaction delay on each new target and an aiming error that shrinks as it settles, walks
/// the navigation grid towards the nearest enemy, fires once on target, reloads an empty gun,
/// backs into cover when hurt, uses a health kit when low, now and then throws a grenade, and
/// walks over the weapons fallen enemies drop. With the enemies down it walks to what ends the
/// level: it takes a bomb, reaches an extraction.
/// </summary>
internal sealed class PlayBrain(Hands hands, RandomSource random)
{
    private const float ThinkSeconds = 0.1f;
    private const float ReactionMin = 0.22f;
    private const float ReactionMax = 0.45f;
    private const float AimErrorDegrees = 2.5f;
    private const float AimSettleSeconds = 0.8f;
    private const float TurnGain = 10f;
    private const float MaxTurnDegreesPerSecond = 400f;
    private const float FireWithinDegrees = 2.2f;
    private const float EngageDistance = 16f;
    private const float RepathSeconds = 1f;
    private const float CornerReached = 0.6f;
    private const float CoverBelowHealth = 0.6f;
    private const float CoverSeconds = 7f;
    private const float KitBelowHealth = 0.3f;
    private const float KitCooldown = 6f;
    private const float GrenadeCooldown = 8f;
    private const float GrenadeChance = 0.25f;
    private const float GrenadeHoldSeconds = 0.3f;
    private const float StuckSeconds = 1.5f;
    private const float PickUpUnderFireDistance = 6f;
    private const float StalemateSeconds = 8f;
    private const float RungStep = 0.3f;
    private const float StepAsideDistance = 4f;
    private const float StepAsideSeconds = 2f;

    private readonly PlayerView _player = new();
    private readonly Targeting _targets = new();
    private readonly PickUpSpotter _pickUps = new();
    private readonly NavMeshPath _path = new();
    private readonly Vector3[] _corners = new Vector3[64];
    private int _cornerCount;
    private int _nextCorner;

    private float _clock;
    private float _nextThink;
    private float _nextPath;
    private HealthScript? _engaged;
    private float _fireAllowedAt;
    private float _engagedAt;
    private Vector2 _aimError;
    private float _engagedHealth;
    private float _lastHitAt;
    private HealthScript? _fought;
    private bool _firing;
    private Vector3? _practice;
    private bool _pulse;
    private Vector3? _cover;
    private float _coverUntil;
    private float _nextKit;
    private float _nextGrenade;
    private float _grenadeReleaseAt = -1f;
    private Vector3 _lastPlace;
    private float _lastProgress;
    private int _stuckTimes;
    private Vector3? _aside;
    private float _asideUntil;
    private Vector3 _moveTowards;
    private bool _moving;
    private bool _goingForPickUp;

    public bool Playing { get; private set; }

    public int PickUpsTaken => _pickUps.Taken;

    /// <summary>Forgets the last scene's fight.</summary>
    public void Reset()
    {
        _player.Forget();
        _engaged = null;
        _fought = null;
        _cover = null;
        _aside = null;
        _stuckTimes = 0;
        _cornerCount = 0;
        _goingForPickUp = false;
        _pickUps.Forget();
        Playing = false;
    }

    /// <summary>Reads the fight and writes this frame's input; false when there is no player to play.</summary>
    public bool Drive(float dt)
    {
        if (!_player.Refresh())
        {
            if (Playing) hands.LetGo();
            Playing = false;
            return false;
        }
        Playing = true;
        _clock += dt;
        if (_clock >= _nextThink)
        {
            _nextThink = _clock + ThinkSeconds;
            Think();
        }
        Steer(dt);
        return true;
    }

    private void Think()
    {
        var gun = _player.Gun;
        _targets.Look(_player.Eye, gun?.mask ?? Physics.DefaultRaycastLayers);
        if (_targets.Target != _engaged)
        {
            _engaged = _targets.Target;
            _engagedAt = _clock;
            _fireAllowedAt = _clock + random.Range(ReactionMin, ReactionMax);
            _aimError = random.InsideUnitCircle * AimErrorDegrees;
        }
        if (_engaged is not null && _engaged != _fought)
        {
            // A new enemy gets a fair chance before the fight counts as going nowhere.
            _fought = _engaged;
            _engagedHealth = float.MaxValue;
            _lastHitAt = _clock;
        }
        NoteHits();
        if (gun is { ammo: 0, IsReloading: false }) hands.Tap("Reload");
        // Nothing in the scene changes while it thinks, so each search is made once a think.
        var bomb = EngineObject.FindObjectOfType<PlayerPickUpItemScript>();
        var tutorial = EngineObject.FindObjectOfType<TutorialHandlerScript>();
        // In a bomb zone the hold button shows; holding E takes the bomb.
        hands.Hold("Use", bomb is { btnPressButton.activeSelf: true });
        UseKit();
        MaybeGrenade();
        _pickUps.Look(_clock, _player.Eye, _player.Position, _player.Root, _goingForPickUp);
        _practice = PracticeTarget(tutorial);
        // The tutorial's weapon lesson: open the shop with its key, as its pointer says.
        if (tutorial is { IsOnWeaponSwitchStep: true }) hands.Tap("Shop");
        ChooseWhereToGo(bomb);
    }


    /// <summary>Remembers when the enemy fought last lost health, to tell a fight that goes nowhere.</summary>
    private void NoteHits()
    {
        if (_fought is not { } enemy) return;
        var left = enemy.health + enemy.shields;
        if (left < _engagedHealth - 0.01f) _lastHitAt = _clock;
        _engagedHealth = left;
    }

    private void UseKit()
    {
        if (_player.HealthFraction >= KitBelowHealth || _clock < _nextKit) return;
        _nextKit = _clock + KitCooldown;
        hands.Tap("HealthKit");
    }

    private void MaybeGrenade()
    {
        if (_grenadeReleaseAt >= 0f && _clock >= _grenadeReleaseAt)
        {
            hands.Hold("Grenade", false);
            _grenadeReleaseAt = -1f;
        }
        if (!_targets.InSight || _clock < _nextGrenade) return;
        _nextGrenade = _clock + GrenadeCooldown;
        var distance = Vector3.Distance(_player.Position, _targets.AimPoint);
        if (distance is < 8f or > 25f || random.Value > GrenadeChance) return;
        hands.Hold("Grenade", true);
        _grenadeReleaseAt = _clock + GrenadeHoldSeconds;
    }

    private void ChooseWhereToGo(PlayerPickUpItemScript? bomb)
    {
        var here = _player.Position;
        if (_cover is { } cover && (_clock > _coverUntil || Vector3.Distance(here, cover) < CornerReached)) _cover = null;
        if (_cover is null && _targets.InSight && _player.HealthFraction < CoverBelowHealth)
        {
            _cover = FindCover(here, _targets.AimPoint);
            _coverUntil = _clock + CoverSeconds;
            if (_cover is not null) _nextPath = 0f;
        }

        if (_aside is { } aside && (_clock > _asideUntil || Vector3.Distance(here, aside) < CornerReached)) _aside = null;
        Vector3? goal = _aside ?? _cover;
        // A dropped weapon is worth the walk while nobody is shooting, or when it lies close by.
        var forPickUp = goal is null && _pickUps.Wanted is not null && (!_targets.InSight || _pickUps.Distance < PickUpUnderFireDistance);
        if (forPickUp && !_goingForPickUp) _nextPath = 0f;
        _goingForPickUp = forPickUp;
        if (forPickUp) goal = _pickUps.Wanted;
        if (goal is null && _targets.Nearest is not null)
        {
            // Standing to fight makes sense only with a gun up and shots that tell; else close in.
            var close = _targets.InSight && !_player.Climbing && _clock - _lastHitAt < StalemateSeconds
                && Vector3.Distance(here, _targets.AimPoint) < EngageDistance;
            if (!close) goal = _targets.NearestPoint;
        }
        if (goal is null && _targets.Nearest is null) goal = Objective(bomb);
        if (goal is not { } g)
        {
            _moving = false;
            return;
        }
        if (_clock >= _nextPath || _cornerCount == 0)
        {
            _nextPath = _clock + RepathSeconds;
            var found = NavMesh.MayReach(here, g) && NavMesh.CalculatePath(here, g, NavMesh.AllAreas, _path);
            _cornerCount = found ? _path.GetCornersNonAlloc(_corners) : 0;
            _nextCorner = _cornerCount > 1 ? 1 : 0;
        }
        while (_nextCorner < _cornerCount - 1 && Flat(_corners[_nextCorner] - here).Length() < CornerReached) _nextCorner++;
        _moveTowards = _cornerCount > 0 ? _corners[_nextCorner] : g;
        _moving = Flat(_moveTowards - here).Length() > CornerReached * 0.5f;
        Unstick(here);
    }

    /// <summary>The tutorial's practice enemy while its fire lesson waits for a hit: the middle of its body.</summary>
    private static Vector3? PracticeTarget(TutorialHandlerScript? tutorial)
    {
        if (tutorial is not { Step: TutorialHandlerScript.StepFire, demoEnemy: { activeInHierarchy: true } enemy }) return null;
        return enemy.transform.position + Vector3.UnitY * 1.25f;
    }

    /// <summary>With no enemy left, where a level that ends by walking somewhere ends: the tutorial's fire zone, its bomb or item, its extraction, or the police chief.</summary>
    private static Vector3? Objective(PlayerPickUpItemScript? bomb)
    {
        if (EngineObject.FindObjectOfType<TriggeringFireTutorial>() is { isOnce: false } lesson) return lesson.transform.position;
        if (bomb is { isComplete: false }) return bomb.transform.position;
        if (EngineObject.FindObjectOfType<ExtractionZone>() is { isOnce: false } exit) return exit.transform.position;
        if (EngineObject.FindObjectOfType<Env_1Level10EndDetectorScript>() is { isOnce: false } chief) return chief.transform.position;
        return null;
    }

    /// <summary>No headway for a while: jump first; stuck again, step aside to a spot nearby before going on.</summary>
    private void Unstick(Vector3 here)
    {
        if (!_moving || Vector3.Distance(here, _lastPlace) > 0.4f)
        {
            if (Vector3.Distance(here, _lastPlace) > 0.4f) _stuckTimes = 0;
            _lastPlace = here;
            _lastProgress = _clock;
            return;
        }
        if (_clock - _lastProgress < StuckSeconds) return;
        _lastProgress = _clock;
        _nextPath = 0f;
        if (_stuckTimes++ % 2 == 0)
        {
            hands.Tap("Jump");
            return;
        }
        var angle = random.Range(0f, MathF.PI * 2f);
        var probe = here + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * StepAsideDistance;
        if (!NavMesh.SamplePosition(probe, out var hit, 2f, NavMesh.AllAreas)) return;
        _aside = hit.position;
        _asideUntil = _clock + StepAsideSeconds;
    }

    /// <summary>A reachable spot a few steps away that the enemy's eyes cannot see.</summary>
    private Vector3? FindCover(Vector3 here, Vector3 threatEye)
    {
        var start = random.Range(0, 8);
        for (var ring = 3f; ring <= 9f; ring += 3f)
            for (var k = 0; k < 8; k++)
            {
                var angle = (start + k) * MathF.PI / 4f;
                var probe = here + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * ring;
                if (!NavMesh.SamplePosition(probe, out var hit, 1.5f, NavMesh.AllAreas)) continue;
                var head = hit.position + Vector3.UnitY * 1.2f;
                var toward = head - threatEye;
                var length = toward.Length();
                if (Physics.Raycast(threatEye, toward / length, out var block, length, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
                    && block.transform is { } t && !t.IsChildOf(_player.Root))
                    return hit.position;
            }
        return null;
    }

    private void Steer(float dt)
    {
        var here = _player.Position;
        var yaw = _player.Yaw;
        Vector3 lookAt;
        if (_targets.InSight && _engaged is { IsDead: false })
        {
            var settle = Math.Clamp(1f - (_clock - _engagedAt) / AimSettleSeconds, 0.15f, 1f);
            lookAt = _targets.AimPoint;
            Aim(lookAt, _aimError * settle, dt);
            Fire(_clock >= _fireAllowedAt && AimOff(lookAt) < FireWithinDegrees + _aimError.Length() * settle);
        }
        else if (_practice is { } practice && !_moving)
        {
            Aim(practice, Vector2.Zero, dt);
            Fire(AimOff(practice) < FireWithinDegrees);
        }
        else
        {
            Fire(false);
            if (_moving) Aim(_moveTowards + Vector3.UnitY * (_player.Eye.Y - here.Y), Vector2.Zero, dt);
        }

        if (!_moving)
        {
            hands.Axis("Horizontal", 0f);
            hands.Axis("Vertical", 0f);
            return;
        }
        var rise = _moveTowards.Y - here.Y;
        // On the rungs the legs only go up or down; at the foot of a ladder they walk as on the ground.
        if (_player.Climbing && !_player.Grounded && MathF.Abs(rise) > RungStep)
        {
            hands.Axis("Vertical", MathF.Sign(rise));
            hands.Axis("Horizontal", 0f);
            return;
        }
        var direction = Flat(_moveTowards - here);
        if (direction.LengthSquared() > 1e-6f) direction = Vector3.Normalize(direction);
        var radians = yaw * Mathf.Deg2Rad;
        var forward = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
        var right = new Vector3(forward.Z, 0f, -forward.X);
        hands.Axis("Vertical", Vector3.Dot(direction, forward));
        hands.Axis("Horizontal", Vector3.Dot(direction, right));
    }

    /// <summary>Turns the view towards a point (plus an error in degrees) at a human turning rate.</summary>
    private void Aim(Vector3 point, Vector2 error, float dt)
    {
        var (wantYaw, wantPitch) = Angles(point);
        var yawOff = Mathf.DeltaAngle(_player.Yaw, wantYaw + error.X);
        var pitchOff = wantPitch + error.Y - _player.Pitch;
        var limit = MaxTurnDegreesPerSecond * dt;
        var gain = Math.Clamp(TurnGain * dt, 0f, 1f);
        var yawStep = Math.Clamp(yawOff * gain, -limit, limit);
        var pitchStep = Math.Clamp(pitchOff * gain, -limit, limit);
        hands.Look(yawStep / _player.YawPerUnit, pitchStep / _player.PitchPerUnit);
    }

    private float AimOff(Vector3 point)
    {
        var (wantYaw, wantPitch) = Angles(point);
        var yawOff = Mathf.DeltaAngle(_player.Yaw, wantYaw);
        var pitchOff = wantPitch - _player.Pitch;
        return MathF.Sqrt(yawOff * yawOff + pitchOff * pitchOff);
    }

    private (float Yaw, float Pitch) Angles(Vector3 point)
    {
        var d = point - _player.Eye;
        var flat = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        return (MathF.Atan2(d.X, d.Z) * Mathf.Rad2Deg, MathF.Atan2(d.Y, flat) * Mathf.Rad2Deg);
    }

    /// <summary>Holds the trigger of an automatic gun; taps a single-shot one every other frame.</summary>
    private void Fire(bool wanted)
    {
        if (!wanted)
        {
            if (_firing) hands.Hold("Fire", false);
            _firing = false;
            return;
        }
        var automatic = _player.Gun is { stats.Automatic: true } or { isAutoFire: true };
        _pulse = !_pulse;
        var held = automatic || _pulse;
        hands.Hold("Fire", held);
        hands.Hold("Aim", false);
        _firing = held;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}

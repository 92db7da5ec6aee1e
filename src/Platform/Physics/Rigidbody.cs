using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>
/// A simple rigid body: gravity, drag, bounce and friction against solid colliders, forces and
/// explosions, a kinematic switch, and sleep once it has come to rest. Spin is integrated and
/// damped but impacts do not create it.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private bool _isKinematic;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    [NotCopied] internal readonly List<Collider> Colliders = new();
    [NotCopied] internal float RestTime;
    [NotCopied] private bool _sleeping;

    public float mass = 1f;
    public float drag;
    public float angularDrag = 0.05f;
    public bool useGravity = true;

    /// <summary>Share of the normal speed kept after an impact (0 to 1).</summary>
    public float bounciness = 0.2f;

    /// <summary>Coulomb friction factor against solid surfaces.</summary>
    public float friction = 0.6f;

    /// <summary>Speed below which a body counts as at rest.</summary>
    public float sleepThreshold = 0.05f;

    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            WakeUp();
        }
    }

    public Vector3 velocity
    {
        get => _velocity;
        set { _velocity = value; WakeUp(); }
    }

    /// <summary>Spin in radians per second about world axes.</summary>
    public Vector3 angularVelocity
    {
        get => _angularVelocity;
        set { _angularVelocity = value; WakeUp(); }
    }

    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    public Quaternion rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    public bool IsSleeping() => _sleeping;

    public void Sleep()
    {
        _sleeping = true;
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
    }

    public void WakeUp()
    {
        _sleeping = false;
        RestTime = 0f;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        var m = MathF.Max(mass, 1e-4f);
        var dt = Time.fixedDeltaTime;
        velocity = _velocity + mode switch
        {
            ForceMode.Force => force * dt / m,
            ForceMode.Acceleration => force * dt,
            ForceMode.Impulse => force / m,
            _ => force,
        };
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        var m = MathF.Max(mass, 1e-4f);
        var dt = Time.fixedDeltaTime;
        angularVelocity = _angularVelocity + mode switch
        {
            ForceMode.Force => torque * dt / m,
            ForceMode.Acceleration => torque * dt,
            ForceMode.Impulse => torque / m,
            _ => torque,
        };
    }

    /// <summary>
    /// Pushes the body away from <paramref name="explosionPosition"/> with a force that falls off
    /// linearly to zero at <paramref name="explosionRadius"/> (0 means no falloff); the push is aimed
    /// from a point <paramref name="upwardsModifier"/> below the explosion, which lifts bodies.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f,
        ForceMode mode = ForceMode.Force)
    {
        var center = Colliders.Count > 0 ? Colliders[0].bounds.center : transform.position;
        var nearest = Colliders.Count > 0 ? Colliders[0].ClosestPoint(explosionPosition) : center;
        var distance = Vector3.Distance(nearest, explosionPosition);
        if (explosionRadius > 0f && distance > explosionRadius) return;
        var from = explosionPosition - new Vector3(0f, upwardsModifier, 0f);
        var away = center - from;
        away = away.LengthSquared() > 1e-10f ? Vector3.Normalize(away) : Vector3.UnitY;
        var falloff = explosionRadius > 0f ? 1f - distance / explosionRadius : 1f;
        AddForce(away * explosionForce * falloff, mode);
    }

    protected override void OnEnable() => PhysicsWorld.Current.Register(this);

    protected override void OnDisable() => PhysicsWorld.Current.Unregister(this);

    /// <summary>The largest move per sub-step that cannot skip through a collider of this body.</summary>
    internal float MaxSubstep()
    {
        var smallest = 0.5f;
        for (var i = 0; i < Colliders.Count; i++)
        {
            ref readonly var s = ref Colliders[i].Fresh();
            var size = s.Kind == ShapeKind.Box ? MathF.Min(s.HalfExtents.X, MathF.Min(s.HalfExtents.Y, s.HalfExtents.Z)) : s.Radius;
            smallest = MathF.Min(smallest, size);
        }
        return MathF.Max(0.01f, smallest);
    }

    internal void SetMotion(Vector3 v, Vector3 w)
    {
        _velocity = v;
        _angularVelocity = w;
    }
}

using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>
/// An upright capsule moved by <see cref="Move"/>: it collides with solid colliders and slides
/// along them, climbs steps up to <see cref="stepOffset"/>, treats slopes steeper than
/// <see cref="slopeLimit"/> as walls, and reports whether it stands on something.
/// </summary>
public sealed partial class CharacterController : Collider
{
    private float _height = 2f;
    private float _radius = 0.5f;
    private Vector3 _center;
    [NotCopied] private float _fallSpeed;

    public float stepOffset = 0.3f;

    /// <summary>Steepest walkable slope in degrees.</summary>
    public float slopeLimit = 45f;

    /// <summary>How far below the capsule the ground still counts as touched.</summary>
    public float skinWidth = 0.08f;

    public float height
    {
        get => _height;
        set { _height = MathF.Max(0f, value); MarkShapeChanged(); }
    }

    public float radius
    {
        get => _radius;
        set { _radius = MathF.Max(0.01f, value); MarkShapeChanged(); }
    }

    /// <summary>Centre of the capsule relative to the object, in its own axes.</summary>
    public Vector3 center
    {
        get => _center;
        set { _center = value; MarkShapeChanged(); }
    }

    [field: NotCopied]
    public bool isGrounded { get; private set; }

    /// <summary>The speed of the last move (its displacement over the frame time).</summary>
    [field: NotCopied]
    public Vector3 velocity { get; private set; }

    [field: NotCopied]
    public CollisionFlags collisionFlags { get; private set; }

    /// <summary>Moves on the ground at <paramref name="speed"/> (units per second) and falls under gravity; returns whether grounded.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        var dt = Time.deltaTime;
        _fallSpeed = isGrounded ? 0f : _fallSpeed + PhysicsWorld.Current.Gravity.Y * dt;
        Move(new Vector3(speed.X * dt, (_fallSpeed - 1f) * dt, speed.Z * dt));
        return isGrounded;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        PhysicsWorld.Current.ReattachUnder(transform);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        PhysicsWorld.Current.ReattachUnder(transform);
    }

    internal override WorldShape ComputeShape(Transform t) => ShapeAt(t.position, Vector3.Transform(_center, t.rotation));

    private WorldShape ShapeAt(Vector3 position, Vector3 centerOffset)
    {
        var c = position + centerOffset;
        var half = new Vector3(0f, MathF.Max(0f, _height * 0.5f - _radius), 0f);
        return WorldShape.Rounded(c - half, c + half, _radius);
    }
}

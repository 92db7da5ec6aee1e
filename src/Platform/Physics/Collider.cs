using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>
/// A shape on its object's layer, solid or a trigger volume. It is static unless a
/// <see cref="Rigidbody"/> or <see cref="CharacterController"/> on its object or a parent carries it.
/// It joins the physics world while enabled and active.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;
    [NotCopied] private Transform? _transform;
    [NotCopied] private int _syncedVersion = -1;
    [NotCopied] private bool _shapeDirty = true;
    [NotCopied] internal WorldShape Shape;
    [NotCopied] internal int WorldIndex = -1;
    [NotCopied] internal int Id;
    [NotCopied] internal int QueryStamp;
    [NotCopied] internal GridSpan Cells;
    [NotCopied] internal int ShapeGeneration;
    [NotCopied] internal int PlacedGeneration = -1;
    [NotCopied] internal CharacterController? AttachedController;
    [NotCopied] internal PhysicsWorld? World;
    [NotCopied] internal bool MoveQueued;

    public bool isTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>The rigid body that moves this collider, if any.</summary>
    [field: NotCopied]
    public Rigidbody? attachedRigidbody { get; internal set; }

    /// <summary>World-space bounds of the shape.</summary>
    public Bounds bounds => Fresh().Bounds;

    /// <summary>Moved by a body or a character controller, so it is tested against trigger volumes.</summary>
    internal bool IsMoving => AttachedController is not null || attachedRigidbody is not null;

    /// <summary>Moved by the simulation; such colliders do not block controllers or other bodies.</summary>
    internal bool IsDynamic => attachedRigidbody is { isKinematic: false, enabled: true };

    internal bool IsRegistered => WorldIndex >= 0;

    /// <summary>The object that carries the body or controller moving this collider, if another one.</summary>
    internal GameObject? BodyObject => attachedRigidbody?.gameObject ?? AttachedController?.gameObject;

    /// <summary>The point of the collider nearest to <paramref name="position"/> (itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        ref readonly var s = ref Fresh();
        if (s.Kind == ShapeKind.Box) return Geometry.ClosestOnBox(s, position);
        var c = Geometry.ClosestOnSegment(position, s.A, s.B);
        var d = position - c;
        var len = d.Length();
        return len <= s.Radius ? position : c + d * (s.Radius / len);
    }

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        if (!ShapeRay.Cast(Fresh(), ray.origin, ray.direction, maxDistance, 0f, out var distance, out var normal)) return false;
        hit = new RaycastHit { point = ray.GetPoint(distance), normal = normal, distance = distance, collider = this };
        return true;
    }

    protected override void OnEnable() => PhysicsWorld.Current.Register(this);

    protected override void OnDisable() => PhysicsWorld.Current.Unregister(this);

    /// <summary>The shape in world space for the transform's current placement.</summary>
    internal abstract WorldShape ComputeShape(Transform t);

    /// <summary>The world shape, recomputed when the transform has moved or a size changed.</summary>
    internal ref readonly WorldShape Fresh()
    {
        var t = _transform ??= transform;
        if (_shapeDirty || t.Version != _syncedVersion)
        {
            Shape = ComputeShape(t);
            _syncedVersion = t.Version;
            _shapeDirty = false;
            ShapeGeneration++;
        }
        return ref Shape;
    }

    /// <summary>Its transform or an ancestor moved: the world refreshes its place at the next sync.</summary>
    internal void TransformMoved()
    {
        if (MoveQueued || World is null) return;
        MoveQueued = true;
        World.QueueMoved(this);
    }

    /// <summary>Call when a size, radius or centre changes.</summary>
    protected void MarkShapeChanged()
    {
        _shapeDirty = true;
        if (IsRegistered) PhysicsWorld.Current.Replace(this);
    }

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}

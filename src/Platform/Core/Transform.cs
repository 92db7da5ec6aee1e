using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>
/// Placement of an object relative to its parent. World values are derived on demand and cached.
/// Axes follow the engine convention: +X right, +Y up, +Z forward.
/// </summary>
public sealed partial class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _worldDirty = true;
    private List<Collider>? _colliders;

    /// <summary>
    /// Grows when this transform or one of its ancestors moves after its world placement was last
    /// read; lets caches that read the placement notice movement.
    /// </summary>
    public int Version { get; private set; }

    /// <summary>
    /// Grows when anything a canvas's layout reads changes on this object or below it, so a root
    /// canvas whose stamp stands still since its last layout is laid out already.
    /// </summary>
    internal int LayoutStamp { get; private set; }

    /// <summary>Set once a canvas has placed this transform as a widget; only then does its placement feed a layout.</summary>
    internal bool IsWidget;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    /// <summary>The children in order; walk it with an index, since a foreach over the interface allocates.</summary>
    public IReadOnlyList<Transform> Children => _children;

    public int childCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            if (IsWidget && value != _localPosition) LayoutChanged();
            _localPosition = value;
            MarkMoved();
        }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            var normalized = Quaternion.Normalize(value);
            if (IsWidget && normalized != _localRotation) LayoutChanged();
            _localRotation = normalized;
            MarkMoved();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            if (IsWidget && value != _localScale) LayoutChanged();
            _localScale = value;
            MarkMoved();
        }
    }

    public Vector3 localEulerAngles
    {
        get => Quat.ToEuler(_localRotation);
        set => localRotation = Quat.Euler(value);
    }

    public Vector3 position
    {
        get { Refresh(); return _localToWorld.Translation; }
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get { Refresh(); return _worldRotation; }
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => Quat.ToEuler(rotation);
        set => rotation = Quat.Euler(value);
    }

    /// <summary>World scale, ignoring the skew that rotated non-uniform parents would add.</summary>
    public Vector3 lossyScale => _parent is null ? _localScale : _parent.lossyScale * _localScale;

    public Matrix4x4 localToWorldMatrix
    {
        get { Refresh(); return _localToWorld; }
    }

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Quat.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) =>
        Matrix4x4.Invert(localToWorldMatrix, out var inverse) ? Vector3.Transform(point, inverse) : point - position;

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(rotation));

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var direction = worldPoint - position;
        if (direction.LengthSquared() > 1e-12f) rotation = Quat.LookRotation(direction, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    /// <summary>Moves by <paramref name="delta"/> along this transform's own axes.</summary>
    public void Translate(Vector3 delta) => position += TransformDirection(delta);

    public void TranslateWorld(Vector3 delta) => position += delta;

    /// <summary>Turns by Euler angles in degrees about this transform's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => localRotation = _localRotation * Quat.Euler(eulerDegrees);

    public void Rotate(float x, float y, float z) => Rotate(new Vector3(x, y, z));

    /// <summary>Turns about a world axis through this transform's position.</summary>
    public void RotateWorld(Vector3 axis, float degrees) => rotation = Quat.AngleAxis(degrees, axis) * rotation;

    private void Refresh()
    {
        if (!_worldDirty) return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * _parent.localToWorldMatrix;
            _worldRotation = Quaternion.Normalize(_parent.rotation * _localRotation);
        }
        _worldDirty = false;
    }

    private void MarkMoved()
    {
        // Reading a placement refreshes the ancestors first, so a dirty transform has dirty
        // descendants, whose versions and colliders already heard of the move. A chain of bones
        // posed from the root down is then marked once, not once per bone above it.
        if (_worldDirty) return;
        _worldDirty = true;
        Version++;
        if (_colliders is not null)
            for (var i = 0; i < _colliders.Count; i++) _colliders[i].TransformMoved();
        for (var i = 0; i < _children.Count; i++) _children[i].MarkMoved();
    }

    /// <summary>Moves without telling the canvases above: a layout writing back the position it has just worked out.</summary>
    internal void SetLocalPositionFromLayout(Vector3 value)
    {
        _localPosition = value;
        MarkMoved();
    }

    /// <summary>Tells the canvases above that something their layout reads changed here.</summary>
    internal void LayoutChanged()
    {
        for (var t = this; t is not null; t = t._parent) t.LayoutStamp++;
    }

    /// <summary>A collider in the physics world on this object hears when this transform or an ancestor moves.</summary>
    internal void Watch(Collider collider) => ReserveWatch().Add(collider);

    /// <summary>The list of colliders that hear this transform move, made now if it is not yet.</summary>
    internal List<Collider> ReserveWatch() => _colliders ??= new List<Collider>(1);

    internal void Unwatch(Collider collider) => _colliders?.Remove(collider);
}

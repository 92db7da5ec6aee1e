using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>An oriented box: <see cref="center"/> and <see cref="size"/> in the object's own space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 center
    {
        get => _center;
        set { _center = value; MarkShapeChanged(); }
    }

    public Vector3 size
    {
        get => _size;
        set { _size = value; MarkShapeChanged(); }
    }

    internal override WorldShape ComputeShape(Transform t) =>
        WorldShape.Box(t.TransformPoint(_center), t.rotation, Vector3.Abs(_size * t.lossyScale) * 0.5f);
}

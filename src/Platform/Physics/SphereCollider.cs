using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>A sphere around <see cref="center"/> (object space); the radius grows with the largest scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 center
    {
        get => _center;
        set { _center = value; MarkShapeChanged(); }
    }

    public float radius
    {
        get => _radius;
        set { _radius = value; MarkShapeChanged(); }
    }

    internal override WorldShape ComputeShape(Transform t)
    {
        var s = t.lossyScale;
        var c = t.TransformPoint(_center);
        return WorldShape.Rounded(c, c, _radius * MaxAbs(MaxAbs(s.X, s.Y), s.Z));
    }
}

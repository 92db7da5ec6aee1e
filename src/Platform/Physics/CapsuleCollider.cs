/*
 * Describes a capsule in local terms and turns it into a world-space segment with a radius, while
 * each setter marks the shape changed so the next read recomputes it.
 */
using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>A capsule along one local axis (<see cref="direction"/> 0 = X, 1 = Y, 2 = Z); height includes the caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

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

    public float height
    {
        get => _height;
        set { _height = value; MarkShapeChanged(); }
    }

    public int direction
    {
        get => _direction;
        set { _direction = Math.Clamp(value, 0, 2); MarkShapeChanged(); }
    }

    internal override WorldShape ComputeShape(Transform t)
    {
        var s = t.lossyScale;
        var axis = _direction switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };
        var axisScale = MathF.Abs(_direction switch { 0 => s.X, 2 => s.Z, _ => s.Y });
        // A capsule stays round, so uneven scale across the axis takes the larger factor for the
        // radius.
        var radiusScale = _direction switch { 0 => MaxAbs(s.Y, s.Z), 2 => MaxAbs(s.X, s.Y), _ => MaxAbs(s.X, s.Z) };
        var r = _radius * radiusScale;
        // Half the segment between the cap centres: height 2 and radius 0.5 give 0.5. A height
        // under twice the radius gives 0, leaving a sphere.
        var half = MathF.Max(0f, _height * axisScale * 0.5f - r);
        var c = t.TransformPoint(_center);
        var worldAxis = Vector3.Transform(axis, t.rotation) * half;
        return WorldShape.Rounded(c - worldAxis, c + worldAxis, r);
    }
}

/*
 * Tests bounds against a camera's view by treating them as a sphere in camera space, where +Z is
 * forward. The constructor precomputes the slopes of the side planes, and Sees compares the sphere
 * with them.
 */
using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>The space a camera sees, for skipping what lies outside it.</summary>
internal readonly struct ViewFrustum
{
    private readonly Vector3 _eye;
    private readonly Quaternion _toLocal;
    private readonly float _tanX, _tanY, _secX, _secY, _near, _far;

    public ViewFrustum(Vector3 eye, Quaternion rotation, float fovY, float aspect, float near, float far)
    {
        _eye = eye;
        _toLocal = Quaternion.Inverse(rotation);
        _tanY = MathF.Tan(fovY * 0.5f * Mathf.Deg2Rad);
        _tanX = _tanY * aspect;
        // The secant turns a distance perpendicular to the side plane into one along X.
        _secX = MathF.Sqrt(1f + _tanX * _tanX);
        _secY = MathF.Sqrt(1f + _tanY * _tanY);
        _near = near;
        _far = far;
    }

    public bool Sees(in Bounds bounds)
    {
        var radius = bounds.extents.Length();
        var p = Vector3.Transform(bounds.center - _eye, _toLocal);
        if (p.Z < _near - radius || p.Z > _far + radius) return false;
        // At a 90 degree horizontal view and Z = 10, a sphere of radius 1 passes until |X| exceeds
        // about 11.41.
        if (MathF.Abs(p.X) - radius * _secX > p.Z * _tanX) return false;
        return MathF.Abs(p.Y) - radius * _secY <= p.Z * _tanY;
    }
}

using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.Weapons;

/// <summary>Where a shot goes when the gun is not perfectly true.</summary>
public static class Scatter
{
    /// <summary>A direction within a cone of <paramref name="degrees"/> around <paramref name="forward"/>.</summary>
    public static Vector3 Around(Vector3 forward, float degrees)
    {
        if (degrees <= 0f) return forward;
        var side = Vector3.Cross(Vector3.UnitY, forward);
        side = side.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(side);
        var up = Vector3.Cross(forward, side);
        var offset = Rand.insideUnitCircle * MathF.Tan(degrees * Mathf.Deg2Rad);
        return Vector3.Normalize(forward + side * offset.X + up * offset.Y);
    }
}

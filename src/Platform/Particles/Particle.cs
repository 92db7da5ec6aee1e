using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>One live particle, as the renderer reads it; positions are in the emitter's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    /// <summary>Red, green, blue, alpha from 0 to 1.</summary>
    public Vector4 Color;

    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}

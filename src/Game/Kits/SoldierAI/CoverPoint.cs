using System.Numerics;

namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>A spot beside a low obstacle to crouch behind: it shields against threats on the far side, opposite <see cref="Normal"/>.</summary>
public struct CoverPoint
{
    public Vector3 Position;

    /// <summary>Flat direction from the obstacle out to the spot.</summary>
    public Vector3 Normal;

    /// <summary>Height of the obstacle's top above the spot.</summary>
    public float Height;

    public SoldierBrain? Owner;
}

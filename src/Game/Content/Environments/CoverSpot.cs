using System.Numerics;

namespace OutpostStrike.Game.Content.Environments;

/// <summary>A place to crouch or stand behind cover; <paramref name="facing"/> points across the cover at the danger.</summary>
public readonly record struct CoverSpot(Vector3 position, Vector3 facing, bool full);

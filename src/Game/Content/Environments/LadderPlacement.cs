using System.Numerics;

namespace OutpostStrike.Game.Content.Environments;

/// <summary>
/// A ladder against a wall: the foot on the ground, the top where the climber steps off, the
/// climb height, and the direction from the wall towards the climber.
/// </summary>
public readonly record struct LadderPlacement(Vector3 bottom, Vector3 top, float height, Vector3 outward);

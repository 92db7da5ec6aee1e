namespace OutpostStrike.Platform;

/// <summary>A trigger (or a touched collider) and the collider meeting it.</summary>
internal readonly record struct ColliderPair(Collider First, Collider Second);

using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>One key of a transform curve: a local value at a time in seconds from the clip's start.</summary>
public readonly record struct Keyframe(float Time, Vector3 Value);

/*
 * Forwards each draw to the random source of the engine that is current at that moment. The source
 * is looked up on every call, so draws made here advance the same sequence as draws made on it
 * directly.
 */
using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>The running engine's random source as game code uses it.</summary>
public static class Rand
{
    private static RandomSource Source => Engine.Current.Random;

    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);

    public static float Range(float min, float max) => Source.Range(min, max);

    public static float value => Source.Value;

    public static Vector2 insideUnitCircle => Source.InsideUnitCircle;

    public static Vector3 insideUnitSphere => Source.InsideUnitSphere;

    public static Vector3 onUnitSphere => Source.OnUnitSphere;
}

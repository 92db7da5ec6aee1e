/*
 * Stateless float helpers for easing, wrapping, angles and noise. The angle functions rest on
 * Repeat, and the interpolations clamp t so they stay between their ends. SmoothDamp keeps its
 * state in the caller's velocity, and PerlinNoise hashes grid points, so equal coordinates give
 * equal values.
 */
namespace OutpostStrike.Platform;

/// <summary>Float helpers that game code uses everywhere.</summary>
public static class Mathf
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>
    /// Equal ends return 0 instead of dividing by zero.
    /// </summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    /// <summary>
    /// Returns the target itself once within reach, so it cannot overshoot: from 0.9 towards 1 by
    /// 0.3 gives 1.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-6f);

    /// <summary>
    /// Floor makes negative values wrap upwards: Repeat(-30, 360) is -30 + 360 = 330. The clamp
    /// catches rounding at the edges.
    /// </summary>
    public static float Repeat(float t, float length) => Math.Clamp(t - MathF.Floor(t / length) * length, 0f, length);

    public static float PingPong(float t, float length)
    {
        // PingPong(5, 3) wraps to 5 within 6, then gives 3 - |5 - 3| = 1, on the way back down.
        t = Repeat(t, length * 2f);
        return length - MathF.Abs(t - length);
    }

    /// <summary>The shortest difference between two angles in degrees, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        // From 350 to 10 the difference -340 wraps to 20; from 10 to 350 it is 340, which becomes
        // -20.
        var delta = Repeat(target - current, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    /// <summary>A critically damped spring towards <paramref name="target"/>; <paramref name="velocity"/> carries between calls.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // True when the result has passed the target from the starting side; stopping there
        // prevents overshoot.
        if (target - current > 0f == result > target)
        {
            result = target;
            velocity = 0f;
        }
        return result;
    }

    /// <summary>Smooth two-dimensional gradient noise from about 0 to 1 (0.5 on whole-number points).</summary>
    public static float PerlinNoise(float x, float y)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        var u = Fade(fx);
        var v = Fade(fy);
        var a = Lerp(Gradient(x0, y0, fx, fy), Gradient(x0 + 1, y0, fx - 1f, fy), u);
        var b = Lerp(Gradient(x0, y0 + 1, fx, fy - 1f), Gradient(x0 + 1, y0 + 1, fx - 1f, fy - 1f), u);
        // Unit gradients in two dimensions reach about 0.707 either way, so the square root of 2
        // stretches the noise to about -1 to 1 before it is moved to 0 to 1.
        return Clamp01(0.5f + 0.5f * Lerp(a, b, v) * 1.4142135f);
    }

    /// <summary>
    /// The slope is zero at 0 and 1, so neighbouring cells join without a visible crease.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Gradient(int ix, int iy, float dx, float dy)
    {
        // Overflow is meant to wrap here: the mixed bits pick a repeatable gradient angle for each
        // grid point.
        var h = unchecked((uint)ix * 374761393u + (uint)iy * 668265263u);
        h = (h ^ (h >> 13)) * 1274126177u;
        var angle = (h ^ (h >> 16)) / (float)uint.MaxValue * MathF.Tau;
        return MathF.Cos(angle) * dx + MathF.Sin(angle) * dy;
    }
}

/*
 * Draws the HUD's icons from small per-pixel alpha functions and builds the enemy counter's pulse
 * animation. Each sprite property looks up its key in a shared dictionary and runs Draw only when
 * the key is absent, so later reads return the stored sprite. Draw writes white pixels and lets
 * the function decide only their alpha, which leaves the colour to the image showing the sprite.
 * CounterPulse is not cached and builds a new controller on each call.
 */
using System.Collections.Concurrent;
using System.Numerics;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Content.Missions;

/// <summary>Sprites and small animations of the mission HUD, drawn in code.</summary>
public static class MissionArt
{
    /// <summary>
    /// Keyed by sprite name, so two drawings must not share a key or the second would return the
    /// first one's picture. Under a race GetOrAdd may draw twice, but it stores and returns one
    /// sprite.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Sprite> Made = new();

    /// <summary>A ring: the auto-fire button while auto-fire is on.</summary>
    public static Sprite Ring => Made.GetOrAdd("ring", key => Draw(key, 128, (p, c) =>
    {
        // Measured from the centre at 64: opaque from 52 to 63, 0.45 inside that band, and clear
        // beyond 63, which keeps the edge just inside the 128-pixel square.
        var r = Vector2.Distance(p, c);
        return r < 63f ? (r > 52f ? 1f : 0.45f) : 0f;
    }));

    /// <summary>A disc with a slash: the sound button while muted.</summary>
    public static Sprite Crossed => Made.GetOrAdd("crossed", key => Draw(key, 128, (p, c) =>
    {
        // The offsets X and Y are equal along one diagonal, so a small difference between them
        // marks a band around it. The length limit of 50 ends the slash before the disc's rim at
        // 63.
        var d = p - c;
        var onSlash = MathF.Abs(d.X - d.Y) < 9f && d.Length() < 50f;
        return d.Length() < 63f ? (onSlash ? 1f : 0.3f) : 0f;
    }));

    /// <summary>A round grenade with its lever.</summary>
    public static Sprite GrenadeIcon => Made.GetOrAdd("grenade", key => Draw(key, 64, (p, c) =>
    {
        // The body spans Y 18 to 58 and the neck 8 to 22, so they overlap and leave no gap.
        var body = Vector2.Distance(p, c + new Vector2(0f, 6f)) < 20f;
        var top = MathF.Abs(p.X - c.X) < 6f && p.Y > 8f && p.Y < 22f;
        var lever = p.X > c.X && p.X < c.X + 14f && MathF.Abs(p.Y - 12f) < 3f;
        return body || top || lever ? 1f : 0f;
    }));

    /// <summary>A cross in a rounded square.</summary>
    public static Sprite HealthKitIcon => Made.GetOrAdd("health-kit", key => Draw(key, 64, (p, c) =>
    {
        // Absolute offsets fold the four quadrants into one, so one test covers both arms. The
        // cross is cut out of the box as clear pixels.
        var d = Vector2.Abs(p - c);
        var box = MathF.Max(d.X, d.Y) < 26f;
        var cross = (d.X < 6f && d.Y < 18f) || (d.Y < 6f && d.X < 18f);
        return box && !cross ? 1f : 0f;
    }));

    /// <summary>The counter's pulse on each kill: a quick swell and settle.</summary>
    public static AnimatorController CounterPulse()
    {
        var pulse = new AnimationClip("Counter pulse", 0.3f)
            .AddCurve("", CurveProperty.Scale, new Keyframe(0f, Vector3.One), new Keyframe(0.1f, new Vector3(1.35f)), new Keyframe(0.3f, Vector3.One));
        var controller = new AnimatorController("Enemy counter").AddTrigger("isAdd");
        controller.AddState("Idle", new AnimationClip("Counter idle", 1f, WrapMode.Loop));
        controller.AddState("Pulse", pulse);
        controller.SetDefaultState("Idle");
        // Allowing a transition to itself lets a kill during the pulse restart it.
        controller.AddAnyStateTransition("Pulse").WhenTrigger("isAdd").AllowTransitionToSelf();
        controller.AddTransition("Pulse", "Idle").AfterExitTime(1f);
        return controller;
    }

    private static Sprite Draw(string key, int size, Func<Vector2, Vector2, float> alphaAt)
    {
        var pixels = new byte[size * size * 4];
        var c = new Vector2(size / 2f);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Four bytes per pixel, row by row: at size 64, x 3 and y 2 give (2 * 64 + 3) * 4
                // = 524.
                var i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                // Sampling at the pixel's middle keeps shapes symmetric around the centre. The
                // clamp keeps the product within a byte; 0.45 becomes 114.
                pixels[i + 3] = (byte)(Math.Clamp(alphaAt(new Vector2(x + 0.5f, y + 0.5f), c), 0f, 1f) * 255f);
            }
        return new Sprite(key, size, size, pixels);
    }
}

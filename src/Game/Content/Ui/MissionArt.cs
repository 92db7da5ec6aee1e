using System.Numerics;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Content.Ui;

/// <summary>White sprites and small animations of the mission HUD, drawn in code; tint them with the image colour.</summary>
public static class MissionArt
{
    private const int ScopeSize = 512;

    /// <summary>How many directions the hurt arcs show damage coming from.</summary>
    public const int HurtDirections = 16;

    private static readonly SpriteCache<string> Made = new();

    /// <summary>Paints every picture the HUD shows.</summary>
    public static void PaintAll()
    {
        _ = (Crosshair, CrosshairOnEnemy, Scope, Ring, Crossed, GrenadeIcon, HealthKitIcon);
        for (var i = 0; i < HurtDirections; i++) HurtArc(i, HurtDirections);
    }

    /// <summary>Four ticks around an open centre.</summary>
    public static Sprite Crosshair => Made.Get("crosshair", key => Draw(key, 64, (p, c) =>
    {
        var d = Vector2.Abs(p - c);
        var onTick = (d.X < 1.5f && d.Y is > 8f and < 24f) || (d.Y < 1.5f && d.X is > 8f and < 24f);
        return onTick ? 1f : 0f;
    }));

    /// <summary>A ring with a dot: the look on an enemy.</summary>
    public static Sprite CrosshairOnEnemy => Made.Get("crosshair-enemy", key => Draw(key, 64, (p, c) =>
    {
        var r = Vector2.Distance(p, c);
        var d = Vector2.Abs(p - c);
        var ring = MathF.Abs(r - 14f) < 1.6f;
        var ticks = (d.X < 1.5f && d.Y is > 16f and < 26f) || (d.Y < 1.5f && d.X is > 16f and < 26f);
        return ring || ticks || r < 2.2f ? 1f : 0f;
    }));

    /// <summary>The scope: solid outside a round lens, fine cross-hairs with thicker posts inside.</summary>
    public static Sprite Scope => Made.Get("scope", key => Draw(key, ScopeSize, (p, c) =>
    {
        var r = Vector2.Distance(p, c);
        var d = Vector2.Abs(p - c);
        var outside = Math.Clamp(r - (ScopeSize / 2f - 6f), 0f, 1f);
        var rim = MathF.Abs(r - (ScopeSize / 2f - 8f)) < 3f ? 1f : 0f;
        var hair = (d.X < 0.8f || d.Y < 0.8f) ? 1f : 0f;
        var post = (d.X < 3f && d.Y > 90f) || (d.Y < 3f && d.X > 90f) ? 1f : 0f;
        return MathF.Max(outside, MathF.Max(rim, MathF.Max(hair, post)));
    }));

    /// <summary>A ring: the auto-fire button while auto-fire is on.</summary>
    public static Sprite Ring => Made.Get("ring", key => Draw(key, 128, (p, c) =>
    {
        var r = Vector2.Distance(p, c);
        return r < 63f ? (r > 52f ? 1f : 0.45f) : 0f;
    }));

    /// <summary>A disc with a slash: the sound button while muted.</summary>
    public static Sprite Crossed => Made.Get("crossed", key => Draw(key, 128, (p, c) =>
    {
        var d = p - c;
        var onSlash = MathF.Abs(d.X - d.Y) < 9f && d.Length() < 50f;
        return d.Length() < 63f ? (onSlash ? 1f : 0.3f) : 0f;
    }));

    /// <summary>A round grenade with its lever.</summary>
    public static Sprite GrenadeIcon => Made.Get("grenade", key => Draw(key, 64, (p, c) =>
    {
        var body = Vector2.Distance(p, c + new Vector2(0f, 6f)) < 20f;
        var top = MathF.Abs(p.X - c.X) < 6f && p.Y > 8f && p.Y < 22f;
        var lever = p.X > c.X && p.X < c.X + 14f && MathF.Abs(p.Y - 12f) < 3f;
        return body || top || lever ? 1f : 0f;
    }));

    /// <summary>A cross in a rounded square.</summary>
    public static Sprite HealthKitIcon => Made.Get("health-kit", key => Draw(key, 64, (p, c) =>
    {
        var d = Vector2.Abs(p - c);
        var box = MathF.Max(d.X, d.Y) < 26f;
        var cross = (d.X < 6f && d.Y < 18f) || (d.Y < 6f && d.X < 18f);
        return box && !cross ? 1f : 0f;
    }));

    /// <summary>The counter's pulse on each kill: a quick swell and settle.</summary>
    /// <summary>
    /// A glowing arc of a ring facing one of <paramref name="count"/> directions, clockwise from the
    /// top: the side damage came from.
    /// </summary>
    public static Sprite HurtArc(int index, int count) => Made.Get($"hurt-arc-{index}-{count}", key => Draw(key, 256, (p, c) =>
    {
        var d = p - c;
        var r = d.Length();
        var facing = index * MathF.Tau / count;
        var angle = MathF.Atan2(d.X, -d.Y);
        var off = MathF.Abs(MathF.IEEERemainder(angle - facing, MathF.Tau));
        var across = 1f - MathF.Abs(r - 112f) / 12f;
        var along = 1f - off / 0.45f;
        return across <= 0f || along <= 0f ? 0f : MathF.Sqrt(across) * along;
    }));

    public static AnimatorController CounterPulse()
    {
        var pulse = new AnimationClip("Counter pulse", 0.3f)
            .AddCurve("", CurveProperty.Scale, new Keyframe(0f, Vector3.One), new Keyframe(0.1f, new Vector3(1.35f)), new Keyframe(0.3f, Vector3.One));
        var controller = new AnimatorController("Enemy counter").AddTrigger("isAdd");
        controller.AddState("Idle", new AnimationClip("Counter idle", 1f, WrapMode.Loop));
        controller.AddState("Pulse", pulse);
        controller.SetDefaultState("Idle");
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
                var i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(Math.Clamp(alphaAt(new Vector2(x + 0.5f, y + 0.5f), c), 0f, 1f) * 255f);
            }
        return new Sprite(key, size, size, pixels);
    }
}

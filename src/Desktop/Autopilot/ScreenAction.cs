using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Desktop.Autopilot;

/// <summary>What a person would do next on the screen in front of them.</summary>
internal readonly record struct ScreenAction(ScreenActionKind Kind, GameObject? Widget, Vector2 Point, float Notches)
{
    /// <summary>No screen asks for anything: play.</summary>
    public static ScreenAction None => default;

    /// <summary>Something covers the game (an ad before its close button shows, a loading overlay): wait and watch.</summary>
    public static ScreenAction Wait => new(ScreenActionKind.Wait, null, Vector2.Zero, 0f);

    public static ScreenAction Click(GameObject widget, Vector2 point) => new(ScreenActionKind.Click, widget, point, 0f);

    /// <summary>Turns the mouse wheel by <paramref name="notches"/> with the pointer at <paramref name="point"/> (negative scrolls down the list).</summary>
    public static ScreenAction Scroll(Vector2 point, float notches) => new(ScreenActionKind.Scroll, null, point, notches);
}

/*
 * Routes an environment number to the static class that holds its data, so callers need not know
 * those classes.
 */
namespace OutpostStrike.Game.Content.Campaign;

/// <summary>The level table and the difficulty curve of each environment (1 to 7).</summary>
public static class LevelTables
{
    /// <summary>
    /// Kept in step by hand with the length of the Rows arrays.
    /// </summary>
    public const int LevelsPerEnvironment = 20;

    /// <summary>
    /// Returns the stored array itself, not a copy. Numbers such as 0 or 8 throw and are not
    /// clamped.
    /// </summary>
    public static IReadOnlyList<LevelRow> For(int env) => env switch
    {
        1 => Environment1Levels.Rows,
        2 => Environment2Levels.Rows,
        3 => Environment3Levels.Rows,
        4 => Environment4Levels.Rows,
        5 => Environment5Levels.Rows,
        6 => Environment6Levels.Rows,
        7 => Environment7Levels.Rows,
        _ => throw new ArgumentOutOfRangeException(nameof(env), env, "Environments are numbered 1 to 7."),
    };

    /// <summary>
    /// Needs a new arm whenever For gains one.
    /// </summary>
    public static DifficultyCurve CurveFor(int env) => env switch
    {
        1 => Environment1Levels.Curve,
        2 => Environment2Levels.Curve,
        3 => Environment3Levels.Curve,
        4 => Environment4Levels.Curve,
        5 => Environment5Levels.Curve,
        6 => Environment6Levels.Curve,
        7 => Environment7Levels.Curve,
        _ => throw new ArgumentOutOfRangeException(nameof(env), env, "Environments are numbered 1 to 7."),
    };
}

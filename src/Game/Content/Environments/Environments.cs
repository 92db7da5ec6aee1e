using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Environments;

/// <summary>The seven solo environments by number (1 to 7).</summary>
public static class Environments
{
    public const int Count = 7;

    /// <summary>Builds environment <paramref name="index"/> under <paramref name="root"/> into the scene being built, with its starts spread over the map.</summary>
    public static EnvironmentLayout Build(int index, Transform root)
    {
        var layout = Layout(index, root);
        StartPoints.Spread(layout);
        return layout;
    }

    private static EnvironmentLayout Layout(int index, Transform root) => index switch
    {
        1 => Environment1.Build(root),
        2 => Environment2.Build(root),
        3 => Environment3.Build(root),
        4 => Environment4.Build(root),
        5 => Environment5.Build(root),
        6 => Environment6.Build(root),
        7 => Environment7.Build(root),
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "Environments are numbered 1 to 7."),
    };
}

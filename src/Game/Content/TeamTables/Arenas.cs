namespace OutpostStrike.Game.Content.TeamTables;

/// <summary>The seven team-match arenas, one on each environment's map, with their entry fees. Arena 0 is free, so a match can always be played.</summary>
public static class Arenas
{
    public const int Count = 7;

    public static readonly (string Name, int Fee)[] All =
    [
        ("DESERT TOWN", 0),
        ("HARBOUR", 300),
        ("SNOW BASE", 600),
        ("FOREST CAMP", 900),
        ("CITY BLOCK", 1200),
        ("INDUSTRIAL PLANT", 1600),
        ("MOUNTAIN FORTRESS", 2000),
    ];

    /// <summary>The environment (1 to 7) whose map arena <paramref name="arena"/> is built on.</summary>
    public static int Environment(int arena) => Math.Clamp(arena, 0, Count - 1) + 1;
}

namespace OutpostStrike.Game.Content.Campaign;

/// <summary>
/// How tough an environment's soldiers get over its twenty levels: the health of a regular soldier
/// runs from <paramref name="First"/> to <paramref name="Last"/> along a power curve of
/// <paramref name="Shape"/> (below 1 it rises early, above 1 late), levels 10, 15 and 20 (the boss levels)
/// surge by <paramref name="Surge"/> and the level after it eases off by half that; bosses have
/// <paramref name="Boss"/>.
/// </summary>
public sealed record DifficultyCurve(float First, float Last, float Shape, float Surge, float Boss)
{
    public float HealthAt(int level)
    {
        var t = Math.Clamp(level / (float)(LevelTables.LevelsPerEnvironment - 1), 0f, 1f);
        var health = First + (Last - First) * MathF.Pow(t, Shape);
        if (IsBossLevel(level)) health += Surge;
        else if (IsBossLevel(level - 1)) health -= Surge * 0.5f;
        return MathF.Round(health);
    }

    /// <summary>Levels 10, 15 and 20, where the tables bring in bosses.</summary>
    private static bool IsBossLevel(int level) => level >= 9 && level % 5 == 4;
}

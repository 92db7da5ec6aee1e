namespace OutpostStrike.Game.Content.Campaign;

/// <summary>
/// One level of an environment's table: how it ends, its enemies written as spawn codes (see
/// <see cref="EnemySpawn.Parse"/>), and the line of briefing the level panel shows for it.
/// </summary>
public sealed record LevelRow(LevelEnding Ending, string Enemies, string Briefing)
{
    public IReadOnlyList<EnemySpawn> Spawns { get; } = EnemySpawn.Parse(Enemies);
}

namespace OutpostStrike.Game.Content.Levels;

/// <summary>
/// One level of an environment's table: the player start (index into the environment's starts),
/// how it ends, its enemies written as spawn codes (see <see cref="EnemySpawn.Parse"/>), and the
/// health of its regular soldiers (0: the spawner's random 250 to 399).
/// </summary>
public sealed record LevelRow(int Start, LevelEnding Ending, string Enemies, float Health = 0f)
{
    public IReadOnlyList<EnemySpawn> Spawns { get; } = EnemySpawn.Parse(Enemies);
}

namespace OutpostStrike.Game.Content.Environments;

/// <summary>
/// A small repeatable number source for scattering scenery, so an environment looks the same on
/// every build and never draws from the game's random source (which levels and fights use).
/// </summary>
internal sealed class SceneryDice(ulong seed)
{
    private ulong _state = seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;

    /// <summary>A value from 0 (inclusive) to 1 (exclusive).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 7;
        _state ^= _state << 17;
        return (_state >> 40) / (float)(1UL << 24);
    }

    public float Range(float min, float max) => min + (max - min) * Next();
}

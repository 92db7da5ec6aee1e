namespace OutpostStrike.Platform;

/// <summary>
/// What an animator is playing: the state, its clip's length and loop flag, and the normalised
/// time (1 per play of the clip; a looping state counts on past 1).
/// </summary>
public readonly record struct AnimatorStateInfo(string name, float length, bool loop, float normalizedTime, float speed)
{
    public bool IsName(string state) => name == state;
}

namespace OutpostStrike.Platform;

/// <summary>Which clock an animator follows: game time, or real time so it moves behind paused screens.</summary>
public enum AnimatorUpdateMode
{
    Normal,
    UnscaledTime,
}

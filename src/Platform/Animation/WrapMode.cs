namespace OutpostStrike.Platform;

/// <summary>What a clip does at its end: stop (<see cref="Once"/>) or start again (<see cref="Loop"/>).</summary>
public enum WrapMode
{
    /// <summary>On a playing state: use the clip's own mode.</summary>
    Default,
    Once,
    Loop,
}

namespace OutpostStrike.Platform;

/// <summary>What the game tells the consent service when it asks for the player's consent state.</summary>
public sealed class ConsentRequest
{
    public bool TagForUnderAgeOfConsent { get; init; }
    public DebugGeography DebugGeography { get; init; }
    public IReadOnlyList<string> TestDeviceIds { get; init; } = [];
}

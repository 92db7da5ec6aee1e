namespace OutpostStrike.Platform;

/// <summary>One analytics event as it was logged.</summary>
public sealed record AnalyticsEvent(DateTime Time, string Name, string? ParameterName, string? ParameterValue);

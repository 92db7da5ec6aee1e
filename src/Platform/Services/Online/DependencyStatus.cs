namespace OutpostStrike.Platform;

/// <summary>Whether a service client can run on this machine.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableOther,
}

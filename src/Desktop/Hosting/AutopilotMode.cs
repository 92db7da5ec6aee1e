namespace OutpostStrike.Desktop.Hosting;

/// <summary>What the autopilot plays, if anything.</summary>
internal enum AutopilotMode
{
    Off,
    Solo,
    Team,
}

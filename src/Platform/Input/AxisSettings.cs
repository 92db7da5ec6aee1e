namespace OutpostStrike.Platform;

/// <summary>
/// How a named axis reads. Digital axes ease towards their raw value (<see cref="Sensitivity"/>
/// units a second), fall back to rest (<see cref="Gravity"/>) and snap through zero on reversal;
/// delta axes (mouse movement) report what moved since the last frame.
/// </summary>
public sealed record AxisSettings(string Name, float Sensitivity = 3f, float Gravity = 3f, bool Snap = true, bool IsDelta = false)
{
    public static readonly IReadOnlyList<AxisSettings> Defaults =
    [
        new("Horizontal"),
        new("Vertical"),
        new("Mouse X", IsDelta: true),
        new("Mouse Y", IsDelta: true),
    ];
}

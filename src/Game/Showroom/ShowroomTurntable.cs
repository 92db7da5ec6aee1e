using OutpostStrike.Platform;

namespace OutpostStrike.Game.Showroom;

/// <summary>Turns a display piece slowly about the vertical axis.</summary>
public sealed class ShowroomTurntable : Behaviour
{
    public float degreesPerSecond = 20f;

    protected override void Update() => transform.Rotate(0f, degreesPerSecond * Time.unscaledDeltaTime, 0f);
}

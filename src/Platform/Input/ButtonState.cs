namespace OutpostStrike.Platform;

/// <summary>A button as read during one frame: held, went down this frame, went up this frame.</summary>
internal sealed class ButtonState
{
    private bool _releasePending;

    public bool Held { get; private set; }
    public bool Down { get; private set; }
    public bool Up { get; private set; }

    /// <summary>A press that began and ended between two frames reads as down now and up next frame.</summary>
    public void Latch(bool held, bool pressedSinceLastFrame)
    {
        var wasHeld = Held || _releasePending;
        Down = (held && !Held) || (pressedSinceLastFrame && !Held);
        Up = !held && wasHeld && !Down;
        _releasePending = Down && !held;
        Held = held || Down;
    }
}

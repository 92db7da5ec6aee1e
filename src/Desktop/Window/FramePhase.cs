namespace OutpostStrike.Desktop.Window;

/// <summary>The stages of one window frame, in the order they run.</summary>
internal enum FramePhase
{
    /// <summary>Input, the engine step and audio.</summary>
    Step,
    /// <summary>The 3D world, sent to the graphics driver.</summary>
    World,
    /// <summary>The interface, sent to the graphics driver.</summary>
    Ui,
    /// <summary>Finishing the frame and swapping: with a software renderer most drawing happens here.</summary>
    Present,
}

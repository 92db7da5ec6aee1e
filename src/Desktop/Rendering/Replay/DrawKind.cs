namespace OutpostStrike.Desktop.Rendering.Replay;

/// <summary>What a recorded draw was, so a replay can leave out what is not one of the scene's own meshes.</summary>
internal enum DrawKind
{
    /// <summary>Static scenery, a moving renderer or the weapon in hand.</summary>
    Mesh,
    /// <summary>A blob shadow's disc on the ground.</summary>
    Shadow,
    /// <summary>The sky sphere around the eye.</summary>
    Sky,
    /// <summary>The frame's particles, one batch of camera-facing quads.</summary>
    Particles,
    /// <summary>World-space canvases (name tags, health bars): a run of interface quads in the view.</summary>
    Interface,
}

namespace OutpostStrike.Desktop.Rendering.Replay;

/// <summary>How much of a recorded frame a replay draws.</summary>
internal enum ReplayVariant
{
    /// <summary>Everything the frame drew: the 3D picture with its name tags, and the interface over it.</summary>
    Frame,
    /// <summary>The 3D picture: scenery, sky, shadows, particles, name tags; no screen interface.</summary>
    Picture,
    /// <summary>The scene's own meshes only.</summary>
    Meshes,
}

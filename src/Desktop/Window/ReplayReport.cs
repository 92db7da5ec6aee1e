namespace OutpostStrike.Desktop.Window;

/// <summary>
/// The bench's raw reference: how many frames were recorded and what they drew together
/// (<see cref="RecordedDrawCalls"/>, as the renderer and the interface counted them), and the
/// replay's figures with everything those frames drew (<see cref="Whole"/>), with their 3D picture
/// only (<see cref="Picture"/>: no screen interface) and with the scene's own meshes only
/// (<see cref="MeshesOnly"/>: no sky, blob shadows, particles or name tags).
/// </summary>
internal readonly record struct ReplayReport(int RecordedFrames, int RecordedDrawCalls, ReplayFigures Whole, ReplayFigures Picture, ReplayFigures MeshesOnly);

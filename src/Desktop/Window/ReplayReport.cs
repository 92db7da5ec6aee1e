namespace OutpostStrike.Desktop.Window;

/// <summary>
/// The bench's raw reference: how many frames were recorded and what they drew together
/// (<see cref="RecordedDrawCalls"/>, as the renderer counted them), and the replay's figures with
/// everything those frames drew (<see cref="Whole"/>) and with the scene's own meshes only
/// (<see cref="MeshesOnly"/>: no sky, blob shadows or particles).
/// </summary>
internal readonly record struct ReplayReport(int RecordedFrames, int RecordedDrawCalls, ReplayFigures Whole, ReplayFigures MeshesOnly);

namespace OutpostStrike.Desktop.Window;

/// <summary>
/// The bench's raw reference: what the recorded frame drew (<see cref="RecordedDrawCalls"/>, as the
/// renderer counted them), and the replay's figures with everything that frame drew
/// (<see cref="Whole"/>) and with the scene's own meshes only (<see cref="MeshesOnly"/>: no sky, blob
/// shadows or particles).
/// </summary>
internal readonly record struct ReplayReport(int RecordedDrawCalls, ReplayFigures Whole, ReplayFigures MeshesOnly);

namespace OutpostStrike.Desktop.Rendering;

/// <summary>Something drawn inside the main camera's 3D pass after the scene, tested against its depth without writing it (world-space UI).</summary>
internal interface IWorldOverlay
{
    void DrawInWorld(Platform.Camera camera);
}

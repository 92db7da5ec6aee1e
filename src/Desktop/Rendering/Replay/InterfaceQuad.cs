using System.Numerics;

namespace OutpostStrike.Desktop.Rendering.Replay;

/// <summary>A recorded interface quad as it went to the batch: its texture, four corners with their texture coordinates, and its colour.</summary>
internal readonly record struct InterfaceQuad(
    uint Texture,
    Vector3 P0, Vector3 P1, Vector3 P2, Vector3 P3,
    Vector2 T0, Vector2 T1, Vector2 T2, Vector2 T3,
    Raylib_cs.Color Color);

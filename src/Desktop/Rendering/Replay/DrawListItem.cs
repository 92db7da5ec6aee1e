using System.Numerics;

namespace OutpostStrike.Desktop.Rendering.Replay;

/// <summary>
/// One recorded draw: a mesh with its world transform, colour and texture, or the sky (a sphere
/// placed by <see cref="World"/>) or a run of particle quads. <see cref="WritesDepth"/> is false for
/// see-through surfaces, shadows, the sky and particles, which the frame drew without writing depth.
/// </summary>
internal readonly record struct DrawListItem(
    DrawKind Kind,
    Platform.Mesh? Mesh,
    Matrix4x4 World,
    Platform.Color Color,
    Platform.Texture2D? Texture,
    bool WritesDepth,
    int FirstQuad = 0,
    int QuadCount = 0);

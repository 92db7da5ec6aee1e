using System.Numerics;

namespace OutpostStrike.Desktop.Rendering.Replay;

/// <summary>A recorded particle: a disc facing the camera at <see cref="Centre"/>, spanning ±<see cref="Right"/> and ±<see cref="Up"/>.</summary>
internal readonly record struct ParticleQuad(Vector3 Centre, Vector3 Right, Vector3 Up, Vector4 Color);

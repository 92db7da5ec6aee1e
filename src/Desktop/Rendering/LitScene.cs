using System.Numerics;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>What the lit shader takes once a view: the sun, the sky's light, the eye and the fog, in linear light.</summary>
internal readonly record struct LitScene(
    Vector3 SunDirection,
    Vector3 SunColor,
    Vector3 AmbientSky,
    Vector3 AmbientGround,
    Vector3 CameraPosition,
    int FogMode,
    Vector3 FogColor,
    Vector2 FogRange,
    float Desaturation);

using System.Numerics;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>
/// What the lit shader takes once a view: the sun, the sky's light, the eye and the fog, in linear light.
/// <see cref="FogRamp"/> is the fog's start, one over its length and one over its end, so pixels multiply instead of divide.
/// </summary>
internal readonly record struct LitScene(
    Vector3 SunDirection,
    Vector3 SunColor,
    Vector3 AmbientSky,
    Vector3 AmbientGround,
    Vector3 CameraPosition,
    int FogMode,
    Vector3 FogColor,
    Vector3 FogRamp,
    float Desaturation);

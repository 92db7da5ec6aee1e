using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>The sun of this frame: a directional light of the scene, or else the scene's own sun settings.</summary>
internal readonly struct SunState
{
    public SunState(RenderWorld world, RenderSettings look)
    {
        if (world.Sun is { } light)
        {
            Direction = Vector3.Normalize(light.transform.forward);
            LinearColor = LitShader.Linear(light.color) * light.intensity;
        }
        else
        {
            Direction = look.sunDirection.LengthSquared() > 0f ? Vector3.Normalize(look.sunDirection) : -Vector3.UnitY;
            LinearColor = LitShader.Linear(look.sunColor) * look.sunIntensity;
        }
    }

    /// <summary>The way the light travels.</summary>
    public Vector3 Direction { get; }

    public Vector3 LinearColor { get; }
}

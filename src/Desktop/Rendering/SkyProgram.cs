/*
 * Loads the "sky" shader with the given defines, finds its uniform locations once, and copies a
 * frame's colours and sun into them through Set. SkyDome keeps two of these, one with the SUN
 * define, sets both before drawing with their Shader, and draws no sky unless both are Loaded.
 */
using Raylib_cs;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>One compiled form of the sky shader (the dome, or the square around the sun) and where its values go.</summary>
internal sealed class SkyProgram : IDisposable
{
    private readonly int _top, _horizon, _ground, _sunDirection, _sunColor, _desaturation;

    public SkyProgram(params string[] defines)
    {
        (Shader, Loaded) = ShaderFiles.Load("sky", defines);
        _top = Location("skyTop");
        _horizon = Location("skyHorizon");
        _ground = Location("skyGround");
        _sunDirection = Location("sunDirection");
        _sunColor = Location("sunColor");
        _desaturation = Location("desaturation");
    }

    public Shader Shader { get; }

    public bool Loaded { get; }

    public void Set(Platform.RenderSettings look, in SunState sun)
    {
        Raylib.SetShaderValue(Shader, _top, LitShader.Linear(look.skyTopColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _horizon, LitShader.Linear(look.skyHorizonColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ground, LitShader.Linear(look.skyGroundColor), ShaderUniformDataType.Vec3);
        // The shader gets how much colour to take away: saturation 0.8 sends 0.2, and anything
        // above 1 sends 0.
        Raylib.SetShaderValue(Shader, _desaturation, 1f - Math.Clamp(look.saturation, 0f, 1f), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _sunDirection, sun.Direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, sun.LinearColor, ShaderUniformDataType.Vec3);
    }

    public void Dispose()
    {
        if (Loaded) Raylib.UnloadShader(Shader);
    }

    /// <summary>
    /// Without a loaded shader each location is -1, the value Raylib itself gives for a uniform it
    /// does not find.
    /// </summary>
    private int Location(string name) => Loaded ? Raylib.GetShaderLocation(Shader, name) : -1;
}

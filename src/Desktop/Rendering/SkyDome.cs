using System.Numerics;
using OutpostStrike.Desktop.Rendering.Replay;
using OutpostStrike.Platform;
using Raylib_cs;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>
/// The gradient sky: a sphere around the eye with its own small shader, drawn after the opaque
/// scene at the far end of the depth range so only the pixels nothing covers pay for it.
/// </summary>
internal sealed class SkyDome : IDisposable
{
    private readonly Shader _shader;
    private readonly bool _loaded;
    private readonly Raylib_cs.Material _material;
    private readonly Raylib_cs.Mesh _sphere;
    private readonly int _top, _horizon, _ground, _sunDirection, _sunColor, _desaturation;
    private readonly RenderStats _stats;

    public SkyDome(RenderStats stats)
    {
        _stats = stats;
        (_shader, _loaded) = ShaderFiles.Load("sky");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _sphere = MeshUpload.Upload(MeshBuilder.Sphere(1f, 24, 12)).Chunks[0];
        _top = Raylib.GetShaderLocation(_shader, "skyTop");
        _horizon = Raylib.GetShaderLocation(_shader, "skyHorizon");
        _ground = Raylib.GetShaderLocation(_shader, "skyGround");
        _desaturation = Raylib.GetShaderLocation(_shader, "desaturation");
        _sunDirection = Raylib.GetShaderLocation(_shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(_shader, "sunColor");
    }

    /// <summary>Clears the view: to the horizon colour when the sky shader is missing, otherwise depth only.</summary>
    public void Clear(RenderSettings look)
    {
        Rlgl.DrawRenderBatchActive();
        var c = SurfaceDrawer.ToRaylib(look.skyHorizonColor);
        Rlgl.ClearColor(c.R, c.G, c.B, 255);
        if (!_loaded)
        {
            Rlgl.ClearScreenBuffers();
            return;
        }
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>Fills every pixel the opaque scene left at the far depth; a recording gets the sphere in its horizon colour.</summary>
    public void Draw(RenderSettings look, in SunState sun, Vector3 eye, float far, DrawList? recording)
    {
        if (!_loaded) return;
        Raylib.SetShaderValue(_shader, _top, LitShader.Linear(look.skyTopColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _horizon, LitShader.Linear(look.skyHorizonColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ground, LitShader.Linear(look.skyGroundColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _desaturation, 1f - Math.Clamp(look.saturation, 0f, 1f), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _sunDirection, sun.Direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _sunColor, sun.LinearColor, ShaderUniformDataType.Vec3);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var world = Matrix4x4.CreateScale(far * 0.5f) * Matrix4x4.CreateTranslation(eye);
        Raylib.DrawMesh(_sphere, _material, GlMatrices.ToGl(world));
        _stats.CountDraw(_sphere.TriangleCount);
        recording?.AddSky(world, look.skyHorizonColor);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public unsafe void Dispose()
    {
        Raylib.UnloadMesh(_sphere);
        if (_loaded) Raylib.UnloadShader(_shader);
        Raylib.MemFree(_material.Maps);
    }
}

using System.Numerics;
using OutpostStrike.Desktop.Rendering.Replay;
using OutpostStrike.Platform;
using Raylib_cs;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>
/// The gradient sky: a dome around the eye whose corners carry the colour, and a square around the
/// sun whose pixels work out its disc, drawn after the opaque scene at the far end of the depth range
/// so only the pixels nothing covers pay for it.
/// </summary>
internal sealed class SkyDome : IDisposable
{
    /// <summary>Half the sun square's width over its distance: about ten degrees, past which the disc adds nothing a display shows.</summary>
    private const float SunReach = 0.18f;

    private readonly SkyProgram _dome = new();
    private readonly SkyProgram _sun = new("SUN");
    private readonly bool _loaded;
    private Raylib_cs.Material _material;
    private readonly Raylib_cs.Mesh _domeMesh;
    private readonly Platform.Mesh _sunSquare = SkyMesh.SunSquare();
    private readonly Raylib_cs.Mesh _sunMesh;
    private readonly RenderStats _stats;

    public SkyDome(RenderStats stats)
    {
        _stats = stats;
        _loaded = _dome.Loaded && _sun.Loaded;
        _material = Raylib.LoadMaterialDefault();
        _domeMesh = MeshUpload.Upload(SkyMesh.Dome()).Chunks[0];
        _sunMesh = MeshUpload.Upload(_sunSquare).Chunks[0];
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
        _dome.Set(look, sun);
        _sun.Set(look, sun);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var world = Matrix4x4.CreateScale(far * 0.5f) * Matrix4x4.CreateTranslation(eye);
        _material.Shader = _dome.Shader;
        Raylib.DrawMesh(_domeMesh, _material, GlMatrices.ToGl(world));
        _stats.CountDraw(_domeMesh.TriangleCount);
        recording?.AddSky(world, look.skyHorizonColor);
        var square = SkyMesh.SunSquarePlace(sun.Direction, eye, far * 0.5f, SunReach);
        _material.Shader = _sun.Shader;
        Raylib.DrawMesh(_sunMesh, _material, GlMatrices.ToGl(square));
        _stats.CountDraw(_sunMesh.TriangleCount);
        recording?.AddMesh(_sunSquare, square, look.skyHorizonColor, null, writesDepth: false);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public unsafe void Dispose()
    {
        Raylib.UnloadMesh(_domeMesh);
        Raylib.UnloadMesh(_sunMesh);
        _dome.Dispose();
        _sun.Dispose();
        Raylib.MemFree(_material.Maps);
    }
}

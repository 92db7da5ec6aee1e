using System.Numerics;
using OutpostStrike.Platform;
using Raylib_cs;

namespace OutpostStrike.Desktop.Rendering.Replay;

/// <summary>
/// Draws recorded frames again with plain Raylib calls and Raylib's default shader: their meshes
/// and textures uploaded once (again only when a mesh changed), then each frame the same views,
/// draws, transforms, colours, depth writes and picture size, and the interface's quads as they
/// went to the batch, with none of the game, its layout or the lit shader. The bench's reference
/// for what drawing that frame costs on this machine.
/// </summary>
internal sealed unsafe class DrawListReplay : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures = new();
    private readonly RenderTarget _target = new();
    private readonly MultisampleTarget _multisample = new();
    private readonly Raylib_cs.Material _material;
    private readonly Raylib_cs.Texture2D _white;
    private readonly Raylib_cs.Texture2D _disc;
    private readonly Raylib_cs.Mesh _sphere;

    public DrawListReplay()
    {
        _material = Raylib.LoadMaterialDefault();
        _white = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        _sphere = MeshUpload.Upload(MeshBuilder.Sphere(1f, 24, 12)).Chunks[0];
        var image = Raylib.GenImageGradientRadial(32, 32, 0f, Raylib_cs.Color.White, Raylib_cs.Color.Blank);
        _disc = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>Uploads what the list draws and the GPU does not hold yet, so that no replayed frame pays for it.</summary>
    public void Prepare(DrawList list)
    {
        foreach (var item in list.Items)
        {
            if (item.Mesh is { } mesh) _meshes.Get(mesh);
            if (item.Texture is { } texture) _textures.Get(texture);
        }
    }

    /// <summary>
    /// Draw calls one frame of the list makes, counted as the frame counted them: one per mesh chunk,
    /// and for the interface one for each change of texture from quad to quad.
    /// </summary>
    public int DrawCalls(DrawList list, ReplayVariant variant)
    {
        var calls = 0;
        foreach (var item in list.Items)
            if (Includes(item, variant) && item.Kind != DrawKind.Interface) calls += item.Mesh is { } mesh ? _meshes.Get(mesh).Chunks.Length : 1;
        var last = uint.MaxValue;
        var quads = list.InterfaceQuads;
        var end = variant == ReplayVariant.Frame ? quads.Count : variant == ReplayVariant.Picture ? list.FirstScreenQuad : 0;
        for (var q = 0; q < end; q++)
        {
            if (quads[q].Texture != last) calls++;
            last = quads[q].Texture;
        }
        return calls;
    }

    /// <summary>One frame, from BeginDrawing to the swap, with as much of the list as <paramref name="variant"/> asks.</summary>
    public void DrawFrame(DrawList list, ReplayVariant variant)
    {
        Raylib.BeginDrawing();
        var multisampled = list.Multisampled && _multisample.Begin(list.WindowWidth, list.WindowHeight);
        var (w, h) = list.Scaled
            ? _target.Begin(list.WindowWidth, list.WindowHeight, list.ResolutionScale)
            : (list.WindowWidth, list.WindowHeight);
        Raylib.ClearBackground(new Raylib_cs.Color(12, 14, 18, 255));
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullFront);
        var views = list.Views;
        for (var v = 0; v < views.Count; v++)
        {
            var end = v + 1 < views.Count ? views[v + 1].FirstItem : list.Items.Count;
            DrawView(list, views[v], end, variant);
        }
        Rlgl.SetCullFace(CullBack);
        Rlgl.Viewport(0, 0, w, h);
        if (list.Scaled) _target.EndAndPresent(list.WindowWidth, list.WindowHeight);
        else if (multisampled) _multisample.EndAndPresent();
        if (variant == ReplayVariant.Frame) DrawInterface(list.InterfaceQuads, list.FirstScreenQuad, list.InterfaceQuads.Count - list.FirstScreenQuad, screen: true);
        Raylib.EndDrawing();
    }

    private void DrawView(DrawList list, in DrawListView view, int end, ReplayVariant variant)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(view.X, view.Y, view.Width, view.Height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(view.X, view.Y, view.Width, view.Height);
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixModelView(view.View);
        Rlgl.SetMatrixProjection(view.Projection);
        if (view.ClearColor is { } c)
        {
            var colour = SurfaceDrawer.ToRaylib(c);
            Rlgl.ClearColor(colour.R, colour.G, colour.B, 255);
            Rlgl.ClearScreenBuffers();
        }
        else
        {
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }

        var writingDepth = true;
        var items = list.Items;
        for (var i = view.FirstItem; i < end; i++)
        {
            var item = items[i];
            if (!Includes(item, variant)) continue;
            if (item.WritesDepth != writingDepth)
            {
                Rlgl.DrawRenderBatchActive();
                if (item.WritesDepth) Rlgl.EnableDepthMask();
                else Rlgl.DisableDepthMask();
                writingDepth = item.WritesDepth;
            }
            switch (item.Kind)
            {
                case DrawKind.Sky: DrawSky(item); break;
                case DrawKind.Particles: DrawParticles(list.Quads, item); break;
                case DrawKind.Interface: DrawInterface(list.InterfaceQuads, item.FirstQuad, item.QuadCount, screen: false); break;
                default: DrawMesh(item); break;
            }
        }
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    private void DrawMesh(in DrawListItem item)
    {
        ref var map = ref _material.Maps[(int)MaterialMapIndex.Albedo];
        map.Color = SurfaceDrawer.ToRaylib(item.Color);
        map.Texture = item.Texture is null ? _white : _textures.Get(item.Texture);
        var gl = GlMatrices.ToGl(item.World);
        foreach (var chunk in _meshes.Get(item.Mesh!).Chunks) Raylib.DrawMesh(chunk, _material, gl);
    }

    private void DrawSky(in DrawListItem item)
    {
        ref var map = ref _material.Maps[(int)MaterialMapIndex.Albedo];
        map.Color = SurfaceDrawer.ToRaylib(item.Color);
        map.Texture = _white;
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(_sphere, _material, GlMatrices.ToGl(item.World));
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawParticles(IReadOnlyList<ParticleQuad> quads, in DrawListItem item)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(_disc.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var q = item.FirstQuad; q < item.FirstQuad + item.QuadCount; q++)
            ParticleDrawer.Quad(quads[q].Centre, quads[q].Right, quads[q].Up, quads[q].Color);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Interface quads as the interface drew them: textured, coloured, into the batch, faces both ways.</summary>
    private static void DrawInterface(IReadOnlyList<InterfaceQuad> quads, int first, int count, bool screen)
    {
        if (count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        for (var q = first; q < first + count; q++)
        {
            var quad = quads[q];
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(quad.Texture);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(quad.Color.R, quad.Color.G, quad.Color.B, quad.Color.A);
            Rlgl.Normal3f(0f, 0f, 1f);
            Corner(quad.P0, quad.T0, screen);
            Corner(quad.P1, quad.T1, screen);
            Corner(quad.P2, quad.T2, screen);
            Corner(quad.P3, quad.T3, screen);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Corner(Vector3 p, Vector2 uv, bool screen)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        if (screen) Rlgl.Vertex2f(p.X, p.Y);
        else Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static bool Includes(in DrawListItem item, ReplayVariant variant) =>
        variant != ReplayVariant.Meshes || item.Kind == DrawKind.Mesh;

    public void Dispose()
    {
        _meshes.Dispose();
        _textures.Dispose();
        _target.Dispose();
        _multisample.Dispose();
        Raylib.UnloadTexture(_disc);
        Raylib.UnloadMesh(_sphere);
        // The maps belong to Raylib's allocator; the default shader and white texture are Raylib's own.
        Raylib.MemFree(_material.Maps);
    }
}

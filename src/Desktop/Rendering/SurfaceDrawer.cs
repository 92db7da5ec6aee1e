using System.Numerics;
using OutpostStrike.Desktop.Rendering.Replay;
using OutpostStrike.Platform;
using Raylib_cs;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>Draws meshes with the lit shader: one Raylib material whose program, colour and texture change per draw.</summary>
internal sealed unsafe class SurfaceDrawer : IDisposable
{
    private readonly LitShader _shader;
    private readonly MeshCache _meshes;
    private readonly TextureCache _textures;
    private readonly RenderStats _stats;
    private Raylib_cs.Material _material;
    private readonly Raylib_cs.Texture2D _white;

    public SurfaceDrawer(LitShader shader, MeshCache meshes, TextureCache textures, RenderStats stats)
    {
        _shader = shader;
        _meshes = meshes;
        _textures = textures;
        _stats = stats;
        _material = Raylib.LoadMaterialDefault();
        _white = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    /// <summary>While set, every draw is also added to this list.</summary>
    public DrawList? Recording { get; set; }

    /// <param name="bounds">Where the mesh stands in the world, for the lights that reach it.</param>
    public void Draw(Platform.Mesh mesh, Platform.Material material, in Matrix4x4 world, in Bounds bounds) =>
        Draw(mesh, material, material.color, material.mainTexture, world, bounds);

    public void Draw(Platform.Mesh mesh, Platform.Material material, Platform.Color color, Platform.Texture2D? texture, in Matrix4x4 world, in Bounds bounds)
    {
        _material.Shader = _shader.Prepare(material, texture is not null, bounds);
        ref var map = ref _material.Maps[(int)MaterialMapIndex.Albedo];
        map.Color = ToRaylib(color);
        map.Texture = texture is null ? _white : _textures.Get(texture);
        var gl = GlMatrices.ToGl(world);
        Recording?.AddMesh(mesh, world, color, texture, writesDepth: !material.IsTransparent);
        foreach (var chunk in _meshes.Get(mesh).Chunks)
        {
            Raylib.DrawMesh(chunk, _material, gl);
            _stats.CountDraw(chunk.TriangleCount);
        }
    }

    public static Raylib_cs.Color ToRaylib(Platform.Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    public void Dispose()
    {
        // The material's maps belong to Raylib's allocator; its shader and white texture are shared defaults or owned elsewhere.
        Raylib.MemFree(_material.Maps);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}

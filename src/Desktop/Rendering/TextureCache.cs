/*
 * Maps each platform texture, by object identity, to one GPU texture and the Version last
 * uploaded. Get creates the GPU texture on first request and refreshes it when the Version has
 * moved on; Dispose unloads them all.
 */
using Raylib_cs;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>Runtime textures uploaded once and again after each <c>Apply</c>.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Platform.Texture2D, (Texture2D Gpu, int Version)> _textures = new(ReferenceEqualityComparer.Instance);

    public unsafe Texture2D Get(Platform.Texture2D texture)
    {
        if (_textures.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version) return entry.Gpu;
            // Overwrites the existing GPU storage, so the id stays valid, but the pixels must
            // still have the dimensions of the first upload.
            Raylib.UpdateTexture(entry.Gpu, texture.Pixels);
            _textures[texture] = (entry.Gpu, texture.Version);
            return entry.Gpu;
        }
        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            // The image only borrows the pinned pixels, so it must be used inside the fixed block
            // and never unloaded.
            var image = new Image { Data = pixels, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, texture.filterSmooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        _textures[texture] = (gpu, texture.Version);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in _textures.Values) Raylib.UnloadTexture(gpu);
        _textures.Clear();
    }
}

using OutpostStrike.Platform.UI;
using Raylib_cs;

namespace OutpostStrike.Desktop.Ui;

/// <summary>Sprites as GPU textures: uploaded on first use and again whenever a sprite's pixels change.</summary>
internal sealed class SpriteTextures : IDisposable
{
    /// <summary>Room for the sprites of a long session from the start (a 150 s run through the menus and a mission or a match draws about 50), so a sprite first drawn in play, as a kill card, grows no table.</summary>
    private const int Room = 256;

    private readonly Dictionary<Sprite, (Texture2D Gpu, int Version)> _textures = new(Room, ReferenceEqualityComparer.Instance);

    public int Count => _textures.Count;

    public unsafe uint Get(Sprite sprite)
    {
        if (_textures.TryGetValue(sprite, out var entry))
        {
            if (entry.Version == sprite.Version) return entry.Gpu.Id;
            Raylib.UpdateTexture(entry.Gpu, sprite.Pixels);
            _textures[sprite] = (entry.Gpu, sprite.Version);
            return entry.Gpu.Id;
        }
        Texture2D gpu;
        fixed (byte* pixels = sprite.Pixels)
        {
            var image = new Raylib_cs.Image { Data = pixels, Width = sprite.width, Height = sprite.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        _textures[sprite] = (gpu, sprite.Version);
        return gpu.Id;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in _textures.Values) Raylib.UnloadTexture(gpu);
        _textures.Clear();
    }
}

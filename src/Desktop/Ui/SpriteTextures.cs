using OutpostStrike.Platform.UI;
using Raylib_cs;

namespace OutpostStrike.Desktop.Ui;

/// <summary>
/// Sprites as GPU textures: uploaded on first use and again whenever a sprite's pixels change, each
/// with the part of it that is not fully clear, so a mostly empty sprite is drawn as a smaller quad.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    /// <summary>Room for the sprites of a long session from the start (a 150 s run through the menus and a mission or a match draws about 50), so a sprite first drawn in play, as a kill card, grows no table.</summary>
    private const int Room = 256;

    private readonly Dictionary<Sprite, (Texture2D Gpu, int Version, Rect Visible)> _textures = new(Room, ReferenceEqualityComparer.Instance);

    public int Count => _textures.Count;

    public uint Get(Sprite sprite) => Get(sprite, out _);

    /// <param name="visible">The part of the sprite with any colour, in fractions with v down: outside it every sample is clear.</param>
    public unsafe uint Get(Sprite sprite, out Rect visible)
    {
        if (_textures.TryGetValue(sprite, out var entry))
        {
            if (entry.Version != sprite.Version)
            {
                Raylib.UpdateTexture(entry.Gpu, sprite.Pixels);
                entry = (entry.Gpu, sprite.Version, VisiblePart(sprite.Pixels, sprite.width, sprite.height));
                _textures[sprite] = entry;
            }
            visible = entry.Visible;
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
        visible = VisiblePart(sprite.Pixels, sprite.width, sprite.height);
        _textures[sprite] = (gpu, sprite.Version, visible);
        return gpu.Id;
    }

    /// <summary>
    /// The smallest rectangle holding every pixel with some alpha, grown by a pixel on each side for
    /// the smooth filter's reach; the whole sprite when nothing is clear, an empty one when all is.
    /// </summary>
    public static Rect VisiblePart(byte[] rgba, int width, int height)
    {
        int minX = width, minY = height, maxX = -1, maxY = -1;
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            if (rgba[(y * width + x) * 4 + 3] == 0) continue;
            if (x < minX) minX = x;
            if (x > maxX) maxX = x;
            if (y < minY) minY = y;
            if (y > maxY) maxY = y;
        }
        if (maxX < 0) return default;
        minX = Math.Max(0, minX - 1);
        minY = Math.Max(0, minY - 1);
        var endX = Math.Min(width, maxX + 2);
        var endY = Math.Min(height, maxY + 2);
        return Rect.MinMax(minX / (float)width, minY / (float)height, endX / (float)width, endY / (float)height);
    }

    public void Dispose()
    {
        foreach (var (gpu, _, _) in _textures.Values) Raylib.UnloadTexture(gpu);
        _textures.Clear();
    }
}

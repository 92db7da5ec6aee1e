/*
 * Lets the scene be drawn at a scaled resolution: Begin sizes and binds a render texture, and
 * EndAndPresent unbinds it and stretches it over the window. The texture is kept between frames
 * and replaced only when the computed size changes.
 */
using Raylib_cs;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>An off-screen picture at a fraction of the window's size, stretched smoothly onto the window.</summary>
internal sealed class RenderTarget : IDisposable
{
    private RenderTexture2D _texture;
    private bool _loaded;

    /// <summary>Starts drawing into the picture and returns its size.</summary>
    public (int Width, int Height) Begin(int windowWidth, int windowHeight, float scale)
    {
        // The cast drops the fraction (1366 at 0.75 gives 1024), and the floor of 16 keeps a tiny
        // or zero-sized window from asking for an empty texture.
        var w = Math.Max(16, (int)(windowWidth * scale));
        var h = Math.Max(16, (int)(windowHeight * scale));
        if (!_loaded || _texture.Texture.Width != w || _texture.Texture.Height != h)
        {
            if (_loaded) Raylib.UnloadRenderTexture(_texture);
            _texture = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(_texture.Texture, TextureFilter.Bilinear);
            _loaded = true;
        }
        Raylib.BeginTextureMode(_texture);
        return (w, h);
    }

    public void EndAndPresent(int windowWidth, int windowHeight)
    {
        Raylib.EndTextureMode();
        var t = _texture.Texture;
        // The negative source height flips the picture, because OpenGL stores render textures
        // bottom row first.
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), new Rectangle(0, 0, windowWidth, windowHeight),
            System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_texture);
        _loaded = false;
    }
}

/*
 * Gives the renderer an antialiased drawing surface made of a framebuffer with multisampled colour
 * and depth renderbuffers. Begin builds it on first use and again when the size changes, then
 * directs raylib's drawing into it; EndAndPresent, called only after a Begin that returned true,
 * resolves the colour onto the window. The GL functions come from the nested Gl struct, which
 * looks them up through GlEntryPoints. When they are missing or the framebuffer is incomplete,
 * Begin returns false and the caller draws without it.
 */
using OutpostStrike.Platform;
using Raylib_cs;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>
/// An off-screen picture at the window's size with four samples a pixel, resolved onto the window.
/// The window itself has one sample, so a level without antialiasing, and the interface drawn
/// over any level, do not pay for samples they never use.
/// </summary>
internal sealed unsafe class MultisampleTarget : IDisposable
{
    private const int Samples = 4;
    private const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;
    private const uint ColorAttachment = 0x8CE0, DepthAttachment = 0x8D00, FramebufferComplete = 0x8CD5;
    private const uint Rgba8 = 0x8058, Depth24 = 0x81A6, ColorBufferBit = 0x4000, Nearest = 0x2600;

    /// <summary>
    /// Runs at construction, so the GL context must already be current for lookups that depend on
    /// it. Null when a function is missing.
    /// </summary>
    private readonly Gl? _gl = Gl.Find();
    private uint _framebuffer, _color, _depth;
    private int _width, _height;
    /// <summary>
    /// Set once and not cleared, so a failed creation is neither retried nor logged again on later
    /// frames.
    /// </summary>
    private bool _failed;

    /// <summary>Starts drawing into the picture; false (and nothing started) where the driver cannot make one.</summary>
    public bool Begin(int width, int height)
    {
        if (_failed || _gl is not { } gl) return false;
        if (_framebuffer == 0 || width != _width || height != _height)
        {
            // Frees the old objects first, because Create overwrites their ids and they could no
            // longer be deleted.
            Release();
            if (!Create(gl, width, height))
            {
                Release();
                _failed = true;
                Log.Warning("Antialiasing is unavailable on this graphics driver; drawing without it.");
                return false;
            }
        }
        // raylib needs only the framebuffer id to bind and the size for its viewport; the texture
        // has no id, as the colour lives in a renderbuffer.
        Raylib.BeginTextureMode(new RenderTexture2D { Id = _framebuffer, Texture = new Raylib_cs.Texture2D { Width = width, Height = height } });
        return true;
    }

    /// <summary>Ends drawing and resolves the samples onto the window.</summary>
    public void EndAndPresent()
    {
        // Must come before the blit: it flushes raylib's queued drawing while the off-screen
        // framebuffer is still bound.
        Raylib.EndTextureMode();
        var gl = _gl!.Value;
        gl.BindFramebuffer(ReadFramebuffer, _framebuffer);
        gl.BindFramebuffer(DrawFramebuffer, 0);
        // A multisample resolve needs source and destination rectangles of equal size, which is
        // why Begin rebuilds on a resize. Only colour is copied, so the window's depth buffer is
        // left as it was.
        gl.BlitFramebuffer(0, 0, _width, _height, 0, 0, _width, _height, ColorBufferBit, Nearest);
        gl.BindFramebuffer(Framebuffer, 0);
    }

    private bool Create(Gl gl, int width, int height)
    {
        // Stored before the Storage calls, which read the size from these fields.
        _width = width;
        _height = height;
        uint id;
        gl.GenFramebuffers(1, &id);
        _framebuffer = id;
        gl.BindFramebuffer(Framebuffer, _framebuffer);
        _color = Storage(gl, Rgba8, ColorAttachment);
        _depth = Storage(gl, Depth24, DepthAttachment);
        // Checked while the framebuffer is still bound, since the query is about the bound one. On
        // failure the ids stay in the fields for Begin to release.
        var complete = gl.CheckFramebufferStatus(Framebuffer) == FramebufferComplete;
        gl.BindFramebuffer(Framebuffer, 0);
        return complete;
    }

    /// <summary>
    /// Makes one multisampled renderbuffer and attaches it to the framebuffer bound at that moment,
    /// so Create must bind its own first. Colour and depth must have the same sample count for the
    /// framebuffer to be complete.
    /// </summary>
    private uint Storage(Gl gl, uint format, uint attachment)
    {
        uint id;
        gl.GenRenderbuffers(1, &id);
        gl.BindRenderbuffer(Renderbuffer, id);
        gl.RenderbufferStorageMultisample(Renderbuffer, Samples, format, _width, _height);
        gl.FramebufferRenderbuffer(Framebuffer, attachment, Renderbuffer, id);
        gl.BindRenderbuffer(Renderbuffer, 0);
        return id;
    }

    private void Release()
    {
        if (_gl is not { } gl) return;
        // Copied to locals because the address of a field in a heap object cannot be taken without
        // pinning it.
        var color = _color;
        var depth = _depth;
        var framebuffer = _framebuffer;
        if (color != 0) gl.DeleteRenderbuffers(1, &color);
        if (depth != 0) gl.DeleteRenderbuffers(1, &depth);
        if (framebuffer != 0) gl.DeleteFramebuffers(1, &framebuffer);
        // Zero marks the objects as gone: a second Release deletes nothing, and the next Begin
        // creates them again.
        _color = _depth = _framebuffer = 0;
    }

    public void Dispose() => Release();

    /// <summary>The framebuffer functions this needs, found once.</summary>
    private readonly struct Gl
    {
        /// <summary>
        /// Each pointer type must match the C signature of its GL function; the casts in Find are
        /// unchecked.
        /// </summary>
        public delegate* unmanaged<int, uint*, void> GenFramebuffers { get; init; }
        public delegate* unmanaged<int, uint*, void> DeleteFramebuffers { get; init; }
        public delegate* unmanaged<uint, uint, void> BindFramebuffer { get; init; }
        public delegate* unmanaged<uint, uint> CheckFramebufferStatus { get; init; }
        public delegate* unmanaged<int, uint*, void> GenRenderbuffers { get; init; }
        public delegate* unmanaged<int, uint*, void> DeleteRenderbuffers { get; init; }
        public delegate* unmanaged<uint, uint, void> BindRenderbuffer { get; init; }
        public delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample { get; init; }
        public delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer { get; init; }
        public delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer { get; init; }

        public static Gl? Find()
        {
            // The order here must match the indices used below, or a pointer would call the wrong
            // function.
            nint[] found =
            [
                GlEntryPoints.Find("glGenFramebuffers"), GlEntryPoints.Find("glDeleteFramebuffers"), GlEntryPoints.Find("glBindFramebuffer"),
                GlEntryPoints.Find("glCheckFramebufferStatus"), GlEntryPoints.Find("glGenRenderbuffers"), GlEntryPoints.Find("glDeleteRenderbuffers"),
                GlEntryPoints.Find("glBindRenderbuffer"), GlEntryPoints.Find("glRenderbufferStorageMultisample"),
                GlEntryPoints.Find("glFramebufferRenderbuffer"), GlEntryPoints.Find("glBlitFramebuffer"),
            ];
            // One missing function rejects the whole set, as calling address 0 would crash the
            // process.
            if (Array.IndexOf(found, 0) >= 0) return null;
            return new Gl
            {
                GenFramebuffers = (delegate* unmanaged<int, uint*, void>)found[0],
                DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)found[1],
                BindFramebuffer = (delegate* unmanaged<uint, uint, void>)found[2],
                CheckFramebufferStatus = (delegate* unmanaged<uint, uint>)found[3],
                GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)found[4],
                DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)found[5],
                BindRenderbuffer = (delegate* unmanaged<uint, uint, void>)found[6],
                RenderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)found[7],
                FramebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)found[8],
                BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)found[9],
            };
        }
    }
}

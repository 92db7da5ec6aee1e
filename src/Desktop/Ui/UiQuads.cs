using System.Numerics;
using OutpostStrike.Desktop.Rendering.Replay;
using OutpostStrike.Platform.UI;
using Raylib_cs;

namespace OutpostStrike.Desktop.Ui;

/// <summary>
/// Emits the UI's textured quads and fans into Raylib's batch, clipped on the CPU to the current
/// clip rectangle (so masks need no scissor flushes and work on world-space canvases too). Points
/// are in the canvas's drawing space: window pixels, or canvas units mapped onto a plane in the world.
/// </summary>
internal sealed class UiQuads
{
    private const int GlQuads = 0x0007;
    private const int MaxFan = 24;

    private uint _lastTexture = uint.MaxValue;
    private Rect _clip;
    private bool _clipped;
    private bool _world;
    private Vector3 _origin;
    private Vector3 _right;
    private Vector3 _down;

    /// <summary>Changes of texture this frame: each starts a new draw call in the batch.</summary>
    public int DrawCalls { get; private set; }

    public static uint WhiteTexture => Rlgl.GetTextureIdDefault();

    /// <summary>While set, every quad is also added to this list (the bench's replay); free when null.</summary>
    public DrawList? Recording { get; set; }

    public void BeginFrame()
    {
        DrawCalls = 0;
        _lastTexture = uint.MaxValue;
    }

    public void ScreenSpace() => _world = false;

    /// <summary>Maps a canvas point (x right, y down) to <paramref name="origin"/> + x·right + y·down in the world.</summary>
    public void WorldSpace(Vector3 origin, Vector3 right, Vector3 down)
    {
        _world = true;
        _origin = origin;
        _right = right;
        _down = down;
    }

    public void SetClip(Rect clip, bool clipped)
    {
        _clip = clip;
        _clipped = clipped;
    }

    /// <summary>A textured rectangle; <paramref name="uv"/> is the part of the texture shown, in fractions with v down.</summary>
    public void Quad(uint texture, Rect dst, Rect uv, Platform.Color color)
    {
        if (dst.width <= 0f || dst.height <= 0f || color.a <= 0f) return;
        if (_clipped)
        {
            var cut = dst.Intersect(_clip);
            if (cut.width <= 0f || cut.height <= 0f) return;
            var su = uv.width / dst.width;
            var sv = uv.height / dst.height;
            uv = new Rect(uv.x + (cut.x - dst.x) * su, uv.y + (cut.y - dst.y) * sv, cut.width * su, cut.height * sv);
            dst = cut;
        }
        Recording?.AddInterfaceQuad(new InterfaceQuad(texture,
            Point(dst.x, dst.y), Point(dst.x, dst.yMax), Point(dst.xMax, dst.yMax), Point(dst.xMax, dst.y),
            new(uv.x, uv.y), new(uv.x, uv.yMax), new(uv.xMax, uv.yMax), new(uv.xMax, uv.y), Bytes(color)));
        Start(texture, 4);
        Rlgl.Color4ub(Byte(color.r), Byte(color.g), Byte(color.b), Byte(color.a));
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.TexCoord2f(uv.x, uv.y);
        Vertex(dst.x, dst.y);
        Rlgl.TexCoord2f(uv.x, uv.yMax);
        Vertex(dst.x, dst.yMax);
        Rlgl.TexCoord2f(uv.xMax, uv.yMax);
        Vertex(dst.xMax, dst.yMax);
        Rlgl.TexCoord2f(uv.xMax, uv.y);
        Vertex(dst.xMax, dst.y);
        Finish();
    }

    /// <summary>A solid rectangle.</summary>
    public void Fill(Rect dst, Platform.Color color) => Quad(WhiteTexture, dst, new Rect(0f, 0f, 1f, 1f), color);

    /// <summary>
    /// A convex polygon (at most 16 points), textured as the part of <paramref name="uv"/> that
    /// <paramref name="frame"/> covers: a point's texture coordinate follows its place in the frame.
    /// </summary>
    public void Fan(uint texture, ReadOnlySpan<Vector2> points, Rect frame, Rect uv, Platform.Color color)
    {
        if (points.Length < 3 || color.a <= 0f || frame.width <= 0f || frame.height <= 0f) return;
        Span<Vector2> a = stackalloc Vector2[MaxFan];
        Span<Vector2> b = stackalloc Vector2[MaxFan];
        var count = Math.Min(points.Length, 16);
        points[..count].CopyTo(a);
        if (_clipped)
        {
            count = ClipEdge(a, count, b, 0, _clip.xMin, keepAbove: true);
            count = ClipEdge(b, count, a, 0, _clip.xMax, keepAbove: false);
            count = ClipEdge(a, count, b, 1, _clip.yMin, keepAbove: true);
            count = ClipEdge(b, count, a, 1, _clip.yMax, keepAbove: false);
            if (count < 3) return;
        }
        // Triangles go out as quads with a repeated corner: a change of primitive would cost a
        // draw call and make Raylib forget the texture.
        Start(texture, (count - 2) * 4);
        Rlgl.Color4ub(Byte(color.r), Byte(color.g), Byte(color.b), Byte(color.a));
        Rlgl.Normal3f(0f, 0f, 1f);
        for (var i = 1; i < count - 1; i++)
        {
            Recording?.AddInterfaceQuad(new InterfaceQuad(texture, Point(a[0].X, a[0].Y), Point(a[i].X, a[i].Y), Point(a[i + 1].X, a[i + 1].Y), Point(a[i + 1].X, a[i + 1].Y),
                FanUv(a[0], frame, uv), FanUv(a[i], frame, uv), FanUv(a[i + 1], frame, uv), FanUv(a[i + 1], frame, uv), Bytes(color)));
            FanVertex(a[0], frame, uv);
            FanVertex(a[i], frame, uv);
            FanVertex(a[i + 1], frame, uv);
            FanVertex(a[i + 1], frame, uv);
        }
        Finish();
    }

    /// <summary>One Sutherland–Hodgman pass: keeps the part of the polygon on one side of an axis-aligned line.</summary>
    private static int ClipEdge(Span<Vector2> from, int count, Span<Vector2> to, int axis, float at, bool keepAbove)
    {
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            var p = from[i];
            var q = from[(i + 1) % count];
            var pv = axis == 0 ? p.X : p.Y;
            var qv = axis == 0 ? q.X : q.Y;
            var pIn = keepAbove ? pv >= at : pv <= at;
            var qIn = keepAbove ? qv >= at : qv <= at;
            if (pIn && n < to.Length) to[n++] = p;
            if (pIn != qIn && n < to.Length) to[n++] = Vector2.Lerp(p, q, (at - pv) / (qv - pv));
        }
        return n;
    }

    private void FanVertex(Vector2 p, Rect frame, Rect uv)
    {
        var t = FanUv(p, frame, uv);
        Rlgl.TexCoord2f(t.X, t.Y);
        Vertex(p.X, p.Y);
    }

    private static Vector2 FanUv(Vector2 p, Rect frame, Rect uv) =>
        new(uv.x + (p.X - frame.x) / frame.width * uv.width, uv.y + (p.Y - frame.y) / frame.height * uv.height);

    /// <summary>Where a point of the drawing space lands: on the window, or on the canvas's plane in the world.</summary>
    private Vector3 Point(float x, float y) => _world ? _origin + _right * x + _down * y : new Vector3(x, y, 0f);

    private void Start(uint texture, int vertices)
    {
        if (texture != _lastTexture) DrawCalls++;
        _lastTexture = texture;
        Rlgl.CheckRenderBatchLimit(vertices);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(GlQuads);
    }

    private static void Finish()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Vertex(float x, float y)
    {
        if (!_world)
        {
            Rlgl.Vertex2f(x, y);
            return;
        }
        var p = _origin + _right * x + _down * y;
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static Raylib_cs.Color Bytes(Platform.Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));
}

/*
 * Draws particles by walking the emitters of the current engine's ParticleSimulation and sending
 * each particle to raylib's immediate-mode layer as a textured quad. Draw sets up the render state
 * once, places each particle in world space, emits it through Quad and Corner, and puts culling
 * and texture back. When a DrawList is passed, it receives the same quads.
 */
using System.Numerics;
using OutpostStrike.Desktop.Rendering.Replay;
using OutpostStrike.Platform;
using Raylib_cs;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>
/// Draws every live particle as a soft disc facing the camera, all in one batch of quads, after
/// the scene's see-through surfaces; particles test depth but do not write it.
/// </summary>
internal sealed class ParticleDrawer : IDisposable
{
    private readonly Raylib_cs.Texture2D _disc;

    public ParticleDrawer()
    {
        var image = Raylib.GenImageGradientRadial(32, 32, 0f, Raylib_cs.Color.White, Raylib_cs.Color.Blank);
        _disc = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
    }

    public void Draw(Camera camera, RenderStats stats, DrawList? recording)
    {
        var particles = Engine.Current.GetSystem<ParticleSimulation>();
        if (particles.EmitterCount == 0) return;
        // Half of each camera axis, since Quad reaches out both ways from the centre: a Size of 2
        // gives offsets of 1 and a quad 2 wide.
        var right = camera.transform.right * 0.5f;
        var up = camera.transform.up * 0.5f;
        // Flushes what is already queued so it is drawn with culling still on. Depth writing is
        // not changed here, so the caller's setting applies.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(_disc.Id);
        Rlgl.Begin(DrawMode.Quads);
        var drawn = 0;
        for (var e = 0; e < particles.EmitterCount; e++)
        {
            var emitter = particles.EmitterAt(e);
            if (emitter is null || !emitter.isActiveAndEnabled || !camera.Draws(emitter.gameObject.layer)) continue;
            var local = emitter.simulationSpace == ParticleSimulationSpace.Local;
            var placement = local ? emitter.transform.localToWorldMatrix : Matrix4x4.Identity;
            foreach (ref readonly var p in emitter.particles)
            {
                // Only the centre goes through the emitter's matrix; Size is used as it is, so an
                // emitter's scale does not enlarge its particles.
                var centre = local ? Vector3.Transform(p.Position, placement) : p.Position;
                Quad(centre, right * p.Size, up * p.Size, p.Color);
                recording?.AddParticle(centre, right * p.Size, up * p.Size, p.Color);
                drawn++;
            }
        }
        Rlgl.End();
        // The quads must be flushed before culling returns, or they would be drawn under the
        // restored state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        if (drawn > 0) stats.CountDraw(drawn * 2);
        recording?.EndParticles();
    }

    /// <summary>One camera-facing quad of the batch begun with <c>Rlgl.Begin(DrawMode.Quads)</c>.</summary>
    internal static void Quad(Vector3 centre, Vector3 right, Vector3 up, Vector4 color)
    {
        Rlgl.Color4ub(Byte(color.X), Byte(color.Y), Byte(color.Z), Byte(color.W));
        Corner(centre - right + up, 0f, 0f);
        Corner(centre - right - up, 0f, 1f);
        Corner(centre + right - up, 1f, 1f);
        Corner(centre + right + up, 1f, 0f);
    }

    private static void Corner(Vector3 at, float u, float v)
    {
        // The coordinate goes first because Vertex3f stores the vertex with the current coordinate
        // and colour.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }

    /// <summary>
    /// Adding 0.5 makes the truncating cast round: 0.5 gives 128, and 1 gives 255.5, cut to 255.
    /// </summary>
    private static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);

    public void Dispose() => Raylib.UnloadTexture(_disc);
}

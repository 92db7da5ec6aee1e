/*
 * Draws one flat, ground-level quad per shadow caster, textured with a round alpha falloff made
 * once at construction. Draw has ShadowCasters gather the renderers into bounds for the frame,
 * then sizes, places and fades a disc from each. The soft flag only picks between the two prepared
 * textures.
 */
using System.Numerics;
using OutpostStrike.Desktop.Rendering.Replay;
using OutpostStrike.Platform;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>
/// Soft dark discs on the ground under moving things, so soldiers and props stand on the floor:
/// one disc per whole object, under all its parts.
/// </summary>
internal sealed class BlobShadows
{
    private const float MaxDistance = 70f;
    private const float Lift = 0.03f;

    private readonly Platform.Mesh _quad = MeshBuilder.Plane(1f, 1f);
    private readonly Platform.Material _material = new("Blob shadow", new Platform.Color(0f, 0f, 0f, 0.55f)) { unlit = true };
    private readonly Texture2D _soft = Radial(64, 2.2f);
    private readonly Texture2D _hard = Radial(32, 6f);
    private readonly ShadowCasters _casters = new();

    public void Draw(SurfaceDrawer drawer, IReadOnlyList<MeshRenderer> renderers, Camera camera, Vector3 eye, bool soft)
    {
        _casters.Gather(renderers, camera);
        var casters = _casters.Casters;
        var texture = soft ? _soft : _hard;
        // Tags the draws that follow as shadows when a recording is attached; the kind must go
        // back to Mesh after the loop, or later draws would be recorded as shadows.
        drawer.Recording?.MeshKind = DrawKind.Shadow;
        for (var i = 0; i < casters.Count; i++)
        {
            var b = casters[i];
            var distance = Vector3.Distance(b.center, eye);
            if (distance > MaxDistance) continue;
            // Extents are half sizes, so the disc is 1.3 times the wider side: an extent of 0.5
            // gives 1.3.
            var size = MathF.Max(b.extents.X, b.extents.Z) * 2.6f;
            // Falls linearly to zero at the cut-off, so discs don't pop out: at 35 the alpha is
            // 0.275.
            var fade = 1f - distance / MaxDistance;
            // Lifted off the bounds' underside to avoid flickering against a floor at the same
            // height.
            var at = new Vector3(b.center.X, b.min.Y + Lift, b.center.Z);
            var world = Matrix4x4.CreateScale(size, 1f, size) * Matrix4x4.CreateTranslation(at);
            drawer.Draw(_quad, _material, new Platform.Color(0f, 0f, 0f, 0.55f * fade), texture, world, new Bounds(at, new Vector3(size, 0f, size)));
        }
        drawer.Recording?.MeshKind = DrawKind.Mesh;
    }

    /// <summary>A white disc whose alpha falls from the middle outward; <paramref name="sharpness"/> shapes the edge.</summary>
    private static Texture2D Radial(int size, float sharpness)
    {
        var t = new Texture2D(size, size) { name = "Blob" };
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2f - 1f;
                var dy = (y + 0.5f) / size * 2f - 1f;
                var d = MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy));
                // A higher sharpness means a smaller exponent and a fuller disc: halfway out, 2.2
                // gives about 0.53 and 6 about 0.79.
                t.SetPixel(x, y, new Platform.Color(1f, 1f, 1f, MathF.Pow(1f - d, 1f / sharpness * 2f) * (d < 1f ? 1f : 0f)));
            }
        t.Apply();
        return t;
    }
}

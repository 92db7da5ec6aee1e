using System.Numerics;
using OutpostStrike.Platform;
using Raylib_cs;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>
/// The shader every lit surface draws with: the view's values, the point lights nearest the eye,
/// and for each draw the form of the program it needs (point lights only where one reaches the
/// mesh, texture lookups only for textured surfaces).
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxPointLights = 8;

    private const int WithPointLights = 1, WithTexture = 2;

    private readonly LitProgram[] _programs = [new(), new("POINT_LIGHTS"), new("TEXTURED"), new("POINT_LIGHTS", "TEXTURED")];
    private readonly Vector3[] _pointPositions = new Vector3[MaxPointLights];
    private readonly Vector3[] _pointColors = new Vector3[MaxPointLights];
    private readonly float[] _pointRanges = new float[MaxPointLights];
    private readonly Vector3[] _sentPositions = new Vector3[MaxPointLights];
    private readonly Vector3[] _sentColors = new Vector3[MaxPointLights];
    private readonly float[] _sentRanges = new float[MaxPointLights];
    private LitScene _scene;
    private int _sceneStamp, _chosenCount;

    public void SetScene(RenderSettings look, in SunState sun, Vector3 cameraPosition, int fogMode)
    {
        _scene = new LitScene(sun.Direction, sun.LinearColor,
            Linear(look.ambientSkyColor) * look.ambientIntensity, Linear(look.ambientGroundColor) * look.ambientIntensity,
            cameraPosition, look.fog ? fogMode : 0, Linear(look.fogColor), FogRamp(look.fogStartDistance, look.fogEndDistance),
            1f - Math.Clamp(look.saturation, 0f, 1f));
        _sceneStamp++;
    }

    /// <summary>Chooses the point lights nearest to <paramref name="eye"/>, at most <paramref name="limit"/>, for the draws that follow.</summary>
    public void SetPointLights(IReadOnlyList<Platform.Light> lights, Vector3 eye, int limit)
    {
        var count = 0;
        var farthest = 0;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.type != LightType.Point || light.intensity <= 0f || light.range <= 0f || limit == 0) continue;
            var position = light.transform.position;
            var distance = Vector3.DistanceSquared(position, eye);
            var slot = count;
            if (count == limit)
            {
                if (distance >= Vector3.DistanceSquared(_pointPositions[farthest], eye)) continue;
                slot = farthest;
            }
            else count++;
            _pointPositions[slot] = position;
            _pointColors[slot] = Linear(light.color) * light.intensity;
            _pointRanges[slot] = light.range;
            farthest = FarthestSlot(count, eye);
        }
        _chosenCount = count;
        _sceneStamp++;
    }

    /// <summary>
    /// Readies the program a draw of <paramref name="material"/> standing in <paramref name="bounds"/>
    /// needs and returns it. A point light adds nothing beyond its range, so only the lights that
    /// reach the bounds are passed, and a draw no light reaches takes the program without them.
    /// </summary>
    public Shader Prepare(Platform.Material material, bool textured, in Bounds bounds)
    {
        var reached = material.unlit ? 0 : Reached(bounds, _pointPositions, _pointRanges, _chosenCount);
        var program = _programs[(reached != 0 ? WithPointLights : 0) | (textured ? WithTexture : 0)];
        program.SetScene(_scene, _sceneStamp);
        program.SetMaterial(material);
        if (reached != 0 && reached != program.SentLights)
        {
            var count = 0;
            for (var i = 0; i < _chosenCount; i++)
            {
                if ((reached & (1 << i)) == 0) continue;
                _sentPositions[count] = _pointPositions[i];
                _sentColors[count] = _pointColors[i];
                _sentRanges[count] = _pointRanges[i];
                count++;
            }
            program.SetPointLights(reached, _sentPositions, _sentColors, _sentRanges, count);
        }
        return program.Shader;
    }

    /// <summary>The fog's start, one over its length and one over its end; a fog of no length or end stays finite.</summary>
    public static Vector3 FogRamp(float start, float end) => new(start, 1f / MathF.Max(end - start, 0.001f), 1f / MathF.Max(end, 0.001f));

    public static Vector3 Linear(Platform.Color c) => new(MathF.Pow(c.r, 2.2f), MathF.Pow(c.g, 2.2f), MathF.Pow(c.b, 2.2f));

    public void Dispose()
    {
        foreach (var program in _programs) program.Dispose();
    }

    /// <summary>One bit for each of the first <paramref name="count"/> lights whose range reaches into <paramref name="bounds"/>.</summary>
    public static int Reached(in Bounds bounds, Vector3[] positions, float[] ranges, int count)
    {
        var reached = 0;
        for (var i = 0; i < count; i++)
            if (Vector3.DistanceSquared(bounds.ClosestPoint(positions[i]), positions[i]) < ranges[i] * ranges[i]) reached |= 1 << i;
        return reached;
    }

    private int FarthestSlot(int count, Vector3 eye)
    {
        var best = 0;
        for (var i = 1; i < count; i++)
            if (Vector3.DistanceSquared(_pointPositions[i], eye) > Vector3.DistanceSquared(_pointPositions[best], eye)) best = i;
        return best;
    }
}

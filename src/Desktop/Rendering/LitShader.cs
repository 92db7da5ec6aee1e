using System.Numerics;
using OutpostStrike.Platform;
using Raylib_cs;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>The shader every lit surface draws with, and the per-frame and per-material values it takes.</summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxPointLights = 8;

    private readonly int _emission, _textured, _unlit, _receiveFog, _sunDirection, _sunColor, _ambientSky, _ambientGround,
        _cameraPosition, _fogMode, _fogColor, _fogRange, _desaturation, _pointCount, _pointPosition, _pointColor, _pointRange;
    private readonly Vector3[] _pointPositions = new Vector3[MaxPointLights];
    private readonly Vector3[] _pointColors = new Vector3[MaxPointLights];
    private readonly float[] _pointRanges = new float[MaxPointLights];
    private Vector3 _lastEmission = new(-1f);
    private int _lastUnlit = -1, _lastFog = -1, _lastTextured = -1;

    public LitShader()
    {
        (Shader, Loaded) = ShaderFiles.Load("lit");
        _emission = Location("emission");
        _textured = Location("textured");
        _unlit = Location("unlit");
        _receiveFog = Location("receiveFog");
        _sunDirection = Location("sunDirection");
        _sunColor = Location("sunColor");
        _ambientSky = Location("ambientSky");
        _ambientGround = Location("ambientGround");
        _cameraPosition = Location("cameraPosition");
        _fogMode = Location("fogMode");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
        _desaturation = Location("desaturation");
        _pointCount = Location("pointCount");
        _pointPosition = Location("pointPosition");
        _pointColor = Location("pointColor");
        _pointRange = Location("pointRange");
    }

    public Shader Shader { get; }

    public bool Loaded { get; }

    public void SetScene(RenderSettings look, in SunState sun, Vector3 cameraPosition, int fogMode)
    {
        Set(_sunDirection, sun.Direction);
        Set(_sunColor, sun.LinearColor);
        Set(_ambientSky, Linear(look.ambientSkyColor) * look.ambientIntensity);
        Set(_ambientGround, Linear(look.ambientGroundColor) * look.ambientIntensity);
        Set(_cameraPosition, cameraPosition);
        Raylib.SetShaderValue(Shader, _fogMode, look.fog ? fogMode : 0, ShaderUniformDataType.Int);
        Set(_fogColor, Linear(look.fogColor));
        Raylib.SetShaderValue(Shader, _fogRange, new Vector2(look.fogStartDistance, look.fogEndDistance), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _desaturation, 1f - Math.Clamp(look.saturation, 0f, 1f), ShaderUniformDataType.Float);
    }

    /// <summary>Passes the point lights nearest to <paramref name="eye"/>, at most <paramref name="limit"/>.</summary>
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
        Raylib.SetShaderValue(Shader, _pointCount, count, ShaderUniformDataType.Int);
        if (count == 0) return;
        Raylib.SetShaderValueV(Shader, _pointPosition, _pointPositions, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(Shader, _pointColor, _pointColors, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(Shader, _pointRange, _pointRanges, ShaderUniformDataType.Float, count);
    }

    /// <summary>Sets what a material adds to the shader; repeated values are not sent again.</summary>
    public void SetMaterial(Platform.Material material)
    {
        var emission = new Vector3(material.emissionColor.r, material.emissionColor.g, material.emissionColor.b);
        if (emission != _lastEmission)
        {
            Set(_emission, Linear(material.emissionColor));
            _lastEmission = emission;
        }
        var unlit = material.unlit ? 1 : 0;
        if (unlit != _lastUnlit)
        {
            Raylib.SetShaderValue(Shader, _unlit, unlit, ShaderUniformDataType.Int);
            _lastUnlit = unlit;
        }
        var fog = material.receiveFog ? 1 : 0;
        if (fog != _lastFog)
        {
            Raylib.SetShaderValue(Shader, _receiveFog, fog, ShaderUniformDataType.Int);
            _lastFog = fog;
        }
    }

    /// <summary>Whether the surface samples its texture; untextured surfaces skip the lookup.</summary>
    public void SetTextured(bool textured)
    {
        var value = textured ? 1 : 0;
        if (value == _lastTextured) return;
        Raylib.SetShaderValue(Shader, _textured, value, ShaderUniformDataType.Int);
        _lastTextured = value;
    }

    public static Vector3 Linear(Platform.Color c) => new(MathF.Pow(c.r, 2.2f), MathF.Pow(c.g, 2.2f), MathF.Pow(c.b, 2.2f));

    public void Dispose() => Raylib.UnloadShader(Shader);

    private int FarthestSlot(int count, Vector3 eye)
    {
        var best = 0;
        for (var i = 1; i < count; i++)
            if (Vector3.DistanceSquared(_pointPositions[i], eye) > Vector3.DistanceSquared(_pointPositions[best], eye)) best = i;
        return best;
    }

    private int Location(string name) => Loaded ? Raylib.GetShaderLocation(Shader, name) : -1;

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}

using System.Numerics;
using Raylib_cs;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>
/// One compiled form of the lit shader, with or without point lights and texture. A software
/// renderer runs both sides of every branch, so what a draw does not use is left out of the
/// program rather than skipped inside it. Values already sent are not sent again.
/// </summary>
internal sealed class LitProgram : IDisposable
{
    private readonly int _emission, _unlit, _receiveFog, _sunDirection, _sunColor, _ambientSky, _ambientGround,
        _cameraPosition, _fogMode, _fogColor, _fogRamp, _desaturation, _pointCount, _pointPosition, _pointColor, _pointRange;
    private Vector3 _lastEmission = new(-1f);
    private int _lastUnlit = -1, _lastFog = -1, _sceneStamp = -1;

    public LitProgram(params string[] defines)
    {
        (Shader, Loaded) = ShaderFiles.Load("lit", defines);
        _emission = Location("emission");
        _unlit = Location("unlit");
        _receiveFog = Location("receiveFog");
        _sunDirection = Location("sunDirection");
        _sunColor = Location("sunColor");
        _ambientSky = Location("ambientSky");
        _ambientGround = Location("ambientGround");
        _cameraPosition = Location("cameraPosition");
        _fogMode = Location("fogMode");
        _fogColor = Location("fogColor");
        _fogRamp = Location("fogRamp");
        _desaturation = Location("desaturation");
        _pointCount = Location("pointCount");
        _pointPosition = Location("pointPosition");
        _pointColor = Location("pointColor");
        _pointRange = Location("pointRange");
    }

    public Shader Shader { get; }

    public bool Loaded { get; }

    /// <summary>The set of point lights (one bit per chosen light) this program was last given for the current view.</summary>
    public int SentLights { get; private set; } = -1;

    /// <summary>Sends the view's values unless this program already has those of view <paramref name="stamp"/>.</summary>
    public void SetScene(in LitScene scene, int stamp)
    {
        if (stamp == _sceneStamp) return;
        _sceneStamp = stamp;
        SentLights = -1;
        Set(_sunDirection, scene.SunDirection);
        Set(_sunColor, scene.SunColor);
        Set(_ambientSky, scene.AmbientSky);
        Set(_ambientGround, scene.AmbientGround);
        Set(_cameraPosition, scene.CameraPosition);
        Raylib.SetShaderValue(Shader, _fogMode, scene.FogMode, ShaderUniformDataType.Int);
        Set(_fogColor, scene.FogColor);
        Set(_fogRamp, scene.FogRamp);
        Raylib.SetShaderValue(Shader, _desaturation, scene.Desaturation, ShaderUniformDataType.Float);
    }

    public void SetPointLights(int lights, Vector3[] positions, Vector3[] colors, float[] ranges, int count)
    {
        SentLights = lights;
        Raylib.SetShaderValue(Shader, _pointCount, count, ShaderUniformDataType.Int);
        if (count == 0) return;
        Raylib.SetShaderValueV(Shader, _pointPosition, positions, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(Shader, _pointColor, colors, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(Shader, _pointRange, ranges, ShaderUniformDataType.Float, count);
    }

    public void SetMaterial(Platform.Material material)
    {
        var emission = new Vector3(material.emissionColor.r, material.emissionColor.g, material.emissionColor.b);
        if (emission != _lastEmission)
        {
            Set(_emission, LitShader.Linear(material.emissionColor));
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

    public void Dispose() => Raylib.UnloadShader(Shader);

    private int Location(string name) => Loaded ? Raylib.GetShaderLocation(Shader, name) : -1;

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}

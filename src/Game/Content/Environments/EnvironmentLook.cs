using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Environments;

/// <summary>Sky, ambient light, fog and sun of one environment.</summary>
internal sealed record EnvironmentLook(
    Color SkyTop, Color SkyHorizon, Color SkyGround,
    Color AmbientSky, Color AmbientGround, float AmbientIntensity,
    Color Fog, float FogStart, float FogEnd,
    float SunPitch, float SunYaw, Color SunColor, float SunIntensity)
{
    /// <summary>Writes the look into the scene being built and adds its sun under <paramref name="root"/>.</summary>
    public void Apply(Transform root)
    {
        var look = RenderSettings.current;
        look.skyTopColor = SkyTop;
        look.skyHorizonColor = SkyHorizon;
        look.skyGroundColor = SkyGround;
        look.ambientSkyColor = AmbientSky;
        look.ambientGroundColor = AmbientGround;
        look.ambientIntensity = AmbientIntensity;
        look.fog = true;
        look.fogColor = Fog;
        look.fogStartDistance = FogStart;
        look.fogEndDistance = FogEnd;
        look.sunColor = SunColor;
        look.sunIntensity = SunIntensity;

        var sun = new GameObject("Sun");
        sun.transform.SetParent(root, false);
        sun.transform.rotation = Quat.Euler(SunPitch, SunYaw, 0f);
        look.sunDirection = sun.transform.forward;
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = SunColor;
        light.intensity = SunIntensity;
    }
}

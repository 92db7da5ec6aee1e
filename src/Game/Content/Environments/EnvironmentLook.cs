using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Environments;

/// <summary>Sky, ambient light, fog and sun of one environment.</summary>
internal sealed record EnvironmentLook(
    Color SkyTop, Color SkyHorizon, Color SkyGround,
    Color AmbientSky, Color AmbientGround, float AmbientIntensity,
    Color Fog, float FogStart, float FogEnd,
    float SunPitch, float SunYaw, Color SunColor, float SunIntensity)
{
    /// <summary>The runtime's starting look, for scenes that change only some of it; its sun shines from straight above.</summary>
    public static EnvironmentLook Default { get; } = From(new RenderSettings());

    /// <summary>Writes the look into the scene being built and adds its sun, under <paramref name="root"/> when one is given.</summary>
    public void Apply(Transform? root = null)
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
        if (root is not null) sun.transform.SetParent(root, false);
        sun.transform.rotation = Quat.Euler(SunPitch, SunYaw, 0f);
        look.sunDirection = sun.transform.forward;
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = SunColor;
        light.intensity = SunIntensity;
    }

    private static EnvironmentLook From(RenderSettings look) => new(
        look.skyTopColor, look.skyHorizonColor, look.skyGroundColor,
        look.ambientSkyColor, look.ambientGroundColor, look.ambientIntensity,
        look.fogColor, look.fogStartDistance, look.fogEndDistance,
        90f, 0f, look.sunColor, look.sunIntensity);
}

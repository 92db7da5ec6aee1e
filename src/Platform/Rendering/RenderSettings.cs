using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>
/// The look of a scene: sky gradient, hemisphere ambient light, distance fog and the sun. Each
/// scene starts from the defaults; its builder changes what it needs through <see cref="current"/>.
/// </summary>
public sealed class RenderSettings
{
    public Color skyTopColor = Color.FromBytes(74, 128, 196);
    public Color skyHorizonColor = Color.FromBytes(196, 214, 228);
    public Color skyGroundColor = Color.FromBytes(120, 116, 108);

    /// <summary>Ambient light from above and from below; surfaces blend the two by how much they face up.</summary>
    public Color ambientSkyColor = Color.FromBytes(150, 170, 200);
    public Color ambientGroundColor = Color.FromBytes(96, 84, 72);
    public float ambientIntensity = 1f;

    public bool fog = true;
    public Color fogColor = Color.FromBytes(190, 206, 220);
    public float fogStartDistance = 30f;
    public float fogEndDistance = 160f;

    /// <summary>The sun when the scene has no directional light: direction it shines along, colour, intensity.</summary>
    public Vector3 sunDirection = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));
    public Color sunColor = Color.FromBytes(255, 244, 224);
    public float sunIntensity = 1f;

    /// <summary>Colour of the drawn world: 1 as it is, 0 grey.</summary>
    public float saturation = 1f;

    /// <summary>The settings of the active scene (the one being built while its builder runs).</summary>
    public static RenderSettings current => Engine.Current.GetSystem<RenderWorld>().Settings;
}

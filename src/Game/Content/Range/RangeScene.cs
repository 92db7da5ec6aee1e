using System.Numerics;
using OutpostStrike.Game.Content.Environments;
using OutpostStrike.Game.Content.Missions;
using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Range;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Range;

/// <summary>
/// The shooting range, for trying every weapon by hand: a walled yard with targets at three
/// distances (heads and bodies on the enemy layer), explosive barrels, a tower with a ladder, a
/// crawl tunnel under a low ceiling, the player and the mission HUD with the range's weapon rack.
/// </summary>
public static class RangeScene
{
    public const string Name = "Range";

    public static readonly Vector3 PlayerStart = new(0f, 0.05f, -4f);

    public static void Build()
    {
        Look.Apply();
        var art = new RangeArt();
        art.Ground();
        art.Walls();
        art.Tower(new Vector3(-15f, 0f, 6f));
        art.Tunnel(new Vector3(9f, 0f, 2f));
        var effects = new WeaponEffectsArt();
        effects.PrefillBlasts();
        AddTargets(art);
        AddBarrels(art, effects);

        var rig = PlayRig.Build(PlayerStart);
        RangeHud.Add(rig);
        rig.Manager.gameObject.AddComponent<RangeDemo>();
    }

    internal static readonly EnvironmentLook Look = EnvironmentLook.Default with
    {
        SkyTop = Color.FromBytes(58, 110, 178), SkyHorizon = Color.FromBytes(206, 214, 214), SkyGround = Color.FromBytes(140, 128, 104),
        Fog = Color.FromBytes(200, 206, 208), FogStart = 40f, FogEnd = 160f,
        SunPitch = 50f, SunYaw = -30f, SunColor = Color.FromBytes(255, 240, 214), SunIntensity = 1.3f,
    };

    private static void AddTargets(RangeArt art)
    {
        (Vector3 At, float Sway)[] spots =
        [
            (new Vector3(0f, 0f, 8f), 0f), (new Vector3(-3.5f, 0f, 10f), 0f), (new Vector3(3.5f, 0f, 10f), 0f),
            (new Vector3(-6f, 0f, 18f), 0f), (new Vector3(0f, 0f, 20f), 3f), (new Vector3(6f, 0f, 18f), 0f),
            (new Vector3(-4f, 0f, 34f), 0f), (new Vector3(3f, 0f, 36f), 4f), (new Vector3(0f, 0f, 48f), 0f),
        ];
        foreach (var (at, sway) in spots) art.Target(at, sway);
    }

    private static void AddBarrels(RangeArt art, WeaponEffectsArt effects)
    {
        foreach (var at in new[] { new Vector3(-9f, 0f, 12f), new Vector3(-8.2f, 0f, 13f), new Vector3(8f, 0f, 15f), new Vector3(2.5f, 0f, 27f) })
            art.Barrel(at, effects.Explosion);
    }
}

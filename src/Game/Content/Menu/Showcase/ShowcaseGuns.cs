using System.Numerics;
using OutpostStrike.Game.Behaviours;
using OutpostStrike.Game.Content.Sounds;
using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Cutscenes;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Menu;

/// <summary>
/// The menu walker's five gun models in its hands, each with its fire, reload and hide clips, the
/// events that sound the gun and flash its muzzle, and the gun it hands over to when put away.
/// The walker starts with the PDR, changes to the SMG, then the carbine, then back to the PDR.
/// </summary>
internal static class ShowcaseGuns
{
    private const float ViewScale = 0.45f;
    private const float FlashSeconds = 0.05f;
    private const float DrawSeconds = 0.8f;
    private const float HideSeconds = 0.45f;
    private static readonly Vector3 Lowered = new(0.04f, -0.32f, -0.08f);

    private sealed record Gun(string Name, WeaponClass Class, int Variant, float ShotSeconds, string Fire, string Reload, string? Hide);

    private static readonly Gun Pdr = new("PDR", WeaponClass.Smg, 1, 0.08f, "PDRfire", "PDRreload", "PDRhide");
    private static readonly Gun Smg = new("SMG", WeaponClass.Smg, 3, 0.065f, "smgfire_1", "smgreload_1", "smghide_1");
    private static readonly Gun Carbine = new("Carbine", WeaponClass.Carbine, 0, 0.12f, "carbineFire", "carbineReload", "carbineHide");
    private static readonly Gun Thumper = new("Thumper", WeaponClass.GrenadeLauncher, 2, 0.6f, "thumperfire_1", "thumperreload2", "thumperHide_1");
    private static readonly Gun Scrifle = new("SCrifle", WeaponClass.Sniper, 1, 0.5f, "SCrifleFire_1", "SCrifleReload_1", null);

    /// <summary>Builds the guns under <paramref name="hands"/> and wires them into <paramref name="handler"/>; the PDR is out.</summary>
    public static void Build(Transform hands, MMPlayerWeaponHandler handler)
    {
        var sounds = GameSounds.Clips;
        var pdr = Model(hands, Pdr, handler, sounds.SmgReady[0]);
        var smg = Model(hands, Smg, handler, sounds.SmgReady[1]);
        var carbine = Model(hands, Carbine, handler, sounds.RifleReady[0]);
        var thumper = Model(hands, Thumper, handler, sounds.LauncherReady[0]);
        var scrifle = Model(hands, Scrifle, handler, sounds.SniperReady[0]);
        pdr.next.nextWeaponModel = smg.model;
        smg.next.nextWeaponModel = carbine.model;
        carbine.next.nextWeaponModel = pdr.model;
        handler.pdrModel = pdr.model;
        handler.pdrAnimation = pdr.clips;
        handler.smgAnimator = smg.clips;
        handler.carbineAnimator = carbine.clips;
        handler.thumperAnim = thumper.clips;
        handler.scrifleAniamtor = scrifle.clips;
        foreach (var other in new[] { smg.model, carbine.model, thumper.model, scrifle.model }) other.SetActive(false);
    }

    private static (GameObject model, Animation clips, MMWeaponsSoundHandler next) Model(Transform hands, Gun gun, MMPlayerWeaponHandler handler, AudioClip ready)
    {
        var art = WeaponModels.Build(gun.Class, gun.Variant);
        var model = new GameObject($"{gun.Name} model") { layer = RenderLayers.ViewModel };
        model.transform.SetParent(hands, false);
        model.transform.localPosition = art.Hip;
        model.transform.localScale = new Vector3(ViewScale);
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.mesh = art.Mesh;
        renderer.material = new Material($"{gun.Name} finish");
        renderer.castShadows = false;

        var muzzle = new GameObject("Muzzle");
        muzzle.transform.SetParent(model.transform, false);
        muzzle.transform.localPosition = art.Muzzle;
        var flash = WeaponEffectsArt.MuzzleFlash(muzzle.transform, gun.Class == WeaponClass.Smg ? 0.07f : 0.11f);
        flash.AddComponent<AutoDisabler>().time = FlashSeconds;
        handler.weaponsMuzzle.Add(flash);

        var source = model.AddComponent<AudioSource>();
        source.playOnAwake = false;
        var sound = model.AddComponent<MMWeaponsSoundHandler>();
        (sound.fireSfx, source.pitch) = WeaponSounds.Shot(gun.Class);
        sound.reloadSFX = WeaponSounds.Reload(gun.Class);
        sound.readySFX = ready;
        sound.muzzle = flash;
        sound.mPlayerWeaponHandler = handler;

        var clips = model.AddComponent<Animation>();
        clips.AddClip(FireClip(gun, art.Hip));
        var draw = DrawClip(gun.Reload, art.Hip);
        clips.AddClip(draw);
        // The scoped rifle has no hide of its own: the carbine's is played for it.
        if (gun.Hide is not null) clips.AddClip(HideClip(gun.Hide, art.Hip));
        // Each time the gun comes out it is brought up and made ready.
        clips.clip = draw;
        return (model, clips, sound);
    }

    /// <summary>One shot: the kick back and up and its recovery, sounding and flashing at its start.</summary>
    private static AnimationClip FireClip(Gun gun, Vector3 hip)
    {
        var kick = gun.ShotSeconds * 0.3f;
        var back = gun.Class == WeaponClass.Smg ? 0.025f : 0.04f;
        return new AnimationClip(gun.Fire, gun.ShotSeconds)
            .AddCurve("", CurveProperty.Position, new Keyframe(0f, hip), new Keyframe(kick, hip - new Vector3(0f, -0.006f, back)), new Keyframe(gun.ShotSeconds, hip))
            .AddCurve("", CurveProperty.Rotation, new Keyframe(0f, Vector3.Zero), new Keyframe(kick, new Vector3(-5f, 0f, 0f)), new Keyframe(gun.ShotSeconds, Vector3.Zero))
            .AddEvent(0f, nameof(MMWeaponsSoundHandler.TriggerFireSFX));
    }

    /// <summary>Raised from below, tilted to work the action, and settled at the hip.</summary>
    private static AnimationClip DrawClip(string name, Vector3 hip) => new AnimationClip(name, DrawSeconds)
        .AddCurve("", CurveProperty.Position, new Keyframe(0f, hip + Lowered), new Keyframe(0.3f, hip), new Keyframe(0.5f, hip + new Vector3(-0.02f, 0.01f, 0f)), new Keyframe(DrawSeconds, hip))
        .AddCurve("", CurveProperty.Rotation, new Keyframe(0f, new Vector3(35f, 0f, 20f)), new Keyframe(0.3f, Vector3.Zero), new Keyframe(0.5f, new Vector3(0f, 0f, -18f)), new Keyframe(DrawSeconds, Vector3.Zero))
        .AddEvent(0.05f, nameof(MMWeaponsSoundHandler.TriggerReloadSFX))
        .AddEvent(0.45f, nameof(MMWeaponsSoundHandler.TriggerReadySFX));

    /// <summary>Lowered out of sight, then it hands over to the next gun.</summary>
    private static AnimationClip HideClip(string name, Vector3 hip) => new AnimationClip(name, HideSeconds)
        .AddCurve("", CurveProperty.Position, new Keyframe(0f, hip), new Keyframe(HideSeconds, hip + Lowered))
        .AddCurve("", CurveProperty.Rotation, new Keyframe(0f, Vector3.Zero), new Keyframe(HideSeconds, new Vector3(35f, 0f, 20f)))
        .AddEvent(HideSeconds, nameof(MMWeaponsSoundHandler.SetNextWeapon));
}

/*
 * Assembles the player as one object tree and wires its components to each other by reference.
 * Build works from the outside in: body, camera, sway and weapon root, then one BuildWeapon call
 * per row of the weapon table, then the controller, hurt feedback and settings. That order matters
 * because later steps take references to objects made earlier. One WeaponEffectsArt is shared by
 * all the weapons, and the HUD widgets are passed through as they come, null or not. The main
 * parts come back together in an FpsPlayer.
 */
using System.Numerics;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Player;
using OutpostStrike.Game.Saves;
using OutpostStrike.Game.Settings;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Weapons;

/// <summary>
/// Builds the first-person player: a character controller body that turns, a camera that tilts,
/// the carousel of all 32 weapons with their models, sounds and effects, and the dead-body views.
/// </summary>
public static class FpsPlayerBuilder
{
    public const string PlayerTag = "Player";
    /// <summary>
    /// Used for both the live camera and the dead view, so the eye starts at the same height when
    /// one replaces the other.
    /// </summary>
    private const float EyeHeight = 1.75f;

    // The body as a player expects it: a jump of about 1.1 m that can follow soon after landing,
    // crouching at half the walking pace, falls that hurt from about two storeys, and health that
    // comes back slowly enough that a fight in the open is lost.
    public const float JumpSpeed = 6.9f;
    public const float JumpInterval = 0.25f;
    public const float CrouchSpeed = 2f;
    public const float FallThreshold = 0.75f;
    public const float FallDamage = 180f;
    public const float Regeneration = 40f;

    // Models are built life-size; in the hands they are drawn smaller so they do not fill the view.
    private const float ViewModelScale = 0.62f;
    /// <summary>
    /// Goes into both the model's starting position and fire.hipPosition; changing only one would
    /// make the two disagree. The aim position does not get it.
    /// </summary>
    private static readonly Vector3 HipNudge = new(-0.03f, 0.045f, 0.04f);

    /// <summary>
    /// The position is where the feet stand and the yaw is in degrees. The camera hangs under the
    /// body, so turning the body turns the view with it.
    /// </summary>
    public static FpsPlayer Build(Vector3 position, float yaw, FpsHudLinks hud)
    {
        var effects = new WeaponEffectsArt();
        effects.PrefillShots();
        var body = new GameObject("Player") { tag = PlayerTag };
        body.transform.position = position;
        body.transform.rotation = Quat.Euler(0f, yaw, 0f);
        var capsule = body.AddComponent<CharacterController>();
        // Height 2 centred at 1 spans 0 to 2 above the body's origin, which keeps the origin at
        // the feet. Changing the height alone would sink or lift the player.
        capsule.height = 2f;
        capsule.radius = 0.4f;
        capsule.center = new Vector3(0f, 1f, 0f);
        capsule.stepOffset = 0.35f;

        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.SetParent(body.transform, false);
        cameraObject.transform.localPosition = new Vector3(0f, EyeHeight, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 65f;
        camera.viewModelFieldOfView = 65f;
        camera.nearClipPlane = 0.05f;
        camera.farClipPlane = 250f;
        var cameraLook = cameraObject.AddComponent<CameraLook>();
        cameraObject.AddComponent<AudioListener>();

        // Weapons hang in a chain of camera, sway, root, weapon and model, so whatever moves one
        // link carries everything below it.
        var sway = new GameObject("Weapon Sway").AddComponent<WeaponSway>();
        sway.transform.SetParent(cameraObject.transform, false);
        sway.view = cameraObject.transform;
        var root = new GameObject("Weapon Root");
        root.transform.SetParent(sway.transform, false);
        root.AddComponent<Animator>();
        var bobber = root.AddComponent<Headbobber>();
        bobber.midpoint = 0f;
        bobber.bobbingAmount = 0.012f;
        sway.bobber = bobber;

        var bodyLook = body.AddComponent<BodyLook>();
        bodyLook.cameraLook = cameraLook;
        // A saved sensitivity of zero or less falls back to 3.5, while a saved 2 stays 2. The
        // camera look gets the same number, so turning and tilting start out equal.
        bodyLook.normalSensitivity = SavedGame.Sensitivity > 0f ? SavedGame.Sensitivity : 3.5f;
        cameraLook.sensitivity = bodyLook.normalSensitivity;

        var carousel = body.AddComponent<WeaponCarousel>();
        // Weapons are added in table order, so a weapon's index in the carousel list equals its
        // id. Skipping a row here would shift every later one.
        for (var id = 0; id < WeaponTable.Weapons.Count; id++)
            carousel.weapons.Add(BuildWeapon(id, root.transform, camera.transform, cameraLook, carousel, hud, effects));

        var controller = body.AddComponent<playercontroller>();
        // Set only now because the sway is built before the controller exists.
        sway.player = controller;
        controller.jumpHeight = JumpSpeed;
        controller.jumpinterval = JumpInterval;
        controller.crouchspeed = CrouchSpeed;
        controller.falltreshold = FallThreshold;
        controller.falldamage = FallDamage;
        controller.regen = Regeneration;
        // The same camera object serves as mycamera, recoilCamera and head.
        controller.mycamera = cameraObject;
        controller.recoilCamera = cameraObject;
        // The first hit kicks the view: its receivers are read now rather than in the fight.
        cameraObject.PrepareMessages();
        controller.weaponroot = root;
        controller.head = cameraObject;
        cameraObject.AddComponent<Animator>();
        controller.Player = body;
        controller.healthtext = hud.HealthText;
        controller.healthBar = hud.HealthBar;
        controller.painflashtexture = hud.PainFlash;
        controller.crossHair = hud.CrossHair;
        controller.mask = CombatLayers.AllButEnemies;
        // A source holds one clip at a time, so the body gets separate ones: two for the
        // controller and a third below for breathing.
        controller.myAudioSource = Source(body);
        controller.myAudioSource2 = Source(body);
        controller.walkloop = WeaponSounds.Walk;
        controller.runloop = WeaponSounds.Run;
        controller.crouchloop = WeaponSounds.Crouch;
        controller.climbloop = WeaponSounds.Climb;
        controller.jumpclip = WeaponSounds.JumpClip;
        controller.landclip = WeaponSounds.LandClip;
        controller.hurtsounds.AddRange(WeaponSounds.Pain);
        controller.myAudioSource.clip = WeaponSounds.Walk;
        controller.Deadplayer = DeadBody("Dead player", solo: true);
        controller.TDM_Deadplayer = DeadBody("Team dead player", solo: false);
        // Made with the scene, so the player's (first) death copies nothing; in a match the body is
        // put back as new at each respawn, so no death does.
        Pool.Prefill(controller.Deadplayer, 1);
        Pool.PrefillRenewable(controller.TDM_Deadplayer, 1);

        var hurt = body.AddComponent<HurtFeedback>();
        hurt.player = controller;
        hurt.view = cameraObject.transform;
        hurt.direction = hud.HurtDirection;
        // The list index is the direction: arc i faces i × 22.5 degrees clockwise from the top, so
        // arc 4 points right. The sprites come from MissionArt's cache, and PaintAll uses the same
        // keys.
        for (var i = 0; i < MissionArt.HurtDirections; i++) hurt.directionArcs.Add(MissionArt.HurtArc(i, MissionArt.HurtDirections));
        hurt.breathing = Source(body);
        hurt.breathing.clip = WeaponSounds.Breathing;

        var settings = body.AddComponent<PlayerViewSettings>();
        (settings.cameraLook, settings.carousel, settings.controller) = (cameraLook, carousel, controller);
        // Comes after the three references are set, since Apply has only those to work on.
        settings.Apply();

        var wrapper = body.AddComponent<PlayerControllerWrapperScript>();
        return new FpsPlayer(body, controller, camera, cameraLook, bodyLook, carousel, wrapper);
    }

    /// <summary>
    /// Builds the weapon whose table row is id; the caller adds it to the carousel.
    /// </summary>
    private static GameObject BuildWeapon(int id, Transform root, Transform view, CameraLook look, WeaponCarousel carousel,
        FpsHudLinks hud, WeaponEffectsArt effects)
    {
        var stats = WeaponTable.Weapons[id];
        // A skin bought in the store goes on a white body, so its pattern shows in its own colours.
        var skin = GunSkinCatalog.WornInPlay(id);
        var art = WeaponModels.Build(stats.Class, id, finish: skin is null ? null : Color.white);
        var weapon = new GameObject($"Weapon {id:00} {stats.Name}");
        weapon.transform.SetParent(root, false);

        var model = new GameObject("Model") { layer = RenderLayers.ViewModel };
        model.transform.SetParent(weapon.transform, false);
        model.transform.localPosition = art.Hip + HipNudge;
        // The scale also shrinks the children: a muzzle 0.5 m along the model ends up 0.31 m from
        // its origin. The model's own position is not scaled.
        model.transform.localScale = new Vector3(ViewModelScale);
        var renderer = model.AddComponent<MeshRenderer>();
        // Only a skinned weapon needs the remapped texture coordinates; the magazine below follows
        // the same choice so the pattern matches.
        renderer.mesh = skin is null ? art.Mesh : SkinMapping.Skinnable(art.Mesh);
        renderer.material = new Material($"{stats.Name} finish") { mainTexture = skin };
        renderer.castShadows = false;

        // Stays null when the model has no separate magazine mesh, and is handed to the fire
        // component that way.
        Transform? magazine = null;
        if (art.Magazine is not null)
        {
            var part = new GameObject("Magazine") { layer = RenderLayers.ViewModel };
            part.transform.SetParent(model.transform, false);
            var partRenderer = part.AddComponent<MeshRenderer>();
            partRenderer.mesh = skin is null ? art.Magazine : SkinMapping.Skinnable(art.Magazine);
            partRenderer.material = renderer.material;
            partRenderer.castShadows = false;
            magazine = part.transform;
        }

        var muzzle = new GameObject("Muzzle");
        muzzle.transform.SetParent(model.transform, false);
        muzzle.transform.localPosition = art.Muzzle;

        var fire = weapon.AddComponent<WeaponFire>();
        fire.stats = stats;
        fire.fpsCamera = view;
        fire.cameraLook = look;
        fire.carousel = carousel;
        fire.crossHair = hud.CrossHair;
        fire.mask = Physics.DefaultRaycastLayers;
        fire.model = model.transform;
        fire.hipPosition = art.Hip + HipNudge;
        fire.aimPosition = art.Aim;
        fire.muzzle = muzzle.transform;
        // Null for an unscoped weapon, and also when the HUD has no overlay.
        fire.scopeOverlay = stats.Scoped ? hud.ScopeOverlay : null;
        fire.source = Source(weapon);
        (fire.fireClip, fire.firePitch) = WeaponSounds.Shot(stats.Class);
        fire.reloadClip = WeaponSounds.Reload(stats.Class);
        fire.chargeClip = WeaponSounds.Charge(stats.Class);
        fire.magazine = magazine;
        fire.emptyClip = WeaponSounds.Empty;
        // Only bullet weapons get a tracer; for other projectile kinds it is null.
        fire.tracer = stats.Projectile == ProjectileKind.Bullet ? effects.Tracer : null;
        fire.sparks = effects.Sparks;
        fire.blood = effects.Blood;
        fire.projectile = effects.RoundFor(stats.Projectile);
        fire.grenade = effects.HandGrenade;
        // A weapon that does not fire gets a detonator in place of muzzle flash and smoke. It
        // still has a WeaponFire, which the detonator refers to.
        if (stats.Fires)
        {
            // Pistols, dual pistols and SMGs get the smaller flash: an SMG takes 0.07, a shotgun
            // 0.11.
            fire.muzzleFlash = WeaponEffectsArt.MuzzleFlash(muzzle.transform, stats.Class is WeaponClass.Pistol or WeaponClass.DualPistols or WeaponClass.Smg ? 0.07f : 0.11f);
            fire.muzzleSmoke = WeaponEffectsArt.MuzzleSmoke(muzzle.transform);
        }
        else
        {
            var detonator = weapon.AddComponent<RemoteDetonator>();
            detonator.fire = fire;
            detonator.charge = effects.Charge;
            detonator.explosion = effects.Explosion;
            detonator.clickClip = WeaponSounds.Empty;
        }
        return weapon;
    }

    /// <summary>
    /// Adds a new source on each call. Play-on-awake is off so that a clip assigned during
    /// building, such as walking or breathing, does not start by itself.
    /// </summary>
    private static AudioSource Source(GameObject on)
    {
        var source = on.AddComponent<AudioSource>();
        source.playOnAwake = false;
        return source;
    }

    /// <summary>A dead body is a view that falls to the ground; the solo one then ends the mission.</summary>
    private static GameObject DeadBody(string name, bool solo)
    {
        var t = GameObject.CreateTemplate(name);
        if (!solo) t.tag = "DeadPlayer";
        var view = GameObject.CreateTemplate("Dead view");
        // The dead view carries the main camera tag and its own listener, as the live camera does,
        // so it can stand in for it.
        view.tag = Camera.MainCameraTag;
        view.transform.SetParent(t.transform, false);
        view.transform.localPosition = new Vector3(0f, EyeHeight, 0f);
        view.AddComponent<Camera>().fieldOfView = PlayerSettings.VerticalFieldOfView;
        view.AddComponent<AudioListener>();
        var fall = t.AddComponent<DeathCameraFall>();
        fall.view = view.transform;
        // Only the solo body gets this handler; the team body is told apart by its tag instead.
        if (solo) t.AddComponent<PlayerDyingHandlerScript>();
        return t;
    }
}

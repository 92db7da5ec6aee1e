using System.Numerics;
using OutpostStrike.Game.Cutscenes;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Game.Player;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Menu;

/// <summary>
/// The skirmish behind the menu: the camera is a walker going round the outpost's yard; at eight
/// stops it halts, turns to an enemy and fires while the enemy fires back and falls, and between
/// them it changes guns. The walker goes counter-clockwise and looks a little left of where it
/// faces, so whatever it walks to or shoots at shows right of the menu's panels.
/// </summary>
public static class MenuShowcase
{
    private static readonly Vector3 Centre = new(1f, 0f, 5.5f);
    private const float Radius = 7f;
    private const float LapStart = 250f;
    private const int Waypoints = 12;
    private const float EyeHeight = 1.7f;
    private const float ChestHeight = 1.35f;
    private const float LookOffset = 14f;
    private const float WalkSpeed = 1.8f;

    // Held higher and nearer the middle than in play, so the gun shows between the menu's panels and its bottom row of buttons.
    private static readonly Vector3 HandsRaised = new(-0.1f, 0.1f, 0.12f);

    private enum Gun { Pdr, Smg, Carbine }

    /// <summary>A stop: where on the circle (degrees), the gun, and the enemy waiting there (none for a change of gun).</summary>
    private sealed record Stop(float Angle, Gun Gun, Foe? Foe);

    /// <summary>An enemy: its kind, where it stands (on the ground there unless set higher), and how it dies.</summary>
    private sealed record Foe(SoldierType Type, Vector3 At, bool Headshot, bool Limp);

    private static readonly Stop[] Stops =
    [
        new(270f, Gun.Pdr, new Foe(SoldierType.Assault, new Vector3(1.2f, 0f, 5.1f), Headshot: false, Limp: true)),
        new(298f, Gun.Pdr, new Foe(SoldierType.Rifle, new Vector3(4.4f, 0f, 5.3f), Headshot: true, Limp: false)),
        new(322f, Gun.Smg, null),
        new(348f, Gun.Smg, new Foe(SoldierType.Pistol, new Vector3(8.5f, 0f, 13.8f), Headshot: false, Limp: true)),
        new(18f, Gun.Smg, new Foe(SoldierType.Boss, new Vector3(3.2f, 0f, 8.6f), Headshot: true, Limp: true)),
        new(44f, Gun.Carbine, null),
        new(70f, Gun.Carbine, new Foe(SoldierType.Assault, new Vector3(0.2f, 0f, 9f), Headshot: false, Limp: false)),
        new(100f, Gun.Carbine, new Foe(SoldierType.Rifle, new Vector3(-4.5f, 0f, 16.5f), Headshot: false, Limp: true)),
        new(124f, Gun.Pdr, null),
        new(150f, Gun.Pdr, new Foe(SoldierType.Assault, new Vector3(-1.4f, 0f, 5.7f), Headshot: true, Limp: false)),
        new(190f, Gun.Pdr, new Foe(SoldierType.Pistol, new Vector3(-0.6f, 0f, 3.3f), Headshot: false, Limp: true)),
    ];

    /// <summary>What the skirmish is made of, for tests and tools.</summary>
    public sealed record Parts(MMActionManagerScript Manager, PlayerMOvementInMMScript Walker, MMPlayerWeaponHandler Guns,
        IReadOnlyList<MMPlayerActionTriggererScript> Triggers, IReadOnlyList<MMEnemyHandlerScript> Enemies, Camera Camera);

    public static Parts Build()
    {
        var manager = new GameObject("Skirmish").AddComponent<MMActionManagerScript>();
        Ground();

        var start = OnCircle(LapStart);
        var walker = new GameObject("Showcase Player") { tag = MMPlayerActionTriggererScript.PlayerTag };
        walker.transform.position = start;
        walker.transform.rotation = Quat.LookRotation(Tangent(LapStart));
        var body = walker.AddComponent<CapsuleCollider>();
        body.radius = 0.4f;
        body.height = 1.8f;
        body.center = new Vector3(0f, 0.9f, 0f);
        walker.AddComponent<Rigidbody>().isKinematic = true;
        var agent = walker.AddComponent<NavMeshAgent>();
        agent.speed = WalkSpeed;
        agent.acceleration = 4f;
        agent.angularSpeed = 110f;
        agent.radius = 0.4f;
        var guns = walker.AddComponent<MMPlayerWeaponHandler>();
        var movement = walker.AddComponent<PlayerMOvementInMMScript>();
        for (var i = 1; i <= Waypoints; i++) movement.points.Add(OnCircle(LapStart + i * 360f / Waypoints));

        var view = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        view.transform.SetParent(walker.transform, false);
        view.transform.localPosition = new Vector3(0f, EyeHeight, 0f);
        view.transform.localRotation = Quat.Euler(0f, -LookOffset, 0f);
        var camera = view.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.nearClipPlane = 0.05f;
        camera.farClipPlane = 220f;
        view.AddComponent<AudioListener>();
        var bob = view.AddComponent<Headbobber>();
        bob.midpoint = EyeHeight;
        bob.bobbingAmount = 0.035f;
        bob.bobbingSpeed = 0.16f;
        bob.v = 1f;
        movement.headBobber = bob;

        // The guns point where the walker faces, not where the camera looks.
        var hands = new GameObject("Weapon Root");
        hands.transform.SetParent(view.transform, false);
        hands.transform.localPosition = HandsRaised;
        hands.transform.localRotation = Quat.Euler(0f, LookOffset, 0f);
        ShowcaseGuns.Build(hands.transform, guns);

        manager.agent = agent;
        manager.headBob = bob;
        manager.weaponsMuzzles.AddRange(guns.weaponsMuzzle);
        var triggers = new List<MMPlayerActionTriggererScript>();
        var enemies = new List<MMEnemyHandlerScript>();
        foreach (var stop in Stops)
        {
            var trigger = Trigger(stop, guns, triggers.Count);
            triggers.Add(trigger);
            manager.allObj.Add(trigger.gameObject);
            if (stop.Foe is not { } foe) continue;
            var at = foe.At with { Y = MathF.Max(foe.At.Y, MenuBackdrop.Height(foe.At.X, foe.At.Z)) };
            var enemy = ShowcaseEnemy.Build(enemies.Count, foe.Type, at, OnCircle(stop.Angle));
            enemy.player = walker;
            enemy.isHeadshot = foe.Headshot;
            enemy.isRagdollDie = foe.Limp;
            enemy.actionTriggerer = trigger;
            enemy.mPlayerWeaponHandler = guns;
            enemy.playerMuzzle = MuzzleOf(stop.Gun, guns);
            trigger.enemyHandler = enemy;
            // The walker turns about its feet: aiming them at the chest less the eye's height levels the view on the chest.
            manager.playerLookAtPoint.Add(at + new Vector3(0f, ChestHeight - EyeHeight, 0f));
            manager.allObj.Add(enemy.gameObject);
            enemies.Add(enemy);
        }
        // The manager calls itself later (the walker's restart after each death, the lap's restore): its callers are made with the menu.
        manager.gameObject.PrepareMessages();
        return new Parts(manager, movement, guns, triggers, enemies, camera);
    }

    /// <summary>The flat yard the walker's path is baked on; the hills around it are only drawn.</summary>
    private static void Ground()
    {
        var ground = new GameObject("Yard floor");
        ground.transform.position = Centre - new Vector3(0f, 0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(2f * Radius + 6f, 1f, 2f * Radius + 6f);
    }

    private static MMPlayerActionTriggererScript Trigger(Stop stop, MMPlayerWeaponHandler guns, int index)
    {
        var go = new GameObject($"Stop {index + 1}");
        go.transform.position = OnCircle(stop.Angle) + new Vector3(0f, 1f, 0f);
        var volume = go.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(1.6f, 2f, 1.6f);
        var trigger = go.AddComponent<MMPlayerActionTriggererScript>();
        trigger.playerWeaponHandler = guns;
        trigger.isFire = stop.Foe is not null;
        trigger.isChangeWeapon = stop.Foe is null;
        trigger.isPDR = stop.Gun == Gun.Pdr;
        trigger.isSMG = stop.Gun == Gun.Smg;
        trigger.isCarbine = stop.Gun == Gun.Carbine;
        return trigger;
    }

    private static GameObject? MuzzleOf(Gun gun, MMPlayerWeaponHandler guns) => guns.weaponsMuzzle.ElementAtOrDefault((int)gun);

    private static Vector3 OnCircle(float degrees)
    {
        var a = degrees * Mathf.Deg2Rad;
        return Centre + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * Radius;
    }

    /// <summary>The way round the circle (counter-clockwise seen from above).</summary>
    private static Vector3 Tangent(float degrees)
    {
        var a = degrees * Mathf.Deg2Rad;
        return new Vector3(-MathF.Sin(a), 0f, MathF.Cos(a));
    }
}

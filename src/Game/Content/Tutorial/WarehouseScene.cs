/*
 * Assembles the tutorial level: the warehouse, the mission shell, one level slot with four guards,
 * and the objects the lessons act on. Build runs first and calls Handler, which creates the
 * blocker, practice enemy, shooting board and fire zone, then passes the handler to TutorialHud.
 * At play time, enabling the "Tutorial Start" object sets off the first lesson, and walking into
 * the fire zone leads to the shooting lesson. The order of building matters, since the shell needs
 * the extraction point from the layout and the fire zone needs the board's animator.
 */
using System.Numerics;
using OutpostStrike.Game.Behaviours;
using OutpostStrike.Game.Content.Campaign;
using OutpostStrike.Game.Content.Levels;
using OutpostStrike.Game.Content.Missions;
using OutpostStrike.Game.Content.Soldiers;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Shell;
using OutpostStrike.Game.Tutorial;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Tutorial;

/// <summary>
/// The tutorial mission "WarhouseEnvironment": one solo level in the warehouse. The player starts in
/// the practice bay and is taught to look, move, shoot the practice enemy and switch weapons in the
/// shop; then the bay's doorway opens and the hall's soldiers come. Clearing the hall sends the
/// signal that wins the mission, as in the campaign.
/// </summary>
public static class WarehouseScene
{
    public const string Name = SceneNames.DemoMission;

    /// <summary>Seconds into the level before the first lesson.</summary>
    public const float FirstLessonDelay = 2f;

    /// <summary>
    /// The order is look, move, shoot, shop, clear, and Handler appends the texts to the handler's
    /// list in just this order.
    /// </summary>
    public static readonly string[] Lessons =
    [
        "Look around: drag on the right of the screen, or move the mouse.",
        "Walk to the glowing marker: stick or W A S D.",
        "Shoot the practice target: press FIRE, or the left mouse button.",
        "Switch weapons: open the SHOP (B) and pick a weapon, or close it.",
        "The doorway is open. Clear the warehouse of enemies!",
    ];

    /// <summary>
    /// All four stand north of the bay wall at z -14, so the blocked doorway lies between them and
    /// the player. Yaws near 180 turn them towards the bay. The delays of 0, 0, 4 and 8 stagger
    /// their arrival.
    /// </summary>
    private static readonly (Vector3 At, float Yaw, SoldierType Type, float Delay)[] Guards =
    [
        (new Vector3(-6f, 0.05f, 3f), 180f, SoldierType.Pistol, 0f),
        (new Vector3(7f, 0.05f, 8f), 200f, SoldierType.Rifle, 0f),
        (new Vector3(-3f, 0.05f, 17f), 170f, SoldierType.Pistol, 4f),
        (new Vector3(6f, 0.05f, 23f), 190f, SoldierType.Assault, 8f),
    ];

    /// <summary>
    /// These materials and meshes are static and shared, so changing one at run time alters every
    /// piece drawn with it.
    /// </summary>
    private static readonly Material BarrierPaint = new("Tutorial barrier", Color.FromBytes(238, 196, 40));
    private static readonly Material ZoneGlow = new("Tutorial zone", Color.FromBytes(90, 200, 255)) { unlit = true };
    private static readonly Material BoardPaint = new("Shooting board", Color.FromBytes(232, 228, 214));
    /// <summary>
    /// One unit along each side, so the scale given to a piece is its size: a barrier bar scaled to
    /// 5 by 0.25 by 0.2 has those dimensions.
    /// </summary>
    private static readonly Mesh Cube = MeshBuilder.Box(1f, 1f, 1f);
    private static readonly Mesh Column = MeshBuilder.Cylinder(0.5f, 1f, 16);

    public static void Build()
    {
        // Selects solo mode with environment 0 and level 0; without an MMStats instance nothing is
        // selected here.
        if (MMStats.Instance is { } stats)
        {
            stats.selectedMode = GameManagerScript.SoloMode;
            stats.selectedEnvID = 0;
            stats.selectedLevelID = 0;
        }
        var root = new GameObject("Warehouse");
        var layout = Warehouse.Build(root.transform);
        // The anchor comes from the layout, so the warehouse has to be built before the shell that
        // is given its position.
        var extraction = layout.Named("Extraction");
        var shell = MissionShell.Build([(extraction.position, 180f)]);
        shell.Hud.Manager.nextSceneName = SceneNames.FirstGameplay;
        // The start is lifted 0.05 above the floor, the same height the guards are given.
        var slot = LevelHolderBuilder.AddLevel(shell.Levels, Warehouse.PlayerStart + new Vector3(0f, 0.05f, 0f), 0f, killBase: false);
        slot.Handler.isWakingEnemies = false;
        // One health value, read from the first step of curve 1, is set on all four spawners
        // whatever their soldier type.
        var health = LevelTables.CurveFor(1).HealthAt(0);
        foreach (var guard in Guards)
            slot.Spawner(guard.At, guard.Yaw, guard.Type, delay: guard.Delay).health = health;
        new LevelEndings(shell, layout).Add(slot, LevelEnding.Signal);

        var handler = Handler(shell, slot);
        // The object is made inactive before its listener is added, so nothing fires during
        // building. The level enables it at its start, and that enabling begins the look lesson.
        var start = new GameObject("Tutorial Start");
        start.transform.SetParent(slot.Level.transform, false);
        start.SetActive(false);
        start.AddComponent<EnableDisableHelper>()._onenable.AddListener(handler.TriggerLookAreaWithDelay);
        slot.Handler.objEnableOnStart.Add(start);
    }

    /// <summary>
    /// Everything is parented to the level object, so it is switched and removed together with the
    /// level. Practice has to run before FireZone, which passes the board's animator on to its
    /// trigger.
    /// </summary>
    private static TutorialHandlerScript Handler(MissionShell shell, LevelSlot slot)
    {
        var go = new GameObject("Tutorial Handler");
        go.transform.SetParent(slot.Level.transform, false);
        var handler = go.AddComponent<TutorialHandlerScript>();
        handler.tutorialText.AddRange(Lessons);
        handler.lookAreaDelay = FirstLessonDelay;
        handler.enemies = slot.Enemies.gameObject;
        handler.blocker = Blocker(slot.Level.transform);
        (handler.demoEnemy, var board) = Practice(slot.Level.transform);
        handler.fireTriggerer = FireZone(slot.Level.transform, handler, board);
        TutorialHud.Build(shell.Hud, handler, slot.Handler);
        return handler;
    }

    /// <summary>Striped bars across the bay's doorway, solid until the lessons are done.</summary>
    private static GameObject Blocker(Transform level)
    {
        var blocker = new GameObject("Blocker");
        blocker.transform.SetParent(level, false);
        blocker.transform.position = new Vector3(0f, 0f, Warehouse.BayWallZ);
        // The bars sit at heights 0.6, 1.5 and 2.4.
        for (var bar = 0; bar < 3; bar++)
            BombObjective.Piece("Bar", blocker.transform, Cube, BarrierPaint, new Vector3(0f, 0.6f + bar * 0.9f, 0f), new Vector3(Warehouse.DoorWidth, 0.25f, 0.2f));
        // A single box closes the gaps between the bars. It is as wide as the doorway, and its
        // centre at 2.5 with a height of 5 makes it reach from the floor to the top of the bay
        // wall.
        var wall = blocker.AddComponent<BoxCollider>();
        wall.center = new Vector3(0f, 2.5f, 0f);
        wall.size = new Vector3(Warehouse.DoorWidth, 5f, 0.5f);
        return blocker;
    }

    /// <summary>The practice enemy before its shooting board; the board's animator waits for the fire zone.</summary>
    private static (GameObject Enemy, Animator Board) Practice(Transform level)
    {
        var enemy = new GameObject("Practice Enemy") { tag = TutorialHandlerScript.DemoEnemyTag };
        enemy.transform.SetParent(level, false);
        enemy.transform.position = Warehouse.PracticeEnemy;
        enemy.transform.rotation = Quat.Euler(0f, 180f, 0f);
        // The body has to exist before the loop below, which retags the colliders it finds at that
        // moment.
        var body = SoldierModel.Body(enemy, SoldierType.Pistol, Teams.B);
        // Its hits count no headshot and no body hit: they only tell the tutorial.
        foreach (var collider in enemy.GetComponentsInChildren<Collider>()) collider.gameObject.tag = TutorialHandlerScript.DemoEnemyTag;
        // The controller is given no states, just a flag that starts out true.
        enemy.AddComponent<Animator>().runtimeAnimatorController = new AnimatorController("Practice enemy").AddBool(TutorialHandlerScript.DemoEnemyFlag, true);
        enemy.AddComponent<PracticeEnemy>().body = body.Body;

        var board = new GameObject("Shooting Board");
        board.transform.SetParent(level, false);
        board.transform.position = Warehouse.Board;
        BombObjective.Piece("Board", board.transform, Cube, BoardPaint, new Vector3(0f, 1.4f, 0f), new Vector3(2.4f, 2.8f, 0.1f));
        // Half of the 2.8 height, so the collider stands on the floor and matches the drawn board.
        board.AddComponent<BoxCollider>().center = new Vector3(0f, 1.4f, 0f);
        board.GetComponent<BoxCollider>()!.size = new Vector3(2.4f, 2.8f, 0.1f);
        board.AddComponent<ShootingBillBoardScript>();
        var animator = board.AddComponent<Animator>();
        animator.enabled = false;
        return (enemy, animator);
    }

    /// <summary>The glowing zone the move lesson leads to; walking in starts the fire lesson.</summary>
    private static GameObject FireZone(Transform level, TutorialHandlerScript handler, Animator board)
    {
        var zone = new GameObject("Fire Zone");
        zone.transform.SetParent(level, false);
        zone.transform.position = Warehouse.FireZone;
        var volume = zone.AddComponent<BoxCollider>();
        // A trigger lets the player walk into the volume instead of bumping against it.
        volume.isTrigger = true;
        volume.center = new Vector3(0f, 1.5f, 0f);
        // Around the zone's position this covers x from -2.5 to 2.5 and z from -22.5 to -19.5,
        // wider than the ring that marks it.
        volume.size = new Vector3(5f, 3f, 3f);
        var trigger = zone.AddComponent<TriggeringFireTutorial>();
        trigger.tHandler = handler;
        trigger.fireBoardAnimator = board;
        var marker = new GameObject("Zone Marker");
        marker.transform.SetParent(zone.transform, false);
        BombObjective.Piece("Ring", marker.transform, Column, ZoneGlow, new Vector3(0f, 0.02f, 0f), new Vector3(3f, 0.04f, 3f));
        BombObjective.Piece("Beam", marker.transform, Column, ZoneGlow, new Vector3(0f, 3f, 0f), new Vector3(0.25f, 6f, 0.25f));
        trigger.effect = marker;
        // Starts inactive, so walking here early does not begin the fire lesson; the handler holds
        // it as fireTriggerer.
        zone.SetActive(false);
        return zone;
    }
}

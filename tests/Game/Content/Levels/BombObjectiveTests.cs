/*
 * Plays one bomb mission from pick-up to the complete screen in a test engine. Build puts the
 * yard, the mission shell and one level slot together, and the test then acts through the "player"
 * input source and the character controller, stepping the engine after each action. The order
 * counts: the bomb is taken with a held "Use", a first "Fire" plants it and a second one sets it
 * off. Walk and Tap hide the stepping that movement and button presses need.
 */
using OutpostStrike.Game.Behaviours;
using OutpostStrike.Game.Content;
using OutpostStrike.Game.Content.Levels;
using OutpostStrike.Game.Content.Missions;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Player;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Content.Levels;

/// <summary>A bomb objective on a flat yard, played through as a player would: take the bomb, plant it at the cache, back off and blow it.</summary>
public sealed class BombObjectiveTests
{
    /// <summary>
    /// Bomb and cache share X = 0 with the other points walked to, so the route runs along Z with
    /// no corner to steer round.
    /// </summary>
    private static readonly Vector3 BombAt = new(0f, 0f, 6f);
    private static readonly Vector3 CacheAt = new(0f, 0f, 16f);

    [Fact]
    public void Taking_the_bomb_planting_it_at_the_cache_and_setting_it_off_completes_the_mission()
    {
        using var t = Build(out var shell);
        var hands = t.Engine.GetSystem<InputSystem>().Source("player");
        var hud = shell.Hud.Manager;
        var player = EngineObject.FindObjectOfType<playercontroller>()!;
        var pickUp = EngineObject.FindObjectOfType<PlayerPickUpItemScript>()!;
        var detonator = shell.Player.Carousel.weapons[31].GetComponent<RemoteDetonator>()!;
        t.Step(30);
        // Away from the bomb the button prompt is hidden, and no Plant Zone can be found before
        // the bomb is taken.
        Assert.False(pickUp.btnPressButton!.activeSelf);
        Assert.Null(GameObject.Find("Plant Zone"));

        Walk(t, player, BombAt);
        Assert.True(pickUp.btnPressButton.activeSelf);
        Assert.False(pickUp.effect!.activeSelf);
        hands.SetButton("Use", true);
        var held = t.Until(() => pickUp.isComplete, 60 * 5);
        hands.SetButton("Use", false);
        // Until gives back the steps it took, so at 60 steps a second the hold must last 108 to
        // 168 steps.
        Assert.InRange(held / 60f, 1.8f, 2.8f);
        Assert.True(pickUp.bombIcon!.activeSelf);
        Assert.False(pickUp.gameObject.activeSelf);
        Assert.True(LevelPlacemenetManager.Instance!.isKillBAse[0]);
        Assert.Equal(BombObjective.PickupMessage, hud.popupText!.text);

        // The walk ends near Z = 13, three units short of the cache. The bomb must land between
        // 14.9 and 15.3, on the near side of the cache centre at 16.
        Walk(t, player, CacheAt - new Vector3(0f, 0f, 3f));
        // The detonator has to be in hand before "Fire" is tapped, and the change of weapon takes
        // some steps.
        t.Until(() => shell.Player.Carousel.InHand?.gameObject == detonator.gameObject, 60);
        // Looking down at the cache, as one does to plant on it.
        shell.Player.CameraLook.pitch = -20f;
        t.Step(10);
        Tap(t, hands, "Fire");
        Assert.True(detonator.IsPlanted);
        Assert.InRange(detonator.Planted!.transform.position.Z, 14.9f, 15.3f);
        Assert.False(hud.btnFire!.activeSelf);
        Assert.Equal(BombObjective.PlantMessage, hud.popupText.text);

        Walk(t, player, new Vector3(0f, 0f, 3f));
        // The cache is looked up before the blast, because two steps later its tag finds nothing,
        // while this reference still tells whether it blew.
        var cache = GameObject.FindWithTag(RemoteDetonator.TargetTag)!.GetComponent<BombTarget>()!;
        Tap(t, hands, "Fire");
        Assert.True(cache.IsBlown);
        Assert.False(detonator.IsPlanted);
        t.Step(2);
        Assert.Null(GameObject.FindWithTag(RemoteDetonator.TargetTag));
        Assert.NotNull(GameObject.Find("Fragment"));
        Assert.All(hud.controllerUI, ui => Assert.False(ui.activeSelf));
        Assert.Equal(shell.Player.Wrapper.weaponToEquipID, shell.Player.Carousel.equipWeapon);
        Assert.True(player.hitpoints > 0f);
        // Won by the objective: the fight that goes on until the screen opens cannot kill the player.
        player.Damage(player.maxhitpoints * 2f);
        Assert.False(player.IsDead);

        var complete = hud.Screens[UIManagerScript.MissionCompleteScreen];
        // The screen must stay closed for 420 steps and open within the next 90, which is 7 to 8.5
        // seconds from here.
        t.Step(60 * 7);
        Assert.False(complete.activeSelf);
        t.Until(() => complete.activeSelf, 90);
        Assert.Equal(0, t.Engine.ExceptionCount);
    }

    private static TestEngine Build(out MissionShell shell)
    {
        var scenes = GameScenes.Create();
        var t = new TestEngine(options: new EngineOptions { Scenes = scenes, Seed = 5, NoAds = true, SystemMemoryMB = 8000 });
        scenes.PrepareDirectStart!();
        // A lambda cannot capture an out parameter, so the shell goes through this local and is
        // handed to the caller after BuildNow.
        MissionShell built = null!;
        Scenes.BuildNow(() =>
        {
            Floor.Build();
            built = MissionShell.Build([(new Vector3(0f, 0f, 30f), 180f)]);
            var slot = LevelHolderBuilder.AddLevel(built.Levels, new Vector3(0f, 0.05f, 0f), 0f, killBase: false, enemiesDelay: 1f);
            // An enemy far off keeps the level open, as the bomb is the way to win it.
            slot.Spawner(new Vector3(0f, 0f, 45f), 180f, template: MissionTarget.Template()).health = 200f;
            BombObjective.Add(built, slot, BombAt, CacheAt);
        });
        shell = built;
        return t;
    }

    /// <summary>Walks the player's body straight to <paramref name="goal"/> with its character controller.</summary>
    private static void Walk(TestEngine t, playercontroller player, Vector3 goal)
    {
        var body = player.transform;
        var controller = player.GetComponent<CharacterController>()!;
        // The body's height is replaced by the goal's, so distance is measured on the ground
        // alone. Stopping at 0.2 also keeps a zero vector away from Normalize below.
        for (var frames = 0; (goal - body.position with { Y = goal.Y }).Length() > 0.2f; frames++)
        {
            var step = (goal - body.position) with { Y = 0f };
            // Moves at most 0.1 a step, with a small push down to hold the body to the floor.
            // Seven units take about 70 steps, well inside the limit of 600.
            controller.Move(Vector3.Normalize(step) * MathF.Min(step.Length(), 0.1f) + new Vector3(0f, -0.05f, 0f));
            t.Step();
            Assert.True(frames < 600, $"the walk stuck at {body.position}");
        }
        t.Step(3);
    }

    /// <summary>
    /// One step sees the button down and the next sees it up, so a following tap counts as a new
    /// press.
    /// </summary>
    private static void Tap(TestEngine t, InputSource hands, string button)
    {
        hands.SetButton(button, true);
        t.Step();
        hands.SetButton(button, false);
        t.Step();
    }
}

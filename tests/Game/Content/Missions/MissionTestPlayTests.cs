/*
 * Plays the test mission through its real scene and checks what the player sees and is paid. Start
 * picks a level and boots the scene, and ShootDown aims and fires through the player's own look
 * and input until a target falls. The tests cover the store button, the ammo panel, a win by
 * kills, a win by extraction and a loss. Results are read from the HUD screens and from saved
 * values such as "haveCoins" and "Env_1", so amounts held before the fight are noted first.
 */
using OutpostStrike.Game.Content;
using OutpostStrike.Game.Content.Menu;
using OutpostStrike.Game.Content.Missions;
using OutpostStrike.Game.Content.Range;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Menu;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Player;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Content.Missions;

/// <summary>The test mission played headless from a fresh install: won by shooting every target, and lost.</summary>
public sealed class MissionTestPlayTests
{
    /// <summary>
    /// Keeps the links in a list in place of opening them, so a test can count and compare them.
    /// </summary>
    private sealed class RecordingOpener : ILinkOpener
    {
        public List<Uri> Opened { get; } = new();

        public void Open(Uri link) => Opened.Add(link);
    }

    /// <summary>
    /// The level index counts from zero, so 0 is shown as "Level : 1". It has to be set before
    /// Boot, as the scene builds its level from it.
    /// </summary>
    private static TestEngine Start(int level = 0, ILinkOpener? links = null)
    {
        var scenes = GameScenes.Create();
        var t = new TestEngine(options: new EngineOptions { Scenes = scenes, Seed = 5, NoAds = true, SystemMemoryMB = 8000, LinkOpener = links });
        scenes.PrepareDirectStart!();
        MMStats.Instance!.selectedLevelID = level;
        t.Engine.Boot(MissionTestScene.Name);
        t.Step(3);
        return t;
    }

    [Fact]
    public void Both_result_screens_carry_a_rate_us_button_that_opens_the_store_page()
    {
        var links = new RecordingOpener();
        using var t = Start(links: links);
        var ui = new UiDriver(t);
        foreach (var screen in new[] { UIManagerScript.MissionCompleteScreen, UIManagerScript.MissionFailedScreen })
        {
            var shown = UIManagerScript.Insatnce!.Screens[screen];
            // The screens are switched on directly, with no mission played. Each is hidden again
            // after its click so that it does not cover the next one.
            shown.SetActive(true);
            t.Step(2);
            ui.ClickAt(RectTransform.Of(shown.transform.Find("Card/Rate Us")!.gameObject).ScreenRect.center);
            shown.SetActive(false);
        }
        Assert.Equal(2, links.Opened.Count);
        Assert.All(links.Opened, l => Assert.Equal(MainMenuScene.RateUsLink + MMHandler.PackageIdentifier, l.ToString()));
    }

    [Fact]
    public void The_hud_names_the_weapon_in_hand_and_counts_its_rounds_as_it_fires_and_switches()
    {
        using var t = Start();
        var panel = EngineObject.FindObjectOfType<OutpostStrike.Game.Weapons.WeaponAmmoPanel>()!;
        var carousel = GameObject.FindWithTag("Player")!.GetComponent<WeaponCarousel>()!;
        t.Step(60);
        var gun = carousel.InHand!;
        Assert.Equal(gun.stats.Name, panel.weaponName!.text);
        // A fresh weapon shows a full magazine on both sides of the slash, and one tap of "Fire"
        // must lower the left number by one.
        Assert.Equal($"{gun.stats.Magazine} / {gun.stats.Magazine}", panel.rounds!.text);
        var hands = t.Engine.GetSystem<InputSystem>().Source("player");
        hands.TapButton("Fire");
        t.Step(30);
        Assert.Equal($"{gun.stats.Magazine - 1} / {gun.stats.Magazine}", panel.rounds.text);
        // Chooses the one of 17 and 24 that is not current, so the name on the panel has to
        // change.
        var other = carousel.currentWeapon == 17 ? 24 : 17;
        carousel.SwitchWeaponWithIndex(other);
        t.Step(60);
        // InHand is read again because gun still refers to the weapon that was put away.
        Assert.Equal(carousel.InHand!.stats.Name, panel.weaponName.text);
        Assert.NotEqual(gun.stats.Name, panel.weaponName.text);
    }

    [Fact]
    public void Shooting_every_target_of_the_kill_base_level_dances_to_the_complete_screen_that_pays_and_opens_the_next_level()
    {
        using var t = Start();
        var manager = GameManagerScript.Instance!;
        var hud = UIManagerScript.Insatnce!;
        // Noted before the first shot, so that the payment can be checked as a difference.
        var coins = Prefs.GetInt("haveCoins");
        Assert.Equal(1, Prefs.GetInt("Env_1"));
        Assert.Equal("Level : 1", manager.levelsCounters!.text);
        Assert.Equal("0/4", manager.enemiesCounter!.text);
        var body = GameObject.FindWithTag("Player")!;
        Assert.InRange(Vector3.Distance(body.transform.position, MissionTestScene.Start), 0f, 0.3f);

        var hands = t.Engine.GetSystem<InputSystem>().Source("player");
        var kills = 0;
        while (kills < 4)
        {
            // Targets need not be standing yet when a kill is done, so each round waits up to 600
            // steps for one.
            t.Until(() => EngineObject.FindObjectsOfType<MissionTarget>().Any(x => !x.IsDown), 600);
            // The target with the smallest Z comes first, which gives a fixed order when several
            // stand.
            var target = EngineObject.FindObjectsOfType<MissionTarget>().Where(x => !x.IsDown).OrderBy(x => x.transform.position.Z).First();
            // The first kill aims at the head, which is what lets the headshot total below be at
            // least one.
            ShootDown(t, hands, body, target, aimAtHead: kills == 0);
            kills++;
            Assert.Equal($"{kills}/4", manager.enemiesCounter.text);
        }

        Assert.Equal(new Color(0f, 1f, 0f, 1f), manager.enemiesCounter.color);
        Assert.True(manager.totalHeadshot >= 1);
        Assert.True(t.Logged("Player Repos!"));
        var dancer = EngineObject.FindObjectOfType<OutpostStrike.Game.Cutscenes.PLayerEndDanceHandlerScript>()!.player!;
        t.Until(() => dancer.activeSelf, 60 * 3);
        Assert.False(body.activeSelf);
        var complete = hud.Screens[UIManagerScript.MissionCompleteScreen];
        t.Until(() => complete.activeSelf, 60 * 20);
        Assert.True(GameObject.Find("Victory")!.activeSelf);

        // A kill pays 400 and a headshot 600 on top. Four kills with one headshot give 1600 + 600
        // = 2200. The totals come from the manager, as a body shot is not ruled out as a headshot
        // here.
        var pay = manager.totalKilledEnemies * 400 + manager.totalHeadshot * 600;
        Assert.Equal(coins + pay, Prefs.GetInt("haveCoins"));
        Assert.Equal(2, Prefs.GetInt("Env_1"));
        Assert.True(hud.isGamePause);
        Assert.False(Input.CursorLocked);
        var counter = complete.GetComponent<MissionCompleteHandlerScript>()!.achievedCoinsTM!;
        // Gives the coin label time to reach the full sum before its text is compared.
        t.Step(60);
        Assert.Equal(pay.ToString(), counter.text);

        new UiDriver(t).Click("HUD/Mission Complete/Card/Next");
        // Next loads a scene of the same name, so the name alone would already match. A different
        // manager instance proves that the new scene has taken over.
        t.Until(() => Scenes.ActiveName == MissionTestScene.Name && GameManagerScript.Instance != manager, 120);
        Assert.Equal(1, MMStats.Instance!.selectedLevelID);
        t.Step(3);
        Assert.Equal("Level : 2", GameManagerScript.Instance!.levelsCounters!.text);
        // The complete screen paused the game, so normal time must be back once the next level
        // runs.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0, t.Engine.ExceptionCount);
    }

    [Fact]
    public void Clearing_the_second_level_shows_the_extraction_and_walking_onto_it_completes_the_mission()
    {
        using var t = Start(level: 1);
        var body = GameObject.FindWithTag("Player")!;
        var hands = t.Engine.GetSystem<InputSystem>().Source("player");
        // Two kills clear this level; there is no check for a complete screen until the body
        // reaches the exit.
        for (var kills = 0; kills < 2; kills++)
        {
            t.Until(() => EngineObject.FindObjectsOfType<MissionTarget>().Count(x => !x.IsDown) > 0, 600);
            var target = EngineObject.FindObjectsOfType<MissionTarget>().First(x => !x.IsDown);
            ShootDown(t, hands, body, target, aimAtHead: false);
        }
        var exit = GameObject.Find("Extraction")!;
        t.Step(2);
        Assert.True(exit.activeInHierarchy);
        // The body is set down half a unit from the exit's centre rather than walked there, just
        // above the ground.
        body.transform.position = exit.transform.position + new Vector3(0f, 0.05f, -0.5f);
        var complete = UIManagerScript.Insatnce!.Screens[UIManagerScript.MissionCompleteScreen];
        t.Until(() => complete.activeSelf, 200);
        // Winning at index 1 leaves the stored value at 1, unlike the win at index 0, which raises
        // it to 2.
        Assert.Equal(1, Prefs.GetInt("Env_1"));
    }

    [Fact]
    public void A_player_who_falls_after_one_kill_sees_the_failed_screen_paid_for_that_kill_and_progress_stays()
    {
        using var t = Start();
        var coins = Prefs.GetInt("haveCoins");
        var body = GameObject.FindWithTag("Player")!;
        var hands = t.Engine.GetSystem<InputSystem>().Source("player");
        t.Until(() => EngineObject.FindObjectsOfType<MissionTarget>().Count > 0, 600);
        ShootDown(t, hands, body, EngineObject.FindObjectsOfType<MissionTarget>().OrderBy(x => x.transform.position.Z).First(), aimAtHead: false);
        var manager = GameManagerScript.Instance!;
        // Worked out from the totals after the single kill, so it is 400, or 1000 if the shot
        // counted as a headshot.
        var pay = manager.totalKilledEnemies * 400 + manager.totalHeadshot * 600;

        body.GetComponent<playercontroller>()!.Damage(10000f);
        var failed = UIManagerScript.Insatnce!.Screens[UIManagerScript.MissionFailedScreen];
        t.Until(() => failed.activeSelf, 60 * 5);
        Assert.Equal(coins + pay, Prefs.GetInt("haveCoins"));
        Assert.Equal(1, Prefs.GetInt("Env_1"));
        // The failed screen leaves time at the frozen scale, and the complete screen must not open
        // beside it.
        Assert.Equal(UIManagerScript.FrozenTimeScale, Time.timeScale);
        Assert.False(UIManagerScript.Insatnce.Screens[UIManagerScript.MissionCompleteScreen].activeSelf);
    }

    /// <summary>Turns the player to the target and keeps firing until it is down.</summary>
    private static void ShootDown(TestEngine t, InputSource hands, GameObject body, MissionTarget target, bool aimAtHead)
    {
        // The aim point is a child collider's position, chosen by tag and read once, so it does
        // not follow a target that moves. First throws if the target has no collider with that
        // tag.
        var point = target.GetComponentsInChildren<Collider>().First(c => c.CompareTag(aimAtHead ? "Headshot" : "HitBox")).transform.position;
        var look = body.GetComponent<BodyLook>()!;
        var eye = Camera.main!.transform;
        var frames = 0;
        while (!target.IsDown)
        {
            // Worked out anew each step because the eye can move. The flat part of the direction
            // turns the body, and the full direction sets the camera's pitch.
            var to = point - eye.position;
            look.Face(new Vector3(to.X, 0f, to.Z));
            look.cameraLook!.FacePitch(to);
            // A pistol fires once per press.
            if (frames % 8 == 0) hands.TapButton("Fire");
            t.Step();
            // Gives up after 1800 steps, 30 seconds at 60 a second, and reports health, weapon,
            // pause and aim to show why the shots had no effect.
            if (++frames > 60 * 30) Assert.Fail($"The target did not go down: {target.GetComponent<HealthScript>()!.health} hand {body.GetComponent<WeaponCarousel>()!.InHand?.name} pause {UIManagerScript.Insatnce!.isGamePause} eye {eye.position} pt {point}");
        }
        // Two more steps let counters and labels take in the kill before the caller reads them.
        t.Step(2);
    }
}

/*
 * Runs the menu's background skirmish and checks its laps, enemies, gun changes, animations and
 * sound. Build creates the showcase inside a scene build and returns its parts: walker, manager,
 * enemies, triggers and guns. Most tests let the walker go round by itself and wait for a state
 * with Until, while two take over by calling the manager or the guns directly. Time advances at 30
 * frames a second, so frame counts here stand for twice the time they would at 60.
 */
using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Content.Menu;
using OutpostStrike.Game.Content.Sounds;
using OutpostStrike.Game.Cutscenes;
using OutpostStrike.Game.Saves;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Cutscenes;

/// <summary>The skirmish behind the menu, as the menu builds it, on a test clock.</summary>
public sealed class MenuShowcaseTests
{
    private const double Step = 1.0 / 30.0;
    /// <summary>
    /// 1800 frames, or 60 seconds at this step: the longest a wait for a lap, a stop or a trigger
    /// may last.
    /// </summary>
    private const int LapFrames = 60 * 30;

    /// <summary>
    /// The parts are assigned inside the build callback, which has run by the time BuildNow
    /// returns. When sound is wanted, its handler is created first in the same build, so it exists
    /// before the showcase does.
    /// </summary>
    private static MenuShowcase.Parts Build(bool withSounds = false)
    {
        MenuShowcase.Parts parts = null!;
        Scenes.BuildNow(() =>
        {
            if (withSounds)
            {
                var sound = new GameObject("SoundHandler");
                var facade = sound.AddComponent<SoundHandlerScript>();
                facade.bgSource = sound.AddComponent<AudioSource>();
                facade.otherSource = sound.AddComponent<AudioSource>();
                GameSounds.Fill(facade);
                // The menu music is not the showcase's to silence.
                facade.mmBG = null;
            }
            parts = MenuShowcase.Build();
        });
        return parts;
    }

    /// <summary>The short circuit ends its lap at the eighth stop, before that enemy is even hit.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void Every_enemy_falls_in_each_of_three_laps_and_stands_again_for_the_next(bool limpAtTheEighthStop, bool shortCircuit)
    {
        using var t = new TestEngine();
        var s = Build();
        // Takes out the walker's points at index 10 and 11, which makes the shorter circuit.
        if (shortCircuit) s.Walker.points.RemoveRange(10, 2);
        var last = s.Enemies[^1];
        last.isRagdollDie = limpAtTheEighthStop;
        // An empty sound list must not disturb the death of this enemy; an error there would show
        // in the exception count at the end.
        last.deathSFX.Clear();
        Assert.Equal(8, s.Enemies.Count);
        for (var lap = 1; lap <= 3; lap++)
        {
            var fallen = new HashSet<MMEnemyHandlerScript>();
            // The condition does double duty: while waiting for the lap it also notes who has
            // fallen. A look at the end would come too late, because the enemies are stood up
            // again for the next lap. The set ignores an enemy seen dead on many frames.
            t.Until(() =>
            {
                foreach (var e in s.Enemies)
                    if (e.IsDead) fallen.Add(e);
                return s.Manager.laps == lap;
            }, LapFrames, Step);
            Assert.Equal(8, fallen.Count);
            Assert.Equal(0, s.Manager.rotatePointID);
            // At the first stop of the next lap every enemy stands at its post.
            t.Until(() => s.Manager.doRotate, LapFrames, Step);
            Assert.All(s.Enemies, e => Assert.True(e.gameObject.activeSelf && !e.IsDead, $"{e.name} is missing"));
            // The first trigger is left out because the walker has just arrived at it and it may
            // already be used up.
            Assert.All(s.Triggers.Skip(1), x => Assert.True(x.gameObject.activeSelf));
        }
        Assert.Equal(0, t.Engine.ExceptionCount);
    }

    [Fact]
    public void A_fallen_enemy_stops_turning_and_one_switched_on_again_is_not_taken_away_by_its_old_switch_off()
    {
        using var t = new TestEngine();
        var s = Build();
        var enemy = s.Enemies[0];
        Assert.True(enemy.isRagdollDie);
        t.Until(() => enemy.IsDead, LapFrames, Step);
        // The rotation is taken at the moment of death and must be exactly the same a second
        // later, so even a slight turn towards the player fails.
        var turn = enemy.transform.rotation;
        t.Step(30, Step);
        Assert.Equal(turn, enemy.transform.rotation);
        // Switching off and on at once revives the enemy while the timed switch-off from its death
        // may still be pending. The six seconds that follow give that old timer the chance to
        // fire, and it must not take the enemy away.
        enemy.gameObject.SetActive(false);
        enemy.gameObject.SetActive(true);
        t.Step(6 * 30, Step);
        Assert.True(enemy.gameObject.activeSelf);
        Assert.False(enemy.IsDead);
    }

    [Fact]
    public void A_change_of_gun_without_an_enemy_does_not_stop_the_walker()
    {
        using var t = new TestEngine();
        var s = Build();
        // A trigger without an enemy only changes the gun; this one brings out the SMG.
        var change = s.Triggers.First(x => x.enemyHandler is null);
        Assert.True(change.isSMG && change.isChangeWeapon);
        t.Until(() => change.isOnce, LapFrames, Step);
        // Once the trigger has fired, the walker must be neither turning to a target nor halted.
        // The trigger then goes inactive, and the SMG replaces the PDR within two more seconds.
        Assert.False(s.Manager.doRotate);
        Assert.False(s.Manager.agent!.isStopped);
        t.Until(() => !change.gameObject.activeSelf, 300, Step);
        t.Until(() => s.Guns.smgAnimator!.gameObject.activeSelf, 60, Step);
        Assert.False(s.Guns.pdrModel!.activeSelf);
    }

    /// <summary>
    /// Columns are operation, its id, the gun expected to play, the clip, and whether it loops. The
    /// gun is listed separately because an operation can act on another one: TrigerScrifleAnim with
    /// 3 plays the hide clip of the Carbine. In these rows only id 1 loops.
    /// </summary>
    public static TheoryData<string, int, string, string, bool> GunClips => new()
    {
        { nameof(MMPlayerWeaponHandler.TrigerPDRAnim), 0, "PDR", "PDRfire", false },
        { nameof(MMPlayerWeaponHandler.TrigerPDRAnim), 1, "PDR", "PDRfire", true },
        { nameof(MMPlayerWeaponHandler.TrigerSMGAnim), 2, "SMG", "smgreload_1", false },
        { nameof(MMPlayerWeaponHandler.TrigerSMGAnim), 3, "SMG", "smghide_1", false },
        { nameof(MMPlayerWeaponHandler.TrigerCarbineAnim), 1, "Carbine", "carbineFire", true },
        { nameof(MMPlayerWeaponHandler.TrigerThumperAnim), 2, "Thumper", "thumperreload2", false },
        { nameof(MMPlayerWeaponHandler.TrigerThumperAnim), 3, "Thumper", "thumperHide_1", false },
        { nameof(MMPlayerWeaponHandler.TrigerScrifleAnim), 0, "SCrifle", "SCrifleFire_1", false },
        { nameof(MMPlayerWeaponHandler.TrigerScrifleAnim), 3, "Carbine", "carbineHide", false },
    };

    [Theory]
    [MemberData(nameof(GunClips))]
    public void Each_gun_operation_plays_its_named_clip_on_its_gun(string operation, int id, string gun, string clip, bool loops)
    {
        using var t = new TestEngine();
        var s = Build();
        var players = new Dictionary<string, Animation>
        {
            ["PDR"] = s.Guns.pdrAnimation!, ["SMG"] = s.Guns.smgAnimator!, ["Carbine"] = s.Guns.carbineAnimator!,
            ["Thumper"] = s.Guns.thumperAnim!, ["SCrifle"] = s.Guns.scrifleAniamtor!,
        };
        // All five guns are switched on so that whichever one the operation addresses can play.
        // Two seconds pass first, so a clip started by switching on is less likely to be mistaken
        // for the result.
        foreach (var p in players.Values) p.gameObject.SetActive(true);
        t.Step(60, Step);
        s.Guns.gameObject.SendMessage(operation, id);
        Assert.True(players[gun].IsPlaying(clip), $"{gun} plays {players[gun].currentClip?.name ?? "nothing"}");
        Assert.Equal(loops ? WrapMode.Loop : WrapMode.Once, players[gun][clip]!.wrapMode);
    }

    [Fact]
    public void With_nothing_to_restore_twenty_stops_reuse_the_eight_targets_and_a_lap_still_resets_the_count()
    {
        using var t = new TestEngine();
        var s = Build();
        s.Manager.allObj.Clear();
        // Stops are made by hand here.
        foreach (var x in s.Triggers) x.gameObject.SetActive(false);
        t.Step(2, Step);
        var walker = s.Walker.transform;
        for (var stop = 0; stop < 20; stop++)
        {
            s.Manager.StopPlayer();
            t.Step(15, Step);
            // The eight targets repeat, so stop 8 looks at target 0 again and stop 19 at target 3.
            // The dot product of the two unit vectors must exceed 0.99, which allows about 8
            // degrees of error after half a second of turning.
            var target = s.Manager.playerLookAtPoint[stop % 8];
            var facing = Vector3.Dot(walker.forward, Vector3.Normalize(target - walker.position));
            Assert.True(facing > 0.99f, $"stop {stop + 1} faces its target ({facing:0.000})");
            s.Manager.StartPlayer();
            t.Step(30, Step);
        }
        // The counter itself runs on to 20 and does not wrap at eight; only the end of a lap puts
        // it back to 0.
        Assert.Equal(20, s.Manager.rotatePointID);
        s.Manager.LapCompleted();
        Assert.Equal(0, s.Manager.rotatePointID);
        Assert.Equal(0, t.Engine.ExceptionCount);
    }

    [Theory]
    [InlineData(false, 0.5f, true)]
    [InlineData(true, 0.5f, false)]
    [InlineData(false, 0f, false)]
    public void The_skirmish_is_heard_at_the_effects_volume_and_silent_when_muted_or_at_zero(bool muted, float effects, bool heard)
    {
        using var t = new TestEngine();
        // The volume is saved before the build so that the sound components find it when they
        // start.
        SavedGame.Sound = effects;
        var s = Build(withSounds: true);
        s.Guns.isMuteSFX = muted;
        var mixer = Engine.Current.GetSystem<AudioMixer>();
        // Holds one frame of sound, 1/30 second with two floats per sample step, so the mixed
        // audio keeps pace with the game clock.
        var buffer = new float[2 * (int)(AudioMixer.SampleRate * Step)];
        var peak = 0f;
        // Far enough for two stops, a headshot among them, and a change of gun.
        for (var frame = 0; frame < 12 * 30; frame++)
        {
            t.Step(1, Step);
            mixer.Mix(buffer);
            foreach (var sample in buffer) peak = MathF.Max(peak, MathF.Abs(sample));
        }
        // The loudest sample of the whole run decides: anything above zero counts as heard, so the
        // muted and zero cases must be silent to the last sample.
        Assert.Equal(heard, peak > 0f);
    }
}

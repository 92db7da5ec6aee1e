/*
 * Checks the endings of a mission: where the victory dance takes place, how its music rises and
 * fades, and how one level's end volume reacts to the player. Each test builds a small scene by
 * hand within BuildNow, wiring only the objects the component needs, and then steps the engine.
 * Delays are tested from both sides, with one look just before the moment and one just after.
 * Unless a step is given, 60 frames make a second.
 */
using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Cutscenes;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Missions;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Cutscenes;

public sealed class VictoryDanceTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(6)]
    public void The_dance_spot_comes_from_the_selected_environment_only_and_the_model_appears_two_seconds_later(int env)
    {
        using var t = new TestEngine();
        PLayerEndDanceHandlerScript dance = null!;
        GameObject hidden = null!;
        Scenes.BuildNow(() =>
        {
            // Set during the build, so the selected environment is known before the dance
            // component first runs.
            new GameObject("MMStats").AddComponent<MMStats>().selectedEnvID = env;
            dance = new GameObject("Dance").AddComponent<PLayerEndDanceHandlerScript>();
            // The array lets a zero-based environment number reach the separately named lists:
            // selectedEnvID 2 belongs to env_3.
            var lists = new[] { dance.env_1, dance.env_2, dance.env_3, dance.env_4, dance.env_5, dance.env_6, dance.env_7 };
            for (var e = 0; e < 7; e++)
                for (var s = 0; s < 3; s++)
                {
                    var spot = new GameObject($"Env {e} spot {s}");
                    // The position encodes its origin: environment 2, spot 1 stands at X = 201. A
                    // result between 200 and 202 can therefore only come from environment 2,
                    // whichever of its three spots was picked.
                    spot.transform.position = new Vector3(e * 100f + s, 0f, 0f);
                    lists[e].Add(spot.transform);
                }
            dance.player = new GameObject("Model");
            dance.player.SetActive(false);
            hidden = new GameObject("First person");
            dance.objToDisable.Add(hidden);
        });
        t.Step();
        Assert.InRange(dance.reposPlayer!.position.X, env * 100f, env * 100f + 2f);
        dance.ReposPlayer();
        Assert.True(t.Logged("Player Repos!"));
        // After 110 frames, about 1.8 seconds, the model must still be hidden; 12 more bring the
        // total to 122, just past two seconds, and it must be visible.
        t.Step(110);
        Assert.False(dance.player!.activeSelf);
        t.Step(12);
        Assert.True(dance.player.activeSelf);
        Assert.False(hidden.activeSelf);
        Assert.Equal(dance.reposPlayer.position, dance.player.transform.position);
    }

    [Fact]
    public void The_dance_track_swells_to_0_9_and_fades_without_touching_the_win_music_after_it()
    {
        using var t = new TestEngine();
        DancePlayerHandler dancer = null!;
        SoundHandlerScript sound = null!;
        // Both clips are silent and equally long; the test tells them apart by reference, and only
        // the source's volume matters.
        var track = AudioClip.Create("Dance", new float[1000], 1)!;
        var win = AudioClip.Create("Win", new float[1000], 1)!;
        Scenes.BuildNow(() =>
        {
            sound = new GameObject("Sound").AddComponent<SoundHandlerScript>();
            sound.bgSource = sound.gameObject.AddComponent<AudioSource>();
            sound.missionCompleteFailedClips.Add(win);
            dancer = new GameObject("Dancer").AddComponent<DancePlayerHandler>();
            dancer.handweapon = new GameObject("Hand");
            dancer.backDemoweapon = new GameObject("Back");
            // Starts with the weapon in the hand and the one on the back hidden, so the swap made
            // by ToSetWeapon is visible.
            dancer.backDemoweapon.SetActive(false);
            dancer.danceSFX.Add(track);
        });
        t.Step();
        // The same method is called twice with opposite effect: this call starts the track and
        // puts the weapon on the back, the later one begins the fade and ends with the weapon in
        // the hand again.
        dancer.ToSetWeapon();
        Assert.Same(track, sound.bgSource!.clip);
        Assert.True(dancer.backDemoweapon!.activeSelf && !dancer.handweapon!.activeSelf);
        t.Step(60 * 13);
        Assert.Equal(0.9f, sound.bgSource.volume, 3);
        dancer.ToSetWeapon();
        // A little over one second into the fade the volume has dropped from 0.9 to 0.7, so the
        // fade is still under way when the win music starts on the same source. Three seconds
        // later that music must stand at full volume, which fails if the old fade keeps lowering
        // it.
        t.Step(60 + 5);
        Assert.Equal(0.7f, sound.bgSource.volume, 3);
        sound.TriggerWinLoss(0);
        t.Step(60 * 3);
        Assert.Equal(1f, sound.bgSource.volume);
        Assert.True(dancer.handweapon.activeSelf);
    }

    [Fact]
    public void The_tenth_level_ending_reacts_to_the_player_once_and_asks_for_the_complete_screen_after_five_seconds()
    {
        using var t = new TestEngine();
        Env_1Level10EndDetectorScript end = null!;
        GameObject fps = null!, scene = null!;
        UIManagerScript hud = null!;
        Collider body = null!;
        Scenes.BuildNow(() =>
        {
            hud = new GameObject("HUD").AddComponent<UIManagerScript>();
            // Three hidden screens fill the list so that index 1, the one awaited at the end,
            // exists.
            for (var i = 0; i < 3; i++)
            {
                var s = new GameObject($"Screen {i}");
                s.SetActive(false);
                hud.Screens.Add(s);
            }
            var manager = new GameObject("Manager").AddComponent<GameManagerScript>();
            fps = new GameObject("FPS");
            manager.FPSPlayerData.Add(fps);
            var volume = new GameObject("End");
            volume.AddComponent<BoxCollider>().isTrigger = true;
            end = volume.AddComponent<Env_1Level10EndDetectorScript>();
            scene = new GameObject("Chief scene");
            scene.SetActive(false);
            end.cutSceneData.Add(scene);
            var player = new GameObject("Player") { tag = "Player" };
            // The player begins five metres away from the end volume, so the move to the origin is
            // a real entry.
            player.transform.position = new Vector3(0f, 0f, -5f);
            body = player.AddComponent<CharacterController>();
        });
        t.Step();
        body.transform.position = Vector3.Zero;
        t.Step(3);
        Assert.True(end.isOnce);
        Assert.False(fps.activeSelf);
        Assert.True(scene.activeSelf);
        // The scene is switched off by hand before the player leaves and enters again. If the
        // second entry were acted on, the scene would come back on, so its staying off proves the
        // single reaction.
        scene.SetActive(false);
        body.transform.position = new Vector3(0f, 0f, -5f);
        t.Step(3);
        body.transform.position = Vector3.Zero;
        t.Step(3);
        Assert.False(scene.activeSelf);

        end.TriggerMissionCompleteScreen();
        // Four seconds in, the screen must still be hidden; 65 more frames reach 305, just beyond
        // five seconds.
        t.Step(60 * 4);
        Assert.False(hud.Screens[1].activeSelf);
        t.Step(65);
        Assert.True(hud.Screens[1].activeSelf);
    }
}

/*
 * Exercises the sound facade, a component that drives one audio source for music and one for
 * one-shot sounds, against synthesised clips. Each test opens a TestEngine first, since the
 * facade's objects live in it, then builds the facade through one shared helper, calls trigger
 * methods and reads the state of the two sources. The facade is also reached through a static
 * instance, so a second copy in the same engine changes what the calls act on.
 */
using OutpostStrike.Game.Audio;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Audio;

public class SoundHandlerScriptTests
{
    private static AudioClip Clip(string name, float seconds = 2f) => ClipSynth.ToClip(name, ClipSynth.Tone(440, seconds, 0.5f));

    /// <summary>The facade as the menu scene builds it: two sources, a few clips, woken after its fields are set.</summary>
    private static SoundHandlerScript Facade()
    {
        var go = new GameObject("Sound");
        // AddComponent on an active object would wake the facade at once, before its sources and
        // clips exist, so the object is switched on last.
        go.SetActive(false);
        new GameObject("listener").AddComponent<AudioListener>();
        var facade = go.AddComponent<SoundHandlerScript>();
        facade.bgSource = go.AddComponent<AudioSource>();
        facade.otherSource = go.AddComponent<AudioSource>();
        // With both sources kept from starting by themselves, a sound heard in a test was started
        // by the facade.
        facade.bgSource.playOnAwake = facade.otherSource.playOnAwake = false;
        facade.mmBG = Clip("menu music", 10f);
        facade.LWSBG = Clip("loadout music", 10f);
        facade.missionCompleteFailedClips = [Clip("win"), Clip("loss")];
        facade.coinSFX = Clip("coin", 0.2f);
        facade.headshotSFX = Clip("headshot", 1f);
        go.SetActive(true);
        return facade;
    }

    [Fact]
    public void Creation_starts_the_menu_music_looping_at_a_fifth_and_a_replay_restarts_it()
    {
        using var t = new TestEngine();
        var facade = Facade();
        Assert.Same(facade, SoundHandlerScript.Insatnce);
        var music = facade.bgSource!;
        Assert.Equal((true, true, 0.2f), (music.isPlaying, music.loop, music.volume));
        t.Step(60);
        Assert.True(music.time > 0.5f);
        // The volume is moved off 0.2 so that the last check proves the replay sets it again.
        music.volume = 0.9f;
        facade.TriggerMMSelectionBG();
        Assert.True(music.time < 0.1f);
        Assert.Equal(0.2f, music.volume);
    }

    [Fact]
    public void The_win_and_loss_stinger_silences_one_shots_and_plays_once_at_full_volume()
    {
        using var t = new TestEngine();
        var facade = Facade();
        facade.TriggerHeadShotSFX();
        facade.TriggerPlayerDeadSFX();
        Assert.False(facade.bgSource!.enabled);
        t.Step();
        facade.TriggerWinLoss(1);
        Assert.True(facade.bgSource.enabled);
        Assert.Equal((1f, false), (facade.bgSource.volume, facade.bgSource.loop));
        Assert.Equal("loss", facade.bgSource.clip!.name);
        // The headshot clip lasts 1 s and one frame has passed, so silence here means it was
        // stopped, not that it ran out.
        Assert.False(facade.otherSource!.isPlaying);
        Assert.True(facade.bgSource.isPlaying);
    }

    [Fact]
    public void A_second_copy_removes_itself_but_its_loadout_cue_sets_the_lasting_music_volume()
    {
        using var t = new TestEngine();
        var lasting = Facade();
        var copy = Facade();
        lasting.bgSource!.volume = 0.3f;
        // The call goes to the copy before its removal takes effect, yet the lasting facade's
        // source changes.
        copy.TriggerLWSelection();
        Assert.Equal(1f, lasting.bgSource.volume);
        t.Step();
        Assert.True(copy.IsDestroyed);
        Assert.Same(lasting, SoundHandlerScript.Insatnce);
    }

    [Fact]
    public void Missing_clips_and_indices_outside_a_list_play_nothing()
    {
        using var t = new TestEngine();
        var facade = Facade();
        facade.TriggerWinLoss(7);
        facade.BtnClickSFX(3);
        facade.TriggerDieSFX();
        Assert.False(facade.otherSource!.isPlaying);
        // Creation had started the menu music, so its silence shows that a request without a clip
        // can still stop what was playing.
        Assert.False(facade.bgSource!.isPlaying);
        Assert.Equal(0, t.Engine.ExceptionCount);
    }
}

/*
 * Checks that settings are applied, saved and shown again, for sound, sensitivity, graphics and
 * language. Most tests boot the real menu through MenuRig, change a control, and then read the
 * stored value and the thing it drives, such as a source's volume or the quality level.
 * Persistence is checked by loading the menu scene again and reading the new controller. One test
 * builds a controller by hand in a bare engine, to count the cues it plays when activated.
 */
using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Content.Menu;
using OutpostStrike.Game.Menu;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Menu;

/// <summary>The settings handlers of the menu controller, in the real menu scene and in a bare rig.</summary>
public sealed class MenuSettingsTests
{
    /// <summary>
    /// A stored zero is a real choice and must not be taken for a missing value. It has to give a
    /// silent source and the off toggle.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.8f, true)]
    public void A_stored_music_volume_is_applied_and_shown_a_stored_zero_as_off(float stored, bool on)
    {
        using var t = MenuRig.Start(_ => Prefs.SetFloat("music", stored));
        var mm = MenuRig.Menu;
        Assert.Equal(stored, mm.bgSource!.volume, 3);
        Assert.Equal(stored, mm.musicSlider!.value, 3);
        Assert.Equal((on, !on), (mm.MusicBtn_on!.isOn, mm.MusicBtn_off!.isOn));
        // The controller must use the source of the lasting sound object, not one of its own, or
        // volume changes would miss the music that is playing.
        Assert.Same(SoundHandlerScript.Insatnce!.bgSource, mm.bgSource);
    }

    [Fact]
    public void Music_and_sound_switched_off_stay_off_on_the_next_visit()
    {
        using var t = MenuRig.Start();
        var ui = new UiDriver(t);
        var mm = MenuRig.Menu;
        mm.BtnOnSettingClick();
        ui.Click("Menu Canvas/Settings/Audio/Music Off");
        ui.Click("Sound Off");
        Assert.Equal((0f, 0f), (Prefs.GetFloat("music"), Prefs.GetFloat("sound")));
        Assert.Equal(0f, mm.bgSource!.volume);
        // The two toggles work as a pair, so one click changes both and each logs its own new
        // state.
        Assert.True(t.Logged("MusicOFF_TOGGLE is now ON"));
        Assert.True(t.Logged("MusicON_TOGGLE is now OFF"));
        Scenes.Load("MM");
        t.Step(3);
        // The reload brings a new controller, so the old reference must not be used for the checks
        // below.
        mm = MenuRig.Menu;
        Assert.Equal((0f, 0f), (mm.bgSource!.volume, mm.sfxSource!.volume));
        Assert.Equal((false, true), (mm.MusicBtn_on!.isOn, mm.MusicBtn_off!.isOn));
        Assert.Equal((false, true), (mm.SoundBtn_on!.isOn, mm.SoundBtn_off!.isOn));
    }

    [Fact]
    public void Sliders_store_their_values_and_drive_the_sources()
    {
        using var t = MenuRig.Start();
        var mm = MenuRig.Menu;
        // Assigning a slider's value runs its change handler, just as dragging it would, and that
        // handler stores and applies the value.
        mm.musicSlider!.value = 0.35f;
        mm.sfxSlider!.value = 0.9f;
        mm.sensitivityHandler!.value = 6f;
        Assert.Equal((0.35f, 0.9f, 6f), (Prefs.GetFloat("music"), Prefs.GetFloat("sound"), Prefs.GetFloat("sensitivity")));
        Assert.Equal((0.35f, 0.9f), (mm.bgSource!.volume, mm.sfxSource!.volume));
        // Calls the handler with a value the slider does not hold, which shows that it stores its
        // argument and not the slider's position.
        mm.AdjustSensitivity(2f);
        Assert.Equal(2f, Prefs.GetFloat("sensitivity"));
    }

    [Fact]
    public void The_sensitivity_slider_shows_the_stored_value_on_every_visit()
    {
        using var t = MenuRig.Start(_ => Prefs.SetFloat("sensitivity", 7.5f));
        Assert.Equal(7.5f, MenuRig.Menu.sensitivityHandler!.value);
    }

    [Theory]
    [InlineData("Preset SMOOTH", 0, "Quality set to SMOOTH")]
    [InlineData("Preset BALANCED", 2, "Quality set to BALANCED")]
    [InlineData("Preset HD", 4, "Quality set to HD")]
    [InlineData("Preset HDR HD", 5, "Quality set to HDR_HD")]
    public void Quality_presets_set_the_renderer_level_and_say_so(string button, int level, string line)
    {
        using var t = MenuRig.Start();
        MenuRig.Menu.BtnOnSettingClick();
        var ui = new UiDriver(t);
        // The graphics presets sit behind the display tab, so the tab must be opened before a
        // preset can be clicked.
        ui.Click("Menu Canvas/Settings/Tabs/Tab DISPLAY");
        ui.Click("Menu Canvas/Settings/Graphics/" + button);
        Assert.Equal(level, App.Quality.Level);
        Assert.True(t.Logged(line));
        // The chosen mark needs one engine step to follow the new level.
        t.Step();
        Assert.True(MenuRig.Shown(t, $"Menu Canvas/Settings/Graphics/{button}/Chosen"));
    }

    [Fact]
    public void A_fresh_game_shows_language_flag_0_as_chosen()
    {
        using var t = MenuRig.Start();
        var mm = MenuRig.Menu;
        Assert.Equal(0, mm.selectedFlagID);
        Assert.Equal("English", mm.flagNameT!.text);
        Assert.Same(mm.flagsSprites_[0], mm.mmFlagImage!.overrideSprite);
        // The chosen flag is drawn larger, 1.5 against 1.075269 for the others, and it alone has
        // its marker on.
        Assert.Equal(new Vector3(1.5f), mm.btnFlags[0].transform.localScale);
        Assert.Equal(new Vector3(1.075269f), mm.btnFlags[1].transform.localScale);
        Assert.True(mm.selectedImage[0].activeSelf);
        Assert.False(mm.selectedImage[1].activeSelf);
    }

    [Fact]
    public void Choosing_a_language_flag_stores_it_and_the_next_visit_shows_it()
    {
        using var t = MenuRig.Start();
        MenuRig.Menu.BtnOnSettingClick();
        new UiDriver(t).Click("Menu Canvas/Settings/Language/Slot Deutsch/Flag");
        // The stored value is the position of the language in the list, so reordering the list
        // would change what existing saves select.
        Assert.Equal(3, Prefs.GetInt("languageID"));
        Scenes.Load("MM");
        t.Step(3);
        Assert.Equal("Deutsch", MenuRig.Menu.flagNameT!.text);
        Assert.True(MenuRig.Menu.selectedImage[3].activeSelf);
    }

    /// <summary>A controller on its own, with a facade whose only clip is the forward cue.</summary>
    [Fact]
    public void Every_menu_activation_plays_the_forward_cue_once()
    {
        using var t = new TestEngine();
        new GameObject("Listener").AddComponent<AudioListener>();
        var sound = new GameObject("Sound");
        var facade = sound.AddComponent<SoundHandlerScript>();
        facade.bgSource = sound.AddComponent<AudioSource>();
        facade.otherSource = sound.AddComponent<AudioSource>();
        facade.btnForwardSFX = ClipSynth.ToClip("forward", ClipSynth.Tone(660, 3f, 0.5f));
        var go = new GameObject("Menu");
        // Switched off before the controller is added, so its activation code waits for the
        // SetActive(true) below and the count starts from zero.
        go.SetActive(false);
        go.AddComponent<MMHandler>();
        var mixer = Engine.Current.GetSystem<AudioMixer>();
        go.SetActive(true);
        Assert.Equal(1, mixer.ActiveVoices);
        go.SetActive(false);
        go.SetActive(true);
        // No step runs between the two activations, so the first cue still counts and the second
        // brings the total to 2.
        Assert.Equal(2, mixer.ActiveVoices);
    }

    [Fact]
    public void Going_to_settings_opens_the_settings_screen_only_when_it_is_hidden()
    {
        using var t = MenuRig.Start();
        var mm = MenuRig.Menu;
        // The menu starts on home with settings hidden, so this is the case where the call has to
        // open the screen. The check on the hierarchy also requires its parents to be active.
        mm.GoToSettings(0);
        Assert.True(mm.Settings_Screen!.activeInHierarchy);
        Assert.Equal(0, t.Engine.ExceptionCount);
    }
}

/*
 * Checks how desktop settings and key bindings pass between the preference store and the running
 * game. Launch stands for a game start: it builds a scene with SettingsStartup, which reads the
 * stored values, repairs damaged ones with a log line and applies them to App.Display and the
 * input bindings. Tests of damaged saves therefore write to Prefs first and launch afterwards. The
 * restart test runs two engines one after the other on the same folder.
 */
using OutpostStrike.Game.Settings;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Settings;

/// <summary>The desktop settings and key bindings in the preference store: kept over a restart, put in range when damaged.</summary>
public class PlayerSettingsTests
{
    /// <summary>
    /// Needs a live TestEngine. Values put in Prefs before this call are what the start-up reads.
    /// </summary>
    private static void Launch(TestEngine t) => Scenes.BuildNow(() => new GameObject("First Run").AddComponent<SettingsStartup>());

    [Fact]
    public void Every_setting_is_read_back_after_a_restart_from_its_stored_value()
    {
        using var folder = new TempDirectory();
        // This engine must be disposed before the second one opens the folder, so that the second
        // reads a finished file.
        using (var t = new TestEngine(dataDirectory: folder.Path))
        {
            Launch(t);
            PlayerSettings.FieldOfView = 104f;
            PlayerSettings.InvertLook = true;
            PlayerSettings.AimToggle = true;
            PlayerSettings.CrouchToggle = false;
            PlayerSettings.WindowMode = WindowMode.Borderless;
            PlayerSettings.FrameRateCap = 144;
            PlayerSettings.VerticalSync = false;
            PlayerSettings.ResolutionScale = 0.75f;
            GameControls.Bind("Jump", 1, Key.MouseForward);
        }
        using var again = new TestEngine(dataDirectory: folder.Path);
        // Before the launch the new engine has no binding for the slot, which shows that the later
        // MouseForward comes from the start-up code and not from the first engine.
        Assert.Equal(Key.None, OutpostStrike.Platform.Input.bindings.Get("Jump", 1));
        Launch(again);
        Assert.Equal((104f, true, true, false), (PlayerSettings.FieldOfView, PlayerSettings.InvertLook, PlayerSettings.AimToggle, PlayerSettings.CrouchToggle));
        // Read from the display and not from PlayerSettings, to prove that the stored values were
        // applied as well as kept.
        var display = App.Display;
        Assert.Equal((WindowMode.Borderless, 144, false, 0.75f), (display.Mode, display.FrameRateCap, display.VerticalSync, display.ResolutionScale));
        Assert.Equal((Key.Space, Key.MouseForward), (OutpostStrike.Platform.Input.bindings.Get("Jump", 0), OutpostStrike.Platform.Input.bindings.Get("Jump", 1)));
    }

    [Fact]
    public void The_start_up_scene_puts_the_bindings_in_place()
    {
        var scenes = OutpostStrike.Game.Content.GameScenes.Create();
        using var t = new TestEngine(options: new EngineOptions { Scenes = scenes, Seed = 2, NoAds = true });
        // Scene 0 of the full game is booted without calling Launch, so the bindings must come
        // from that scene itself.
        t.Engine.Boot(0);
        t.Step();
        Assert.Equal(Key.Space, OutpostStrike.Platform.Input.bindings.Get("Jump", 0));
    }

    [Fact]
    public void A_fresh_install_starts_on_the_defaults()
    {
        using var t = new TestEngine();
        Launch(t);
        Assert.Equal((95f, false, false, true), (PlayerSettings.FieldOfView, PlayerSettings.InvertLook, PlayerSettings.AimToggle, PlayerSettings.CrouchToggle));
        // The resolution scale is 0 on a fresh install, which lies outside the 0.5 to 1 a stored
        // value is held to.
        Assert.Equal((WindowMode.Windowed, 60, true, 0f), (App.Display.Mode, App.Display.FrameRateCap, App.Display.VerticalSync, App.Display.ResolutionScale));
        // Slots past the end of an action's defaults must be empty: with one default key, slot 0
        // holds it and slot 1 is Key.None.
        foreach (var action in GameControls.Actions)
            for (var slot = 0; slot < InputBindings.Slots; slot++)
                Assert.Equal(slot < action.Defaults.Length ? action.Defaults[slot] : Key.None, OutpostStrike.Platform.Input.bindings.Get(action.Button, slot));
    }

    /// <summary>
    /// A number outside the range goes to the nearer end, so 170 becomes 110 and 10 becomes 60. NaN
    /// has no nearer end and falls back to the default of 95.
    /// </summary>
    [Theory]
    [InlineData("fieldOfView", 170f, 110f, "Setting 'fieldOfView' in the save was 170, not from 60 to 110; it is now 110.")]
    [InlineData("fieldOfView", 10f, 60f, "Setting 'fieldOfView' in the save was 10, not from 60 to 110; it is now 60.")]
    [InlineData("fieldOfView", float.NaN, 95f, "Setting 'fieldOfView' in the save was NaN, not from 60 to 110; it is now 95.")]
    [InlineData("resolutionScale", 3f, 1f, "Setting 'resolutionScale' in the save was 3, not from 0.5 to 1; it is now 1.")]
    public void A_stored_float_out_of_range_is_clamped_with_a_log_line(string key, float stored, float used, string line)
    {
        using var t = new TestEngine();
        Prefs.SetFloat(key, stored);
        Launch(t);
        // The store itself is read, so the repair must have been written back and not just applied
        // while reading.
        Assert.Equal(used, Prefs.GetFloat(key));
        Assert.True(t.Logged(line));
    }

    /// <summary>
    /// Whole-number settings go to the nearer end too: 7 becomes 2 and -3 becomes 0. The frame rate
    /// cap is a list instead of a range, so 75 is refused although it lies between 60 and 120, and
    /// becomes 60.
    /// </summary>
    [Theory]
    [InlineData("windowMode", 7, 2, "from 0 to 2")]
    [InlineData("invertLook", -3, 0, "from 0 to 1")]
    [InlineData("aimToggle", 9, 1, "from 0 to 1")]
    [InlineData("crouchToggle", 2, 1, "from 0 to 1")]
    [InlineData("vsync", 5, 1, "from 0 to 1")]
    [InlineData("frameRateCap", 75, 60, "one of 30, 60, 120, 144, 0")]
    public void A_stored_choice_out_of_range_is_clamped_with_a_log_line(string key, int stored, int used, string range)
    {
        using var t = new TestEngine();
        Prefs.SetInt(key, stored);
        Launch(t);
        Assert.Equal(used, Prefs.GetInt(key));
        Assert.True(t.Logged($"Setting '{key}' in the save was {stored}, not {range}; it is now {used}."));
    }

    /// <summary>
    /// The second value has the two-slot form of a real entry, such as "R None", and is still
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("Spacebar")]
    [InlineData("Tab None")]
    public void A_stored_binding_that_cannot_be_used_is_logged_and_the_action_keeps_its_defaults(string stored)
    {
        using var t = new TestEngine();
        Prefs.SetString("bind.Jump", stored);
        Launch(t);
        Assert.Equal(Key.Space, OutpostStrike.Platform.Input.bindings.Get("Jump", 0));
        Assert.True(t.Logged($"Setting 'bind.Jump' in the save was '{stored}', not keys that can be bound; it is now Space."));
        // The repair is kept, so the next start does not say it again.
        Assert.False(Prefs.HasKey("bind.Jump"));
    }

    [Fact]
    public void Binding_a_key_in_use_says_what_moved_and_reset_brings_back_the_defaults()
    {
        using var t = new TestEngine();
        Launch(t);
        // Jump gives up Space for R, and Reload receives that Space in return. An exchange like
        // this needs a key in the slot being replaced.
        Assert.Equal("R was taken from Reload, which gets Space instead.", GameControls.Bind("Jump", 0, Key.R));
        Assert.Equal(("R None", "Space None"), (Prefs.GetString("bind.Jump"), Prefs.GetString("bind.Reload")));
        // A refused key is reported through the returned message, not by an exception.
        Assert.Equal("F11 keeps its own job and cannot be bound.", GameControls.Bind("Jump", 0, Key.F11));
        GameControls.ResetToDefaults();
        Assert.Equal((Key.Space, Key.R), (OutpostStrike.Platform.Input.bindings.Get("Jump", 0), OutpostStrike.Platform.Input.bindings.Get("Reload", 0)));
        // Defaults are kept as the absence of a key, so a reset removes the entry instead of
        // storing Space.
        Assert.False(Prefs.HasKey("bind.Jump"));
    }
}

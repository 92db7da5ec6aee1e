/*
 * Follows the launch scenes up to the main menu, with and without an accepted privacy policy and a
 * saved consent answer. Launch builds the engine over a temporary data directory and boots scene
 * 0; the tests then step frames, click through the gates and read the store, the log and the
 * lasting objects. The last test skips this path and boots the menu directly.
 */
using OutpostStrike.Game.Ads;
using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Content;
using OutpostStrike.Game.Data;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Content;

/// <summary>The real scenes from launch to the main menu, headless.</summary>
public sealed class StartupPathTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees the files another has saved.
    /// </summary>
    private readonly TempDirectory _temp = new();

    public void Dispose() => _temp.Dispose();

    private TestEngine Launch(bool accepted)
    {
        var t = new TestEngine(options: new EngineOptions
        {
            Scenes = GameScenes.Create(), DataDirectory = _temp.Path, Seed = 5, NetworkReachable = true, SystemMemoryMB = 8000,
        });
        // Set after the engine is created and before the boot, so the first scene already finds
        // the policy accepted.
        if (accepted) Prefs.SetInt("acceptPrivacy", 1);
        t.Engine.Boot(0);
        return t;
    }

    [Fact]
    public void A_fresh_install_seeds_the_store_and_waits_on_the_privacy_gate()
    {
        using var t = Launch(accepted: false);
        // Fifteen seconds at 60 frames a second, longer than the accepted path needs to reach the
        // menu, so still being in Startup means the gate holds.
        t.Step(900);
        Assert.Equal("Startup", Scenes.ActiveName);
        Assert.True(t.Logged("Reset"));
        Assert.Equal(1, Prefs.GetInt("v1.0"));
    }

    [Fact]
    public void Accepting_the_policy_leads_through_the_loading_screen_to_the_menu_with_its_lasting_objects()
    {
        using var t = Launch(accepted: false);
        t.Step(30);
        var ui = new UiDriver(t);
        ui.Click("Accept");
        Assert.Equal(1, Prefs.GetInt("acceptPrivacy"));
        Assert.NotNull(GameObject.Find("Loading"));
        var frames = t.Until(() => Scenes.ActiveName == "MM", 60 * 12);
        // The loading screen has to last between 480 and 660 frames.
        Assert.InRange(frames, 60 * 8, 60 * 11);
        Assert.NotNull(MMStats.Instance);
        Assert.Equal(7, MMStats.Instance!.envSceneName.Count);
        Assert.Equal("GamePlay_Env_7", MMStats.Instance.envSceneName[6]);
        var sound = SoundHandlerScript.Insatnce!;
        Assert.True(sound.bgSource!.isPlaying, "the menu theme plays");
        Assert.Same(sound.mmBG, sound.bgSource.clip);
        Assert.NotNull(AdsManager.instance);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_accepted_policy_reaches_the_menu_within_seven_seconds_and_shows_an_ad_only_after_a_consent_answer(bool answeredBefore)
    {
        // The answer must be on disk before Launch, so that the consent service can find it at
        // startup.
        if (answeredBefore) File.WriteAllText(_temp.File(ConsentService.FileName), """{ "required": true, "personalised": false }""");
        using var t = Launch(accepted: true);
        var network = Engine.Current.GetSystem<AdNetwork>();
        var consent = Engine.Current.GetSystem<ConsentService>();
        var adsBeforeAnswer = 0;
        var frames = 0;
        for (; frames < 60 * 8 && Scenes.ActiveName != "MM"; frames++)
        {
            t.Step();
            // Checked after every frame, so even an ad that shows or loads briefly before the
            // answer is counted.
            if (!consent.Answered && (network.Showing is not null || AdsManager.instance?.appOpenAd is not null)) adsBeforeAnswer++;
        }
        // The loop may run to 480 frames while the limit is 420, so a slow start fails here with
        // its frame count.
        Assert.True(frames <= 7 * 60, $"the menu came after {frames} frames");
        Assert.Single(t.Engine.Log.Recent, l => l == "ShowAppOpen");
        t.Step(120);
        Assert.Equal(0, t.Engine.ExceptionCount);
        Assert.Equal(0, adsBeforeAnswer);
        // The two outcomes exclude each other: a saved answer leads to an ad on screen, a missing
        // one to the form.
        Assert.Equal(answeredBefore, network.Showing is not null);
        Assert.Equal(!answeredBefore, consent.IsFormShowing);
    }

    [Fact]
    public void The_consent_form_is_a_real_dialog_and_its_answer_is_kept()
    {
        using var t = Launch(accepted: true);
        t.Until(() => GameObject.Find("Consent Form") is not null, 200);
        new UiDriver(t).Click("Ad Canvas/Consent Form/Panel/Decline");
        t.Step(3);
        Assert.True(t.Logged("Consent obtained, ads can be requested."));
        Assert.True(File.Exists(_temp.File(ConsentService.FileName)));
    }

    [Fact]
    public void A_direct_start_at_the_menu_has_the_seeded_store_and_the_lasting_objects()
    {
        using var t = new TestEngine(options: new EngineOptions { Scenes = GameScenes.Create(), Seed = 5 });
        GameScenes.Create().PrepareDirectStart!();
        t.Engine.Boot("MM");
        t.Step(2);
        Assert.Equal(10000, Prefs.GetInt("haveCoins"));
        // Exactly one of each: direct preparation must not leave doubled lasting objects.
        Assert.Single(EngineObject.FindObjectsOfType<MMStats>());
        Assert.Single(EngineObject.FindObjectsOfType<SoundHandlerScript>());
        Assert.NotNull(AdsManager.instance);
        Assert.Equal("10000", GameObject.Find("Amount")!.GetComponent<OutpostStrike.Platform.UI.Text>()!.text);
    }
}

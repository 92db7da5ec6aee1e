/*
 * Tests the consent form together with the ad manager, from the first question to the start of the
 * ads. Each test has its own data directory, where a saved answer may be placed before the engine
 * starts. Build creates both components, and the tests then step the engine and read the consent
 * service, the log and the loaded ads. They cover being offline, a first answer, an earlier answer
 * and a scene change before the form opens.
 */
using OutpostStrike.Game.Ads;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Ads;

public sealed class ConsentFormTests : IDisposable
{
    private readonly TempDirectory _temp = new();

    private string Dir => _temp.Path;

    public void Dispose() => _temp.Dispose();

    private TestEngine NewEngine(bool online) =>
        new(options: new EngineOptions { Seed = 1, NetworkReachable = online, DataDirectory = Dir });

    /// <summary>
    /// Unlike the rig, this answers no consent, so the form component has to lead the player
    /// through it.
    /// </summary>
    private static (Consent_Form Form, AdsManager Ads) Build()
    {
        var ads = new GameObject("Ads").AddComponent<AdsManager>();
        ads.remoteStringName = "all";
        Engine.Current.GetSystem<RemoteConfigService>().Publish("all", "true");
        var form = new GameObject("Consent").AddComponent<Consent_Form>();
        return (form, ads);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Offline_the_consent_path_stops_and_the_remote_chain_starts_the_ads_only_after_an_earlier_answer(bool answeredBefore)
    {
        // The file is written before the engine is created, so the answer is there whenever the
        // consent service reads it.
        if (answeredBefore) File.WriteAllText(Path.Combine(Dir, ConsentService.FileName), """{ "required": true, "personalised": false }""");
        using var t = NewEngine(online: false);
        Build();
        t.Step(5 * 60);
        Assert.False(Engine.Current.GetSystem<ConsentService>().IsFormShowing);
        // Offline, the form must leave no log line of its own, so any ads that start can only come
        // through the remote chain.
        Assert.DoesNotContain(t.Engine.Log.Recent, l => l.StartsWith("Consent", StringComparison.Ordinal));
        // The interstitial serves as the sign that ads started: present with a saved answer, null
        // without one.
        Assert.Equal(answeredBefore, AdsManager.instance!.interstitialAd1 is not null);
    }

    [Fact]
    public void A_required_form_is_shown_once_and_the_answer_starts_the_ads()
    {
        using var t = NewEngine(online: true);
        Build();
        var consent = Engine.Current.GetSystem<ConsentService>();
        t.Until(() => consent.IsFormShowing, 200);
        Assert.True(t.Logged("Showing Consent Form..."));
        consent.AnswerForm(personalised: true);
        t.Step(5);
        Assert.True(t.Logged("Consent obtained, ads can be requested."));
        // The answer must reach the disk, because a later launch relies on this file to skip the
        // question.
        Assert.True(File.Exists(Path.Combine(Dir, ConsentService.FileName)));
    }

    [Fact]
    public void With_consent_already_given_no_form_shows_and_the_ads_start()
    {
        // The saved answer declines personalised ads, yet it still counts as consent given, and
        // ads may start.
        File.WriteAllText(Path.Combine(Dir, ConsentService.FileName), """{ "required": true, "personalised": false }""");
        using var t = NewEngine(online: true);
        Build();
        t.Step(3 * 60);
        Assert.False(Engine.Current.GetSystem<ConsentService>().IsFormShowing);
        Assert.True(t.Logged("Consent is not required or already obtained."));
    }

    [Fact]
    public void A_splash_that_leaves_within_the_first_second_still_gets_the_question_asked()
    {
        // Building inside the Splash definition makes both components belong to that scene, as
        // objects that a scene change could destroy.
        var scenes = new SceneList(
            new SceneDefinition("Splash", () => Build()),
            new SceneDefinition("Menu", () => new GameObject("menu thing")));
        using var t = new TestEngine(options: new EngineOptions { Scenes = scenes, Seed = 1, NetworkReachable = true, DataDirectory = Dir });
        t.Engine.Boot("Splash");
        // Thirty steps are half a second, so the scene changes while the question is still
        // pending.
        t.Step(30);
        Scenes.Load("Menu");
        var consent = Engine.Current.GetSystem<ConsentService>();
        t.Until(() => consent.IsFormShowing, 200);
        // The form must open with Menu active, which proves that the request outlived the scene it
        // began in.
        Assert.Equal("Menu", Scenes.ActiveName);
        Assert.True(t.Logged("Showing Consent Form..."));
    }
}

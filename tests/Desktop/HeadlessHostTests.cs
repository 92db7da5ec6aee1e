/*
 * Builds tiny scene lists in code and runs them through GameLauncher and HeadlessHost inside the
 * test process. One test shows that a failing component does not stop the run but changes its exit
 * code, and the other that a direct start prepares the game without building the first scene.
 */
using OutpostStrike.Desktop.Hosting;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Desktop;

public sealed class HeadlessHostTests : IDisposable
{
    private readonly TempDirectory _temp = new();

    private string Dir => _temp.Path;

    public void Dispose() => _temp.Dispose();

    private sealed class ThrowsOnce : Behaviour
    {
        private bool _thrown;

        protected override void Update()
        {
            if (_thrown) return;
            // Set before the throw, as nothing after it would run. The component therefore fails
            // in one frame only, and the later frames can show that the run goes on.
            _thrown = true;
            throw new InvalidOperationException("broken");
        }
    }

    /// <summary>Made by the direct-start preparation; it must outlive the jump to the chosen scene.</summary>
    private sealed class Prepared : Behaviour
    {
        protected override void Awake() => DontDestroyOnLoad(gameObject);
    }

    private LaunchOptions Options(params string[] extra) =>
        LaunchOptions.Parse(["--headless", "--data-dir", Dir, .. extra], out _)!;

    [Fact]
    public void A_component_exception_is_counted_the_run_goes_on_and_the_exit_code_is_three()
    {
        var scenes = new SceneList(new SceneDefinition("Broken", () => new GameObject("broken").AddComponent<ThrowsOnce>()));
        using var engine = GameLauncher.Start(Options("--frames", "20"), scenes, out _)!;
        // Run is given options of its own, so the frame count is passed again here.
        Assert.Equal(3, HeadlessHost.Run(engine, Options("--frames", "20")));
        // The frame with the exception counts like any other, so all 20 are reached.
        Assert.Equal(20, engine.Clock.FrameCount);
    }

    [Fact]
    public void Starting_at_a_scene_first_creates_what_the_start_up_path_would_have()
    {
        var scenes = new SceneList(
            new SceneDefinition("Startup", () => new GameObject("gate")),
            new SceneDefinition("Menu", () => new GameObject("menu")))
        {
            PrepareDirectStart = () =>
            {
                Prefs.SetInt("v1.0", 1);
                new GameObject("lasting").AddComponent<Prepared>();
            },
        };
        using var engine = GameLauncher.Start(Options("--scene", "Menu"), scenes, out _)!;
        Assert.Equal("Menu", Scenes.ActiveName);
        Assert.NotNull(GameObject.Find("lasting"));
        // Only the Startup scene creates this object, so its absence shows that the scene was
        // skipped and not loaded and left again.
        Assert.Null(GameObject.Find("gate"));
        Assert.Equal(1, Prefs.GetInt("v1.0"));
    }
}

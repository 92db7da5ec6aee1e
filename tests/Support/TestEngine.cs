namespace OutpostStrike.Tests.Support;

/// <summary>An engine for one test: memory-only preferences, a fixed seed, a fixed frame time.</summary>
public sealed class TestEngine : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    public TestEngine(SceneList? scenes = null, string? dataDirectory = null, EngineOptions? options = null)
    {
        Engine = new Engine(options ?? new EngineOptions { Scenes = scenes ?? new SceneList(), DataDirectory = dataDirectory, Seed = 1 });
    }

    public Engine Engine { get; }

    public void Step(int frames = 1, double seconds = Frame)
    {
        for (var i = 0; i < frames; i++) Engine.Step(seconds);
    }

    /// <summary>Steps until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public int Until(Func<bool> condition, int maxFrames = 600, double seconds = Frame)
    {
        for (var frames = 0; frames < maxFrames; frames++)
        {
            if (condition()) return frames;
            Engine.Step(seconds);
        }
        Assert.Fail($"Condition not reached within {maxFrames} frames.");
        return maxFrames;
    }

    public bool Logged(string message) => Engine.Log.Contains(message);

    public void Dispose() => Engine.Dispose();
}

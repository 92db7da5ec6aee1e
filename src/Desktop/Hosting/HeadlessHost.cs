/*
 * Steps the engine in a loop until it asks to quit or a frame or time limit is reached, then
 * writes the summary and returns the exit code. In each turn the autopilot acts first, the engine
 * steps, and the summary records the step; those records in turn decide when the loop ends.
 */
using System.Diagnostics;
using OutpostStrike.Desktop.Autopilot;
using OutpostStrike.Platform;

namespace OutpostStrike.Desktop.Hosting;

/// <summary>Runs the game without a window at a fixed frame time, and says what the run did in one JSON line.</summary>
internal static class HeadlessHost
{
    public static int Run(Engine engine, LaunchOptions options) => Run(engine, options, Console.Out);

    public static int Run(Engine engine, LaunchOptions options, TextWriter report)
    {
        var summary = new RunSummary();
        var pilot = options.Autopilot == AutopilotMode.Off ? null : new AutopilotDriver(engine, options.Autopilot == AutopilotMode.Team);
        while (!Finished(engine, options, summary))
        {
            var pilotStart = Stopwatch.GetTimestamp();
            pilot?.BeforeStep();
            var pilotSeconds = pilot is null ? 0 : Stopwatch.GetElapsedTime(pilotStart).TotalSeconds;
            engine.Step(options.FrameSeconds);
            summary.AfterStep(engine, options.FrameSeconds, pilotSeconds);
        }
        Log.Info($"Headless run finished after {summary.Frames} frames, {engine.ExceptionCount} exceptions.");
        report.WriteLine(summary.ToJson(engine));
        report.Flush();
        // Exceptions counted by the engine do not end the loop; they only change the exit code.
        return engine.ExceptionCount > 0 ? ExitCodes.ComponentExceptions : ExitCodes.Ok;
    }

    /// <summary>
    /// The tiny margin absorbs rounding: at 0.9999999999 of 1 second the run ends instead of taking
    /// another frame.
    /// </summary>
    private static bool Finished(Engine engine, LaunchOptions options, RunSummary summary) =>
        engine.QuitRequested
        || (options.Frames is { } limit && summary.Frames >= limit)
        || (options.StopAfterSeconds is { } seconds && summary.GameSeconds >= seconds - 1e-9);
}

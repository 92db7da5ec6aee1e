/*
 * Turns the argument array into one LaunchOptions object, or into null and a message for the user.
 * Parse walks the arguments once, and the small converters below it check the form and range of
 * each value. A converter reports a mistake by throwing FormatException, which Parse catches and
 * turns into the error text, so a half-filled object never reaches the caller. Options that were
 * not given keep the initial values of their properties, and the private setters keep the result
 * read-only outside this class.
 */
using System.Globalization;

namespace OutpostStrike.Desktop.Hosting;

/// <summary>The command line of the game, parsed.</summary>
internal sealed class LaunchOptions
{
    /// <summary>
    /// The defaults, limits and exit codes quoted here are plain text, so a change to an initial
    /// value, a converter's range or ExitCodes has to be repeated by hand.
    /// </summary>
    public const string Usage = """
        Outpost Strike — a first-person shooter.

        Usage: OutpostStrike [options]

          --help              show this text and exit
          --headless          run without a window (no drawing, no sound)
          --frames N          stop after N frames (headless; default: run until the game quits)
          --dt SECONDS        frame time of a headless run (default 0.0166667)
          --seed N            seed of the random source, for a repeatable run
          --data-dir DIR      where saves and the log live (default: the per-user data folder)
          --scene NAME        start at this scene of the build list (for development and checks)
          --offline           report the network as unreachable (leaderboards show their offline message)
          --online            report the network as reachable (the default: the game's services are local)
          --no-ads            every remote ad switch reads false: no app-open ads, banners or interstitials
          --size WxH          window size (default 1280x720)
          --fullscreen        start in full screen (F11 toggles)
          --quality N         graphics quality from 0 (very low) to 5 (ultra) for this run
          --screenshot FILE   save the window as a PNG and quit (with --screenshot-at)
          --screenshot-at S   when to take that screenshot, in seconds after start (default 2)
          --bench FILE        measure frame times and write them to FILE as JSON, then quit
          --bench-seconds S   how long the measurement runs after a three-second warm-up (default 10)
          --bench-replay N    each second of the measurement, record a frame's 3D draws and replay them with
                              plain drawing and the default shader, N frames in all; the bench gets the
                              replay's frame times and ours over them
          --autopilot solo    play the solo game by itself, through the same clicks and keys a person uses
          --autopilot tdm     play team matches by itself the same way: arena and fee, line-up, match, result
          --seconds S         stop after S seconds: game time when headless, real time in the window
          --fast-start        fill the splash loading bar in half a second instead of five (development)

        A headless run prints one line of JSON to standard output when it ends: frames, game and
        wall seconds, scenes loaded, missions won and lost, unhandled exceptions, peak managed heap.

        Keys: F3 shows frame statistics, F11 toggles full screen, F12 saves a screenshot
        into the data directory's screenshots folder.

        Exit codes: 0 normal, 2 bad command line, unusable --data-dir or no display, 3 a component
        threw during the run, 4 the screenshot asked for could not be saved.
        """;

    public bool Help { get; private set; }
    public bool Headless { get; private set; }
    /// <summary>
    /// Null means no frame limit; a headless run then ends on its time limit or when the engine
    /// asks to quit.
    /// </summary>
    public int? Frames { get; private set; }
    public double FrameSeconds { get; private set; } = 1.0 / 60.0;
    /// <summary>
    /// Null, not 0, means that no seed was given: 0 is a valid seed, and GameLauncher replaces only
    /// null.
    /// </summary>
    public ulong? Seed { get; private set; }
    /// <summary>
    /// Null selects the per-user folder, which may turn out to be missing without stopping the
    /// start; a folder named here must be usable or the launch is refused.
    /// </summary>
    public string? DataDirectory { get; private set; }
    public string? Scene { get; private set; }
    /// <summary>
    /// Starts true, so --online matters only after an earlier --offline.
    /// </summary>
    public bool NetworkReachable { get; private set; } = true;
    public bool NoAds { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public bool Fullscreen { get; private set; }
    public int? Quality { get; private set; }
    public string? ScreenshotFile { get; private set; }
    public double ScreenshotAt { get; private set; } = 2.0;
    public string? BenchFile { get; private set; }
    public double BenchSeconds { get; private set; } = 10.0;
    public int? BenchReplayFrames { get; private set; }
    /// <summary>
    /// Starts as Off, the enum's zero value, which no --autopilot value can select.
    /// </summary>
    public AutopilotMode Autopilot { get; private set; }
    public double? StopAfterSeconds { get; private set; }
    public bool FastStart { get; private set; }

    /// <summary>Parses the arguments; on a mistake returns null and says why in <paramref name="error"/>.</summary>
    public static LaunchOptions? Parse(string[] args, out string error)
    {
        var options = new LaunchOptions();
        error = "";
        // Parsing stops at the first mistake. When an option is repeated the later value
        // overwrites the earlier one, so "--seed 1 --seed 2" gives 2.
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            // Moves the loop's own index, so a value is not read again as an option: for "--frames
            // 10" at the start, i goes from 0 to 1 and the loop carries on at 2. It takes whatever
            // comes next, even text that begins with dashes.
            string Next()
            {
                if (i + 1 >= args.Length) throw new FormatException($"{arg} needs a value.");
                return args[++i];
            }
            try
            {
                switch (arg)
                {
                    // Does not end the parsing, so a mistake in a later argument still makes the
                    // result null.
                    case "--help" or "-h": options.Help = true; break;
                    case "--headless": options.Headless = true; break;
                    case "--frames": options.Frames = PositiveInt(arg, Next()); break;
                    case "--dt": options.FrameSeconds = PositiveSeconds(arg, Next()); break;
                    case "--seed": options.Seed = SeedValue(Next()); break;
                    case "--data-dir": options.DataDirectory = Next(); break;
                    case "--scene": options.Scene = Next(); break;
                    case "--offline": options.NetworkReachable = false; break;
                    case "--online": options.NetworkReachable = true; break;
                    case "--no-ads": options.NoAds = true; break;
                    case "--size": (options.Width, options.Height) = Size(Next()); break;
                    case "--fullscreen": options.Fullscreen = true; break;
                    case "--quality": options.Quality = QualityLevel(Next()); break;
                    case "--screenshot": options.ScreenshotFile = FilePath(arg, Next()); break;
                    case "--screenshot-at": options.ScreenshotAt = Seconds(arg, Next(), 0, 3600); break;
                    case "--bench": options.BenchFile = FilePath(arg, Next()); break;
                    case "--bench-seconds": options.BenchSeconds = Seconds(arg, Next(), 0.5, 3600); break;
                    case "--bench-replay": options.BenchReplayFrames = PositiveInt(arg, Next()); break;
                    case "--autopilot": options.Autopilot = Mode(Next()); break;
                    // The upper limit works out to 604800 seconds, which is seven days.
                    case "--seconds": options.StopAfterSeconds = Seconds(arg, Next(), 0.01, 7 * 24 * 3600); break;
                    case "--fast-start": options.FastStart = true; break;
                    default: throw new FormatException($"Unknown option '{arg}'.");
                }
            }
            catch (FormatException e)
            {
                error = e.Message;
                return null;
            }
        }
        // Checked after the loop so that the two options may come in either order.
        if (options.BenchReplayFrames is not null && options.BenchFile is null)
        {
            error = "--bench-replay needs --bench FILE to write its figures to.";
            return null;
        }
        return options;
    }

    /// <summary>
    /// A number too large for an int, such as 2147483648, fails in TryParse and gets the same
    /// message as 0 or a word.
    /// </summary>
    private static int PositiveInt(string option, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new FormatException($"{option} takes a whole number from 1 to {int.MaxValue}, not '{text}'.");

    private static ulong SeedValue(string text) =>
        ulong.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)
            ? seed
            : throw new FormatException($"--seed takes a whole number from 0 to {ulong.MaxValue}, not '{text}'.");

    /// <summary>
    /// The invariant culture makes the decimal point a dot whatever the system's language: "0.02"
    /// and "2e-2" pass, "0,02" does not. NaN parses as a number but fails the comparisons.
    /// </summary>
    private static double PositiveSeconds(string option, string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0 && s <= 1
            ? s
            : throw new FormatException($"{option} takes seconds above 0 and at most 1, not '{text}'.");

    /// <summary>
    /// The match is exact and case-sensitive, so "Solo" is refused.
    /// </summary>
    private static AutopilotMode Mode(string text) => text switch
    {
        "solo" => AutopilotMode.Solo,
        "tdm" => AutopilotMode.Team,
        _ => throw new FormatException($"--autopilot takes 'solo' or 'tdm', not '{text}'."),
    };

    private static int QualityLevel(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n is >= 0 and <= 5
            ? n
            : throw new FormatException($"--quality takes a level from 0 to 5, not '{text}'.");

    /// <summary>
    /// Both bounds are allowed: with a minimum of 0.5, "0.5" passes and "0.49" is refused.
    /// </summary>
    private static double Seconds(string option, string text, double min, double max) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= min && s <= max
            ? s
            : throw new FormatException($"{option} takes seconds from {min} to {max}, not '{text}'.");

    /// <summary>A file to write, as a full path; refuses names that cannot be a file.</summary>
    private static string FilePath(string option, string text)
    {
        // A trailing slash of either kind is refused on every system, because such a name denotes
        // a folder. Which characters are invalid depends on the system.
        if (string.IsNullOrWhiteSpace(text) || text.IndexOfAny(Path.GetInvalidPathChars()) >= 0 || text.EndsWith('/') || text.EndsWith('\\'))
            throw new FormatException($"{option} takes a file name, not '{text}'.");
        // A relative name is resolved against the current directory now, so a later change of
        // directory does not move the output.
        return Path.GetFullPath(text);
    }

    private static (int, int) Size(string text)
    {
        // Only a lower-case x separates the numbers: "1920x1080" gives two parts, while
        // "1920X1080" gives one and falls through to the error, as does a text with three parts.
        var parts = text.Split('x');
        if (parts.Length == 2 &&
            int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var w) &&
            int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var h) &&
            w is >= 320 and <= 7680 && h is >= 240 and <= 4320)
            return (w, h);
        throw new FormatException($"--size takes WIDTHxHEIGHT between 320x240 and 7680x4320, not '{text}'.");
    }
}

/*
 * Parses the command line, starts the engine from it and lets a headless or windowed host run it,
 * whose result becomes the exit code.
 */
using OutpostStrike.Desktop.Hosting;
using OutpostStrike.Desktop.Window;

var options = LaunchOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine("Run with --help to list the options.");
    return ExitCodes.BadCommandLine;
}
if (options.Help)
{
    Console.WriteLine(LaunchOptions.Usage);
    return ExitCodes.Ok;
}

TypeCheckCache.Fill();
// The engine is disposed only after the chosen host's Run returns; a null engine exits with the
// same code as unparsable arguments.
using var engine = GameLauncher.Start(options, out error);
if (engine is null)
{
    Console.Error.WriteLine(error);
    return ExitCodes.BadCommandLine;
}
return options.Headless ? HeadlessHost.Run(engine, options) : WindowHost.Run(engine, options);

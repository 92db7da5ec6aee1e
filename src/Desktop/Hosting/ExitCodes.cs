/*
 * Process exit statuses; 2 covers both a bad command line and no display.
 */
namespace OutpostStrike.Desktop.Hosting;

internal static class ExitCodes
{
    public const int Ok = 0;
    public const int BadCommandLine = 2;
    public const int NoDisplay = 2;
    public const int ComponentExceptions = 3;
    public const int ScreenshotFailed = 4;
}

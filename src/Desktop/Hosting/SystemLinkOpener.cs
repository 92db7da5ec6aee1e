/*
 * Hands a link to the desktop's own URL handler by starting a helper program chosen by platform,
 * and turns a failure to start it into a logged warning so the caller carries on.
 */
using System.Diagnostics;
using OutpostStrike.Platform;

namespace OutpostStrike.Desktop.Hosting;

/// <summary>Opens a checked link with the system's opener, passing it as one argument and never through a shell.</summary>
internal sealed class SystemLinkOpener : ILinkOpener
{
    public void Open(Uri link)
    {
        var (program, prefix) = OperatingSystem.IsWindows() ? ("rundll32", "url.dll,FileProtocolHandler")
            : OperatingSystem.IsMacOS() ? ("open", null)
            : ("xdg-open", (string?)null);
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        if (prefix is not null) start.ArgumentList.Add(prefix);
        // The link must be absolute, because AbsoluteUri throws on a relative one and this line
        // runs before the try.
        start.ArgumentList.Add(link.AbsoluteUri);
        try
        {
            using var _ = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The link {link.AbsoluteUri} could not be opened ({e.Message}).");
        }
    }
}

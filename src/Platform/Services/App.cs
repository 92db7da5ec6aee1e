namespace OutpostStrike.Platform;

/// <summary>What the game asks of the machine it runs on: links, quitting, quality, memory, network, vibration.</summary>
public static class App
{
    private static Engine E => Engine.Current;

    /// <summary>Opens an http or https link in the browser; anything else is logged and refused.</summary>
    public static void OpenUrl(string? link)
    {
        if (!LinkPolicy.TryAccept(link, out var accepted))
        {
            Log.Warning($"Link refused (only http and https links open): '{link}'.");
            return;
        }
        Log.Info($"Opening link: {accepted.AbsoluteUri}");
        E.Options.LinkOpener?.Open(accepted);
    }

    /// <summary>Asks the host to close the game after this frame.</summary>
    public static void Quit()
    {
        Log.Info("Quit requested.");
        E.QuitRequested = true;
    }

    public static QualityLevels Quality => E.Quality;

    public static DisplaySettings Display => E.Display;

    public static int SystemMemoryMB => E.Options.SystemMemoryMB ?? (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public static bool IsNetworkReachable => E.Network.IsReachable(E.Clock.UnscaledTime);

    public static bool IsHeadless => E.Options.Headless;

    /// <summary>Phones buzz; desktops have nothing to do.</summary>
    public static void Vibrate()
    {
    }

    /// <summary>Phones can be told not to dim; a desktop window keeps the screen on by itself.</summary>
    public static bool KeepScreenOn { get; set; }
}

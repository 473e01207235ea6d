using System.Diagnostics;

namespace Platform;

/// <summary>Facts and services of the platform: identity, network, outside pages, haptics and toasts.</summary>
public sealed class PlatformServices
{
    private readonly Engine engine;

    internal PlatformServices(Engine engine)
    {
        this.engine = engine;
        NetworkReachable = !engine.Options.Offline;
    }

    /// <summary>The application identifier.</summary>
    public string Identifier { get; set; } = "com.studio.makeovermatch";

    /// <summary>The application version.</summary>
    public string Version { get; set; } = "1.0.0";

    /// <summary>The platform the game believes it runs on.</summary>
    public RuntimePlatform Platform => engine.Options.Platform;

    /// <summary>Whether the network can be reached (false with --offline).</summary>
    public bool NetworkReachable { get; set; }

    /// <summary>Whether the screen is kept from sleeping while the app runs.</summary>
    public bool KeepScreenOn { get; set; }

    /// <summary>The addresses opened this run, for tests.</summary>
    public List<string> OpenedUrls { get; } = new();

    /// <summary>Whether outside pages really open (off in headless runs, which only record them).</summary>
    public bool LaunchUrls { get; set; }

    /// <summary>Vibrations asked for this run (milliseconds each), for tests.</summary>
    public List<int> Vibrations { get; } = new();

    /// <summary>
    /// Opens an http or https address in the system browser, without a shell. Anything else is refused with a log line.
    /// </summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            engine.Log.Warning($"Refused to open \"{url}\": only http and https addresses are opened");
            return false;
        }
        OpenedUrls.AddRecent(uri.AbsoluteUri);
        engine.Log.Info($"Opening {uri.AbsoluteUri}");
        if (!LaunchUrls)
        {
            return true;
        }
        try
        {
            var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
            return true;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            engine.Log.Warning($"Could not open {uri.AbsoluteUri}: {ex.Message}");
            return false;
        }
    }

    /// <summary>Vibrates for <paramref name="milliseconds"/>: on the desktop a short on-screen cue.</summary>
    public void Vibrate(int milliseconds)
    {
        Vibrations.AddRecent(milliseconds);
        engine.Ui.HapticUntil = engine.Clock.RealNow + Math.Clamp(milliseconds, 30, 400) / 1000.0;
    }
}

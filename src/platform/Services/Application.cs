namespace Platform;

/// <summary>Facts about the running application, for game code.</summary>
public static class Application
{
    private static PlatformServices Services => Engine.Current.Services;

    public static string Identifier => Services.Identifier;

    public static string Version => Services.Version;

    public static RuntimePlatform Platform => Services.Platform;

    /// <summary>True when the app runs on the phone target (the desktop build's default).</summary>
    public static bool IsMobilePlatform => Services.Platform == RuntimePlatform.Android;

    /// <summary>True when the debugging switch is on (what the authoring editor would grant).</summary>
    public static bool IsDevelopment => Engine.Current.Options.Dev;

    public static bool IsNetworkReachable => Services.NetworkReachable;

    /// <summary>Whether the screen is kept from sleeping while the app runs.</summary>
    public static bool KeepScreenOn
    {
        get => Services.KeepScreenOn;
        set => Services.KeepScreenOn = value;
    }

    /// <summary>Opens an http or https address; anything else is refused.</summary>
    public static bool OpenUrl(string url) => Services.OpenUrl(url);

    /// <summary>Raised when the player asks to quit (the window closes after it).</summary>
    public static void Quit() => Engine.Current.QuitRequested = true;
}

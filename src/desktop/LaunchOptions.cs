using Platform;

namespace Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions
{
    public bool Headless { get; init; }

    /// <summary>Quit after this many frames; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>The scene to start in; null starts at build index 0.</summary>
    public string? Scene { get; init; }

    public bool Autoplay { get; init; }

    public bool Monkey { get; init; }

    public required string DataDir { get; init; }

    public int Seed { get; init; }

    /// <summary>Where the last frame goes as PNG (window only).</summary>
    public string? Screenshot { get; init; }

    /// <summary>Folder of the first-session picture book (window only); null without one.</summary>
    public string? PictureBook { get; init; }

    public bool PrintPrefs { get; init; }

    public bool ListScenes { get; init; }

    public bool Dev { get; init; }

    public bool Offline { get; init; }

    public bool Profile { get; init; }

    /// <summary>Echo every log line to the console.</summary>
    public bool Verbose { get; init; }

    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Android;

    /// <summary>Folder the game's synthesised sounds are written to, then exit.</summary>
    public string? DumpAudio { get; init; }

    /// <summary>Time one recorded frame drawn by the game against bare library calls replaying it.</summary>
    public bool BenchRaw { get; init; }

    /// <summary>The engine options of this launch: a game run echoes its log and keeps no lines in memory, a tool keeps them to report.</summary>
    public EngineOptions ToEngineOptions(bool gameRun) => new()
    {
        DataDir = DataDir,
        Seed = Seed,
        Headless = Headless,
        SimulatedRealTime = PictureBook is not null,
        Dev = Dev,
        Offline = Offline,
        Platform = Platform,
        LogEcho = gameRun ? (Verbose ? LogEcho.All : LogEcho.Important) : LogEcho.None,
        KeepLogLines = !gameRun,
    };
}

namespace Platform;

/// <summary>How an engine runs: where it keeps its files, its seed and the switches of the command line.</summary>
public sealed record EngineOptions
{
    /// <summary>The data folder (store, log, event files); null keeps everything in memory.</summary>
    public string? DataDir { get; init; }

    /// <summary>Seed of every random draw.</summary>
    public int Seed { get; init; }

    /// <summary>No window and no audio device; the real-time clock is simulated.</summary>
    public bool Headless { get; init; } = true;

    /// <summary>
    /// Real time moves only with the frames, as in a headless run, also in a window (the picture book steps a fixed
    /// frame length however long a frame takes to draw, and its real-time waits must keep pace with the game's).
    /// </summary>
    public bool SimulatedRealTime { get; init; }

    /// <summary>The debugging switch (what the authoring editor would grant).</summary>
    public bool Dev { get; init; }

    /// <summary>The network reads as unreachable.</summary>
    public bool Offline { get; init; }

    /// <summary>The platform the game believes it runs on.</summary>
    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Android;

    /// <summary>Which log lines also go to the console.</summary>
    public LogEcho LogEcho { get; init; }

    /// <summary>Keep the run's latest log lines in memory (tests read them); a game run keeps none.</summary>
    public bool KeepLogLines { get; init; } = true;

    /// <summary>The folder of authored content; null finds it beside the program.</summary>
    public string? ContentDir { get; init; }
}

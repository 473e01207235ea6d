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

    /// <summary>The debugging switch (what the authoring editor would grant).</summary>
    public bool Dev { get; init; }

    /// <summary>The network reads as unreachable.</summary>
    public bool Offline { get; init; }

    /// <summary>The platform the game believes it runs on.</summary>
    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Android;

    /// <summary>Echo log lines to the console.</summary>
    public bool EchoLog { get; init; }

    /// <summary>The folder of authored content; null finds it beside the program.</summary>
    public string? ContentDir { get; init; }
}

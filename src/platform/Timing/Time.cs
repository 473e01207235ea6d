namespace Platform;

/// <summary>The engine's clocks as seen by game code. Game code never reads the wall clock.</summary>
public static class Time
{
    private static EngineClock Clock => Engine.Current.Clock;

    /// <summary>Length of this frame in game time (scaled, clamped); inside a physics step it is the step length.</summary>
    public static float DeltaTime => Clock.InPhysicsStep ? Clock.FixedDeltaTime : Clock.DeltaTime;

    /// <summary>Length of this frame in real time (not scaled).</summary>
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Scale of game time against real time (0.1 while the makeover is paused).</summary>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = Math.Max(0f, value);
    }

    /// <summary>Length of one physics step in game time.</summary>
    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }

    /// <summary>Game time since start (scaled).</summary>
    public static float GameTime => (float)Clock.GameTime;

    /// <summary>Real time since start, unaffected by the time scale and pauses.</summary>
    public static float RealtimeSinceStartup => (float)Clock.RealNow;

    /// <summary>Frames since start.</summary>
    public static int FrameCount => Clock.FrameCount;
}

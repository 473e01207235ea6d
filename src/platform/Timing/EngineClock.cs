namespace Platform;

/// <summary>The clock state of one engine: frame lengths, scale, physics accumulator and the real-time clock.</summary>
public sealed class EngineClock
{
    /// <summary>A frame is never taken as longer than this, so a stall does not make the game jump.</summary>
    public const float MaxFrameSeconds = 1f / 3f;

    /// <summary>At most this many physics steps run in one frame; the rest is dropped.</summary>
    public const int MaxStepsPerFrame = 8;

    private double accumulator;

    internal EngineClock(IRealClock real)
    {
        Real = real;
    }

    /// <summary>The real-time clock: a stopwatch in the window, simulated in a headless run.</summary>
    public IRealClock Real { get; }

    /// <summary>Game seconds of this frame: the clamped frame length times <see cref="TimeScale"/>, 0 while paused.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of this frame, clamped to <see cref="MaxFrameSeconds"/>, not scaled and not stopped by pausing.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Speed of game time; 0 stops it (physics steps too).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Length of one physics step in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Game seconds since the engine started (the sum of <see cref="DeltaTime"/>).</summary>
    public double GameTime { get; private set; }

    /// <summary>Unscaled seconds since the engine started (the sum of <see cref="UnscaledDeltaTime"/>).</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames begun since the engine started.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Seconds on the real-time clock; real-time waits and toasts count on it.</summary>
    public double RealNow => Real.Now;

    internal bool InPhysicsStep { get; set; }

    /// <summary>True while the app is paused: game time stands still, real time goes on.</summary>
    internal bool Frozen { get; set; }

    internal void BeginFrame(float realDelta)
    {
        UnscaledDeltaTime = Math.Clamp(realDelta, 0f, MaxFrameSeconds);
        DeltaTime = Frozen ? 0f : UnscaledDeltaTime * TimeScale;
        GameTime += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        Real.Advance(realDelta);
        FrameCount++;
        accumulator += DeltaTime;
    }

    /// <summary>Adds a frame's worth of game time to the accumulator and takes the steps it allows (for tests).</summary>
    internal int TakePhysicsStepsAfter(float gameSeconds)
    {
        accumulator += gameSeconds;
        return TakePhysicsSteps();
    }

    /// <summary>How many physics steps this frame runs; the accumulator keeps the remainder.</summary>
    internal int TakePhysicsSteps()
    {
        var steps = 0;
        while (accumulator >= FixedDeltaTime - 1e-9 && steps < MaxStepsPerFrame)
        {
            accumulator -= FixedDeltaTime;
            steps++;
        }
        if (steps == MaxStepsPerFrame)
        {
            accumulator = Math.Min(accumulator, FixedDeltaTime);
        }
        return steps;
    }
}

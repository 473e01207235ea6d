namespace Platform;

/// <summary>The real-time clock: the wall clock in the window, a simulated one in a headless run.</summary>
public interface IRealClock
{
    /// <summary>Seconds since the clock started.</summary>
    double Now { get; }

    /// <summary>Called once a frame with the frame's unscaled length; a simulated clock advances by it.</summary>
    void Advance(double seconds);
}

namespace Platform;

/// <summary>The real-time clock of a headless run: it moves only with the frames, so real-time waits are deterministic.</summary>
public sealed class SimulatedClock : IRealClock
{
    public double Now { get; private set; }

    public void Advance(double seconds) => Now += seconds;
}

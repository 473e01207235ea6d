using System.Diagnostics;

namespace Platform;

/// <summary>The real-time clock of the window: a monotonic stopwatch.</summary>
public sealed class WallClock : IRealClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();

    public double Now => watch.Elapsed.TotalSeconds;

    public void Advance(double seconds)
    {
    }
}

namespace Platform;

/// <summary>How one ad format behaves in the stand-in networks: fill, latency, failures, show time and revenue.</summary>
public sealed class AdFormatSimulation
{
    /// <summary>Share of load requests that fill, 0 to 1.</summary>
    public double FillRate { get; set; } = 1;

    /// <summary>Shortest time a load takes, in real seconds.</summary>
    public double MinLatency { get; set; } = 0.5;

    /// <summary>Longest time a load takes, in real seconds.</summary>
    public double MaxLatency { get; set; } = 1.5;

    /// <summary>Relative weights of the error codes of unfilled loads.</summary>
    public Dictionary<AdErrorCode, double> Errors { get; } = new() { [AdErrorCode.NoFill] = 1 };

    /// <summary>How long a full-screen ad runs before it can be closed (and, for a rewarded ad, before it rewards).</summary>
    public double ShowSeconds { get; set; } = 5;

    /// <summary>Share of shows of a ready ad that fail to display, 0 to 1.</summary>
    public double DisplayFailRate { get; set; }

    /// <summary>Least revenue of one impression, in US dollars.</summary>
    public double MinRevenue { get; set; } = 0.001;

    /// <summary>Most revenue of one impression, in US dollars.</summary>
    public double MaxRevenue { get; set; } = 0.01;

    /// <summary>Banners and MRECs load a new ad this often while they exist, in real seconds.</summary>
    public double RefreshSeconds { get; set; } = 30;

    /// <summary>A load outcome: null when it fills, else the error code drawn by weight.</summary>
    internal AdErrorCode? DrawOutcome(Random random)
    {
        if (random.NextDouble() < FillRate)
        {
            return null;
        }
        var total = Errors.Values.Sum();
        if (total <= 0)
        {
            return AdErrorCode.NoFill;
        }
        var pick = random.NextDouble() * total;
        foreach (var (code, weight) in Errors)
        {
            pick -= weight;
            if (pick < 0)
            {
                return code;
            }
        }
        return Errors.Keys.Last();
    }

    internal double DrawLatency(Random random) => MinLatency + random.NextDouble() * (MaxLatency - MinLatency);

    internal double DrawRevenue(Random random) => MinRevenue + random.NextDouble() * (MaxRevenue - MinRevenue);
}

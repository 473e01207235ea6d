namespace Platform;

/// <summary>What the mediation network tells about one ad it served.</summary>
public sealed record AdInfo
{
    public string AdUnitIdentifier { get; init; } = "";

    /// <summary>The format's name ("INTER", "REWARDED", "BANNER", "MREC", "APPOPEN").</summary>
    public string AdFormat { get; init; } = "";

    /// <summary>The network that filled the request.</summary>
    public string NetworkName { get; init; } = "";

    public string NetworkPlacement { get; init; } = "";

    /// <summary>The placement name given when the ad was shown (empty when none).</summary>
    public string Placement { get; init; } = "";

    public string CreativeIdentifier { get; init; } = "";

    /// <summary>Revenue of the impression in US dollars.</summary>
    public double Revenue { get; init; }
}

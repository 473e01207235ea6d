namespace Platform;

/// <summary>What the mediation network tells about one ad it served.</summary>
public sealed record AdInfo
{
    /// <summary>The ad unit that served the ad.</summary>
    public string AdUnitIdentifier { get; init; } = "";

    /// <summary>The format's name ("INTER", "REWARDED", "BANNER", "MREC", "APPOPEN").</summary>
    public string AdFormat { get; init; } = "";

    /// <summary>The network that filled the request.</summary>
    public string NetworkName { get; init; } = "";

    /// <summary>The filling network's own name for the placement.</summary>
    public string NetworkPlacement { get; init; } = "";

    /// <summary>The placement name given when the ad was shown (empty when none).</summary>
    public string Placement { get; init; } = "";

    /// <summary>The served creative, different for every ad.</summary>
    public string CreativeIdentifier { get; init; } = "";

    /// <summary>Revenue of the impression in US dollars.</summary>
    public double Revenue { get; init; }
}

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

/// <summary>The reward of a rewarded ad.</summary>
/// <param name="Label">What is given.</param>
/// <param name="Amount">How much of it.</param>
public sealed record AdReward(string Label, int Amount);

/// <summary>A made-up advertiser the stand-in ads show.</summary>
/// <param name="Title">The advertised product.</param>
/// <param name="Tagline">One line about it.</param>
/// <param name="Color">The creative's main colour.</param>
/// <param name="Icon">An <see cref="Icons"/> name for its picture.</param>
/// <param name="Action">The call-to-action caption.</param>
public sealed record AdCreative(string Title, string Tagline, Color Color, string Icon, string Action);

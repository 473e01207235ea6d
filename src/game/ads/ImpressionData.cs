namespace Game;

/// <summary>The record of one paid impression, as the revenue reporter sends it.</summary>
public sealed class ImpressionData
{
    public string CountryCode = "";
    public string NetworkName = "";
    public string AdUnitIdentifier = "";
    public string Placement = "";
    public double Revenue;
    public string AdFormat = "";
}

namespace Platform;

/// <summary>
/// The publisher's ad account settings (content/ads/ad_ids.json): the mediation SDK key and the ad unit
/// identifiers, by name. They are configuration, never written in code; the key is never logged.
/// </summary>
public sealed class AdConfiguration
{
    /// <summary>Where the file lives under the content folder.</summary>
    public const string RelativePath = "ads/ad_ids.json";

    private readonly Dictionary<string, string> values;

    private AdConfiguration(Dictionary<string, string> values) => this.values = values;

    /// <summary>The file the values came from, for error messages.</summary>
    public string Source => RelativePath;

    /// <summary>The value of a setting; a missing one is a content fault naming the file and the entry.</summary>
    public string this[string name] =>
        values.TryGetValue(name, out var v) ? v : throw new ContentException(RelativePath, name, "is missing");

    /// <summary>Reads the settings, a JSON object of texts, from a content folder.</summary>
    public static AdConfiguration Load(string contentDir) =>
        new(ContentReader.Read<Dictionary<string, string>>(contentDir, RelativePath));
}

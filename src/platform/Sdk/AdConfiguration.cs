using System.Text.Json;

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

    private AdConfiguration(string source, Dictionary<string, string> values)
    {
        Source = source;
        this.values = values;
    }

    /// <summary>The file the values came from, for error messages.</summary>
    public string Source { get; }

    /// <summary>The value of a setting; throws naming the file when it is missing.</summary>
    public string this[string name] =>
        values.TryGetValue(name, out var v) ? v : throw new KeyNotFoundException($"{Source}: \"{name}\" is missing");

    /// <summary>Reads a JSON object of texts; throws <see cref="FormatException"/> naming the file and the entry.</summary>
    public static AdConfiguration Load(string path)
    {
        try
        {
            return Parse(path, File.ReadAllText(path));
        }
        catch (IOException ex)
        {
            throw new FormatException($"{path}: {ex.Message}", ex);
        }
    }

    /// <summary>Reads the settings from JSON text.</summary>
    public static AdConfiguration Parse(string source, string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException($"{source}: the top level must be a JSON object");
            }
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                values[p.Name] = p.Value.ValueKind == JsonValueKind.String
                    ? p.Value.GetString()!
                    : throw new FormatException($"{source}: \"{p.Name}\" must be a text");
            }
            return new AdConfiguration(source, values);
        }
        catch (JsonException ex)
        {
            throw new FormatException($"{source}: not valid JSON: {ex.Message}", ex);
        }
    }
}

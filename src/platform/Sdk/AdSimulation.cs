using System.Globalization;
using System.Text.Json;

namespace Platform;

/// <summary>
/// The ad-simulation settings of content/ads/ad_simulation.json: the user's country, the networks that fill
/// requests, the creatives, and per format the fill rate, latency, error codes, show time and revenue.
/// Tests change the values in place.
/// </summary>
public sealed class AdSimulation
{
    /// <summary>Where the file lives under the content folder.</summary>
    public const string RelativePath = "ads/ad_simulation.json";

    private readonly Dictionary<AdFormat, AdFormatSimulation> formats = new();

    /// <summary>The user's country code as the mediation SDK reports it.</summary>
    public string CountryCode { get; set; } = "US";

    /// <summary>Currency code of the second network's paid values.</summary>
    public string CurrencyCode { get; set; } = "USD";

    /// <summary>Names of the networks that fill the mediation requests.</summary>
    public List<string> Networks { get; } = new() { "AppLovin" };

    /// <summary>The made-up advertisers, at least one.</summary>
    public List<AdCreative> Creatives { get; } = new() { new AdCreative("Cosy Corners", "Design the home of your dreams", Color.FromHex("#FF8A65"), Icons.Star, "Play now") };

    /// <summary>The settings of one format.</summary>
    public AdFormatSimulation this[AdFormat format] => formats.TryGetValue(format, out var f) ? f : formats[format] = new AdFormatSimulation();

    /// <summary>Reads the settings; throws <see cref="FormatException"/> naming the file and the bad entry.</summary>
    public static AdSimulation Load(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception ex) when (ex is FormatException or IOException)
        {
            throw new FormatException($"{path}: {ex.Message}", ex);
        }
    }

    /// <summary>Reads the settings from JSON text.</summary>
    public static AdSimulation Parse(string json)
    {
        using var doc = ParseDocument(json);
        var root = doc.RootElement;
        var sim = new AdSimulation();
        if (root.TryGetProperty("countryCode", out var country))
        {
            sim.CountryCode = Text(country, "countryCode");
        }
        if (root.TryGetProperty("currencyCode", out var currency))
        {
            sim.CurrencyCode = Text(currency, "currencyCode");
        }
        if (root.TryGetProperty("networks", out var networks))
        {
            sim.Networks.Clear();
            foreach (var n in networks.EnumerateArray())
            {
                sim.Networks.Add(Text(n, "networks[]"));
            }
            if (sim.Networks.Count == 0)
            {
                throw new FormatException("\"networks\" must name at least one network");
            }
        }
        if (root.TryGetProperty("creatives", out var creatives))
        {
            sim.Creatives.Clear();
            var i = 0;
            foreach (var c in creatives.EnumerateArray())
            {
                sim.Creatives.Add(ReadCreative(c, $"creatives[{i++}]"));
            }
            if (sim.Creatives.Count == 0)
            {
                throw new FormatException("\"creatives\" must hold at least one creative");
            }
        }
        if (root.TryGetProperty("formats", out var formats))
        {
            foreach (var format in Enum.GetValues<AdFormat>())
            {
                if (formats.TryGetProperty(format.Key(), out var f))
                {
                    ReadFormat(f, sim[format], $"formats.{format.Key()}");
                }
            }
        }
        return sim;
    }

    private static JsonDocument ParseDocument(string json)
    {
        try
        {
            var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                doc.Dispose();
                throw new FormatException("the top level must be a JSON object");
            }
            return doc;
        }
        catch (JsonException ex)
        {
            throw new FormatException($"not valid JSON: {ex.Message}", ex);
        }
    }

    private static AdCreative ReadCreative(JsonElement c, string where)
    {
        string Field(string name) => c.TryGetProperty(name, out var v) ? Text(v, $"{where}.{name}") : throw new FormatException($"{where}: \"{name}\" is missing");
        var icon = Field("icon");
        if (!Icons.All.Contains(icon))
        {
            throw new FormatException($"{where}.icon: \"{icon}\" is not an icon name");
        }
        Color color;
        try
        {
            color = Color.FromHex(Field("color"));
        }
        catch (Exception ex) when (ex is FormatException or ArgumentException)
        {
            throw new FormatException($"{where}.color: {ex.Message}", ex);
        }
        return new AdCreative(Field("title"), Field("tagline"), color, icon, Field("action"));
    }

    private static void ReadFormat(JsonElement f, AdFormatSimulation into, string where)
    {
        into.FillRate = Number(f, "fillRate", into.FillRate, where, 0, 1);
        into.MinLatency = Number(f, "minLatency", into.MinLatency, where, 0, 120);
        into.MaxLatency = Number(f, "maxLatency", into.MaxLatency, where, into.MinLatency, 120);
        into.ShowSeconds = Number(f, "showSeconds", into.ShowSeconds, where, 0.1, 120);
        into.DisplayFailRate = Number(f, "displayFailRate", into.DisplayFailRate, where, 0, 1);
        into.MinRevenue = Number(f, "minRevenue", into.MinRevenue, where, 0, 100);
        into.MaxRevenue = Number(f, "maxRevenue", into.MaxRevenue, where, into.MinRevenue, 100);
        into.RefreshSeconds = Number(f, "refreshSeconds", into.RefreshSeconds, where, 5, 3600);
        if (f.TryGetProperty("errors", out var errors))
        {
            into.Errors.Clear();
            foreach (var e in errors.EnumerateObject())
            {
                if (!Enum.TryParse<AdErrorCode>(e.Name, out var code))
                {
                    throw new FormatException($"{where}.errors: \"{e.Name}\" is not an error code ({string.Join(", ", Enum.GetNames<AdErrorCode>())})");
                }
                into.Errors[code] = e.Value.ValueKind == JsonValueKind.Number && e.Value.GetDouble() >= 0
                    ? e.Value.GetDouble()
                    : throw new FormatException($"{where}.errors.{e.Name}: a weight of 0 or more is expected");
            }
        }
    }

    private static double Number(JsonElement f, string name, double fallback, string where, double min, double max)
    {
        if (!f.TryGetProperty(name, out var v))
        {
            return fallback;
        }
        if (v.ValueKind != JsonValueKind.Number)
        {
            throw new FormatException($"{where}.{name}: a number is expected");
        }
        var d = v.GetDouble();
        if (d < min || d > max)
        {
            throw new FormatException($"{where}.{name}: {d.ToString(CultureInfo.InvariantCulture)} is outside {min.ToString(CultureInfo.InvariantCulture)}..{max.ToString(CultureInfo.InvariantCulture)}");
        }
        return d;
    }

    private static string Text(JsonElement v, string where) =>
        v.ValueKind == JsonValueKind.String ? v.GetString()! : throw new FormatException($"{where}: a text is expected");
}

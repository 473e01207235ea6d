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

    /// <summary>Reads and checks the settings of a content folder.</summary>
    public static AdSimulation Load(string contentDir) => From(ContentReader.Read<SimulationFile>(contentDir, RelativePath));

    /// <summary>Reads and checks settings text as if it stood in the ad-simulation file.</summary>
    public static AdSimulation Parse(string json) => From(ContentReader.Parse<SimulationFile>(RelativePath, json));

    private static AdSimulation From(SimulationFile file)
    {
        var c = new ContentCheck(RelativePath);
        var sim = new AdSimulation();
        if (file.CountryCode is { } country)
        {
            c.NotEmpty(country, "countryCode");
            sim.CountryCode = country;
        }
        if (file.CurrencyCode is { } currency)
        {
            c.NotEmpty(currency, "currencyCode");
            sim.CurrencyCode = currency;
        }
        if (file.Networks is { } networks)
        {
            c.AtLeast(networks.Count, 1, "networks", "must name at least one network");
            sim.Networks.Clear();
            sim.Networks.AddRange(networks);
        }
        if (file.Creatives is { } creatives)
        {
            c.AtLeast(creatives.Count, 1, "creatives", "must hold at least one creative");
            sim.Creatives.Clear();
            for (var i = 0; i < creatives.Count; i++)
            {
                sim.Creatives.Add(creatives[i].ToCreative(c, $"creatives[{i}]"));
            }
        }
        foreach (var (key, format) in file.Formats)
        {
            var known = Enum.GetValues<AdFormat>().Where(f => f.Key() == key).ToList();
            c.That(known.Count == 1, "formats." + key, $"is not a format ({string.Join(", ", Enum.GetValues<AdFormat>().Select(f => f.Key()))})");
            format.ApplyTo(sim[known[0]], c, "formats." + key);
        }
        return sim;
    }

    // The file as it stands in content/ads; a field left out keeps the stand-in's default.
    private sealed record SimulationFile
    {
        public string? CountryCode { get; init; }
        public string? CurrencyCode { get; init; }
        public List<string>? Networks { get; init; }
        public List<CreativeEntry>? Creatives { get; init; }
        public Dictionary<string, FormatEntry> Formats { get; init; } = [];
    }

    private sealed record CreativeEntry
    {
        public string Title { get; init; } = "";
        public string Tagline { get; init; } = "";
        public string Color { get; init; } = "";
        public string Icon { get; init; } = "";
        public string Action { get; init; } = "";

        public AdCreative ToCreative(ContentCheck c, string entry)
        {
            c.NotEmpty(Title, entry + ".title");
            c.NotEmpty(Tagline, entry + ".tagline");
            c.NotEmpty(Action, entry + ".action");
            c.That(Icons.All.Contains(Icon), entry + ".icon", $"\"{Icon}\" is not an icon name");
            return new AdCreative(Title, Tagline, c.Colour(Color, entry + ".color"), Icon, Action);
        }
    }

    private sealed record FormatEntry
    {
        public double? FillRate { get; init; }
        public double? MinLatency { get; init; }
        public double? MaxLatency { get; init; }
        public double? ShowSeconds { get; init; }
        public double? DisplayFailRate { get; init; }
        public double? MinRevenue { get; init; }
        public double? MaxRevenue { get; init; }
        public double? RefreshSeconds { get; init; }
        public Dictionary<AdErrorCode, double>? Errors { get; init; }

        public void ApplyTo(AdFormatSimulation into, ContentCheck c, string entry)
        {
            into.FillRate = Number(FillRate, into.FillRate, c, entry + ".fillRate", 0, 1);
            into.MinLatency = Number(MinLatency, into.MinLatency, c, entry + ".minLatency", 0, 120);
            into.MaxLatency = Number(MaxLatency, into.MaxLatency, c, entry + ".maxLatency", into.MinLatency, 120);
            into.ShowSeconds = Number(ShowSeconds, into.ShowSeconds, c, entry + ".showSeconds", 0.1, 120);
            into.DisplayFailRate = Number(DisplayFailRate, into.DisplayFailRate, c, entry + ".displayFailRate", 0, 1);
            into.MinRevenue = Number(MinRevenue, into.MinRevenue, c, entry + ".minRevenue", 0, 100);
            into.MaxRevenue = Number(MaxRevenue, into.MaxRevenue, c, entry + ".maxRevenue", into.MinRevenue, 100);
            into.RefreshSeconds = Number(RefreshSeconds, into.RefreshSeconds, c, entry + ".refreshSeconds", 5, 3600);
            if (Errors is { } errors)
            {
                into.Errors.Clear();
                foreach (var (code, weight) in errors)
                {
                    c.That(weight >= 0, $"{entry}.errors.{code}", "a weight of 0 or more is expected");
                    into.Errors[code] = weight;
                }
            }
        }

        private static double Number(double? value, double fallback, ContentCheck c, string entry, double min, double max)
        {
            if (value is not { } v)
            {
                return fallback;
            }
            c.Range(v, min, max, entry);
            return v;
        }
    }
}

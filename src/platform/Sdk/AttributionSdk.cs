using System.Text.Json;

namespace Platform;

/// <summary>
/// The attribution SDK stand-in: every event and every ad-revenue report is appended as one JSON line to
/// attribution.jsonl in the data folder ({"type": "event", ...} or {"type": "ad_revenue", ...}).
/// </summary>
public sealed class AttributionSdk
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "attribution.jsonl";

    private readonly JsonLines file;
    private readonly List<AttributionEvent> events = new();
    private readonly List<AdRevenueReport> revenue = new();

    internal AttributionSdk(SdkServices sdk) => file = new JsonLines(sdk.DataFile(FileName), sdk.Engine.Clock);

    /// <summary>The events of this run, oldest first.</summary>
    public IReadOnlyList<AttributionEvent> Events => events;

    /// <summary>The ad-revenue reports of this run, oldest first.</summary>
    public IReadOnlyList<AdRevenueReport> Revenue => revenue;

    /// <summary>Sends an event with its entries.</summary>
    public void SendEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        var copy = new Dictionary<string, string>(values);
        events.AddRecent(new AttributionEvent(name, copy));
        file.Append(w =>
        {
            w.WriteString("type", "event");
            w.WriteString("name", name);
            WriteMap(w, "values", copy);
        });
    }

    /// <summary>Logs the revenue of one paid impression.</summary>
    public void LogAdRevenue(AdRevenueReport report)
    {
        revenue.AddRecent(report);
        file.Append(w =>
        {
            w.WriteString("type", "ad_revenue");
            w.WriteString("monetizationNetwork", report.MonetizationNetwork);
            w.WriteString("mediationNetwork", report.MediationNetwork == MediationNetwork.ApplovinMax ? "applovin_max_sdk" : "google_admob");
            w.WriteNumber("revenue", report.Revenue);
            w.WriteString("currency", report.CurrencyCode);
            WriteMap(w, "additionalParameters", report.AdditionalParameters);
        });
    }

    private static void WriteMap(Utf8JsonWriter w, string name, IReadOnlyDictionary<string, string> map)
    {
        w.WriteStartObject(name);
        foreach (var (k, v) in map)
        {
            w.WriteString(k, v);
        }
        w.WriteEndObject();
    }
}

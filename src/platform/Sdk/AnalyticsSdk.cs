namespace Platform;

/// <summary>
/// The analytics SDK stand-in: every event is appended as one JSON line to analytics.jsonl in the data folder
/// ({"time": seconds, "event": name, "params": {name: value, ...}} with the parameters in order).
/// </summary>
public sealed class AnalyticsSdk
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "analytics.jsonl";

    private readonly JsonLines file;
    private readonly List<AnalyticsEvent> events = new();

    internal AnalyticsSdk(SdkServices sdk) => file = new JsonLines(sdk.DataFile(FileName), sdk.Engine.Clock);

    /// <summary>The events of this run, oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> Events => events;

    /// <summary>Logs an event with its parameters.</summary>
    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        events.AddRecent(new AnalyticsEvent(name, parameters));
        file.Append(w =>
        {
            w.WriteString("event", name);
            w.WriteStartObject("params");
            foreach (var p in parameters)
            {
                if (p.Number is { } number)
                {
                    w.WriteNumber(p.Name, number);
                }
                else
                {
                    w.WriteString(p.Name, p.Text);
                }
            }
            w.WriteEndObject();
        });
    }
}

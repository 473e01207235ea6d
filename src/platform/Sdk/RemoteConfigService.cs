using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Platform;

/// <summary>
/// The remote configuration service stand-in. The "server" is content/remote_config.json: its "values", and for
/// tests its "dependencyStatus" and "fetch" ({"outcome": "success" | "error" | "throttled" | "pending" |
/// "cancelled", "latencySeconds", "throttleSeconds"}). Fetched and activated values are kept in
/// remote_config_state.json in the data folder, so the first run of an app reads no active configuration.
/// Every task completes on the main loop.
/// </summary>
public sealed class RemoteConfigService
{
    /// <summary>Where the server file lives under the content folder.</summary>
    public const string ServerPath = "remote_config.json";

    /// <summary>The state file's name in the data folder.</summary>
    public const string StateFileName = "remote_config_state.json";

    private static readonly string[] Outcomes = ["success", "error", "throttled", "pending", "cancelled"];

    private readonly SdkServices sdk;
    private readonly string? statePath;
    private Dictionary<string, string> fetched = new(StringComparer.Ordinal);
    private Dictionary<string, string> active = new(StringComparer.Ordinal);
    private Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    private JsonObject? server;

    internal RemoteConfigService(SdkServices sdk)
    {
        this.sdk = sdk;
        statePath = sdk.DataFile(StateFileName);
        Info = new ConfigInfo(LastFetchStatus.Failure, FetchFailureReason.Invalid, default, default);
        LoadState();
    }

    /// <summary>The last fetch's status, failure reason, throttle end and time.</summary>
    public ConfigInfo Info { get; private set; }

    /// <summary>The server file, read on first use; tests may change it in place.</summary>
    public JsonObject Server => server ??= ReadServer();

    /// <summary>Checks the dependencies; completes a moment later with the status the server file names (Available by default).</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var source = new TaskCompletionSource<DependencyStatus>();
        var status = Status(Server);
        sdk.After(0.1, () => source.SetResult(status));
        return source.Task;
    }

    /// <summary>Sets the in-app defaults, read for keys the active configuration does not define.</summary>
    public Task SetDefaultsAsync(IDictionary<string, object> values)
    {
        defaults = values.ToDictionary(p => p.Key, p => Convert.ToString(p.Value, CultureInfo.InvariantCulture) ?? "", StringComparer.Ordinal);
        return Task.CompletedTask;
    }

    /// <summary>Fetches the server values; with a cache expiration of zero they always come from the server.</summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        var source = new TaskCompletionSource();
        var outcome = Outcome(Server);
        var latency = Seconds(Server, "latencySeconds", 0.8);
        var throttle = Seconds(Server, "throttleSeconds", 3600);
        var now = sdk.UtcNow;
        if (outcome == "success" && cacheExpiration > TimeSpan.Zero && Info.LastFetchStatus == LastFetchStatus.Success && now - Info.FetchTime < cacheExpiration)
        {
            sdk.After(0, source.SetResult);
            return source.Task;
        }
        sdk.After(latency, () =>
        {
            switch (outcome)
            {
                case "success":
                    fetched = ReadValues();
                    Info = new ConfigInfo(LastFetchStatus.Success, FetchFailureReason.Invalid, default, now);
                    SaveState();
                    source.SetResult();
                    break;
                case "pending":
                    Info = Info with { LastFetchStatus = LastFetchStatus.Pending };
                    source.SetResult();
                    break;
                case "throttled":
                    Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Throttled, ThrottledEndTime = now.AddSeconds(throttle) };
                    source.SetException(new InvalidOperationException("fetch throttled"));
                    break;
                case "cancelled":
                    // The status tells of this fetch, not of an earlier run's success: no switches are read.
                    Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Invalid };
                    source.SetCanceled();
                    break;
                default:
                    Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
                    source.SetException(new InvalidOperationException("fetch failed"));
                    break;
            }
        });
        return source.Task;
    }

    /// <summary>Makes the fetched values the active configuration (kept for the next runs).</summary>
    public Task<bool> ActivateAsync()
    {
        var source = new TaskCompletionSource<bool>();
        sdk.After(0.2, () =>
        {
            var changed = !fetched.OrderBy(p => p.Key, StringComparer.Ordinal).SequenceEqual(active.OrderBy(p => p.Key, StringComparer.Ordinal));
            active = new Dictionary<string, string>(fetched, StringComparer.Ordinal);
            SaveState();
            source.SetResult(changed);
        });
        return source.Task;
    }

    /// <summary>Fetches (honouring the default 12-hour cache) and activates.</summary>
    public async Task<bool> FetchAndActivateAsync()
    {
        await FetchAsync(TimeSpan.FromHours(12));
        return await ActivateAsync();
    }

    /// <summary>The value of a key in the active configuration, else the default, else an empty value.</summary>
    public ConfigValue GetValue(string key) =>
        new(active.TryGetValue(key, out var v) ? v : defaults.TryGetValue(key, out var d) ? d : "");

    /// <summary>The keys of the active configuration.</summary>
    public IReadOnlyCollection<string> ActiveKeys => active.Keys;

    private JsonObject ReadServer()
    {
        var root = ContentReader.Read<JsonObject>(sdk.Engine.ContentDir, ServerPath);
        if (ShapeFault(root) is { } fault)
        {
            // The server hands out what it can; a part of the wrong shape is left out, so its keys read their defaults.
            sdk.Engine.Log.Warning($"{ServerPath}: {fault.Entry}: {fault.Problem}; it is left out and the in-app defaults apply");
            root.Remove(fault.Entry.Split('.')[0]);
        }
        // A bad setting stops the start like any other bad content, naming the file and the entry.
        _ = Status(root);
        _ = Outcome(root);
        _ = Seconds(root, "latencySeconds", 0.8);
        _ = Seconds(root, "throttleSeconds", 3600);
        return root;
    }

    private static DependencyStatus Status(JsonObject root)
    {
        var text = Text(root["dependencyStatus"], "dependencyStatus") ?? nameof(DependencyStatus.Available);
        new ContentCheck(ServerPath).OneOf(text, Enum.GetNames<DependencyStatus>(), "dependencyStatus");
        return Enum.Parse<DependencyStatus>(text);
    }

    private static string Outcome(JsonObject root)
    {
        var text = Text(root["fetch"]?["outcome"], "fetch.outcome") ?? "success";
        new ContentCheck(ServerPath).OneOf(text, Outcomes, "fetch.outcome");
        return text;
    }

    private static double Seconds(JsonObject root, string name, double fallback)
    {
        var entry = "fetch." + name;
        var node = root["fetch"]?[name];
        if (node is null)
        {
            return fallback;
        }
        var check = new ContentCheck(ServerPath);
        check.That(node is JsonValue v && v.GetValueKind() == JsonValueKind.Number, entry, $"must be a number of seconds, not {node.ToJsonString()}");
        var seconds = node.GetValue<double>();
        check.That(double.IsFinite(seconds) && seconds >= 0, entry, "must be 0 or more seconds");
        return seconds;
    }

    private static string? Text(JsonNode? node, string entry)
    {
        if (node is null)
        {
            return null;
        }
        new ContentCheck(ServerPath).That(node is JsonValue v && v.GetValueKind() == JsonValueKind.String, entry, $"must be a text, not {node.ToJsonString()}");
        return node.GetValue<string>();
    }

    // The file's top level holds "dependencyStatus", "fetch" and "values"; "fetch" and "values" are objects.
    private static (string Entry, string Problem)? ShapeFault(JsonObject root)
    {
        foreach (var (key, node) in root)
        {
            switch (key)
            {
                case "dependencyStatus":
                    break;
                case "values" or "fetch" when node is not JsonObject:
                    return (key, "must be an object");
                case "fetch":
                    var unknown = node!.AsObject().Select(p => p.Key).FirstOrDefault(k => k is not ("outcome" or "latencySeconds" or "throttleSeconds"));
                    if (unknown is not null)
                    {
                        return ($"fetch.{unknown}", "is not a fetch setting (outcome, latencySeconds, throttleSeconds)");
                    }
                    break;
                case "values":
                    break;
                default:
                    return (key, "is not a server setting (dependencyStatus, fetch, values)");
            }
        }
        return null;
    }

    private Dictionary<string, string> ReadValues()
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (Server["values"] is JsonObject obj)
        {
            foreach (var (key, node) in obj)
            {
                values[key] = node switch
                {
                    null => "",
                    JsonValue v when v.GetValueKind() == JsonValueKind.String => v.GetValue<string>(),
                    _ => node.ToJsonString(),
                };
            }
        }
        return values;
    }

    private void LoadState()
    {
        if (statePath is null || !File.Exists(statePath))
        {
            return;
        }
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(statePath)) as JsonObject ?? throw new FormatException("the top level must be a JSON object");
            fetched = ReadMap(root["fetched"]);
            active = ReadMap(root["active"]);
            if (root["fetchTime"]?.GetValue<string>() is { } time)
            {
                Info = Info with { LastFetchStatus = LastFetchStatus.Success, FetchTime = DateTime.Parse(time, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind) };
            }
        }
        catch (Exception ex) when (ex is JsonException or IOException or FormatException or InvalidOperationException)
        {
            // A damaged state file is a cold start: nothing active, nothing fetched.
            sdk.Engine.Log.Warning($"Remote configuration state {statePath} is damaged ({ex.Message}); starting without one");
            fetched.Clear();
            active.Clear();
        }
    }

    private static Dictionary<string, string> ReadMap(JsonNode? node)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        if (node is JsonObject obj)
        {
            foreach (var (k, v) in obj)
            {
                map[k] = v?.GetValue<string>() ?? "";
            }
        }
        return map;
    }

    private void SaveState()
    {
        if (statePath is null)
        {
            return;
        }
        var root = new JsonObject
        {
            ["fetchTime"] = Info.FetchTime.ToString("O", CultureInfo.InvariantCulture),
            ["fetched"] = ToJson(fetched),
            ["active"] = ToJson(active),
        };
        var temp = statePath + ".tmp";
        File.WriteAllText(temp, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        File.Move(temp, statePath, overwrite: true);
    }

    private static JsonObject ToJson(Dictionary<string, string> map)
    {
        var obj = new JsonObject();
        foreach (var (k, v) in map.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            obj[k] = v;
        }
        return obj;
    }
}

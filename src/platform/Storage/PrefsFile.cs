using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Platform;

/// <summary>
/// The prefs.json format: a JSON object mapping each key to {"type": "int"|"float"|"string", "value": ...}.
/// </summary>
public static class PrefsFile
{
    /// <summary>Writes the values as the prefs.json text, keys in ordinal order.</summary>
    public static string Serialize(IReadOnlyDictionary<string, PrefValue> values)
    {
        var root = new JsonObject();
        foreach (var key in values.Keys.OrderBy(k => k, StringComparer.Ordinal))
        {
            var v = values[key];
            root[key] = v.Type switch
            {
                PrefType.Int => new JsonObject { ["type"] = "int", ["value"] = v.Int },
                PrefType.Float => new JsonObject { ["type"] = "float", ["value"] = v.Float },
                _ => new JsonObject { ["type"] = "string", ["value"] = v.Text },
            };
        }
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    /// <summary>Reads prefs.json text; throws <see cref="FormatException"/> naming the bad entry.</summary>
    public static Dictionary<string, PrefValue> Parse(string json)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(json);
        }
        catch (JsonException ex)
        {
            throw new FormatException($"not valid JSON: {ex.Message}", ex);
        }
        if (root is not JsonObject obj)
        {
            throw new FormatException("the top level must be a JSON object");
        }
        var result = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        foreach (var (key, node) in obj)
        {
            if (node is not JsonObject entry || entry["type"] is not JsonValue typeNode || entry["value"] is not JsonValue valueNode)
            {
                throw new FormatException($"key \"{key}\": expected {{\"type\": ..., \"value\": ...}}");
            }
            var type = typeNode.GetValue<string>();
            result[key] = type switch
            {
                "int" when valueNode.TryGetValue<int>(out var i) => new PrefValue(PrefType.Int, Int: i),
                "float" when valueNode.TryGetValue<double>(out var f) => new PrefValue(PrefType.Float, Float: (float)f),
                "string" when valueNode.TryGetValue<string>(out var s) => new PrefValue(PrefType.String, Text: s),
                _ => throw new FormatException($"key \"{key}\": type \"{type}\" with value {valueNode.ToJsonString()} is not valid"),
            };
        }
        return result;
    }

    internal static byte[] Encode(IReadOnlyDictionary<string, PrefValue> values) => Encoding.UTF8.GetBytes(Serialize(values));
}

using System.Buffers;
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
        var buffer = new ArrayBufferWriter<byte>();
        Write(values, buffer);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Writes the prefs.json bytes straight into <paramref name="output"/>; the store does this every frame something changed, so it builds no document on the way.</summary>
    internal static void Write(IReadOnlyDictionary<string, PrefValue> values, IBufferWriter<byte> output)
    {
        using var json = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        foreach (var key in values.Keys.Order(StringComparer.Ordinal))
        {
            var v = values[key];
            json.WriteStartObject(key);
            switch (v.Type)
            {
                case PrefType.Int:
                    json.WriteString("type", "int");
                    json.WriteNumber("value", v.Int);
                    break;
                case PrefType.Float:
                    json.WriteString("type", "float");
                    json.WriteNumber("value", v.Float);
                    break;
                default:
                    json.WriteString("type", "string");
                    json.WriteString("value", v.Text);
                    break;
            }
            json.WriteEndObject();
        }
        json.WriteEndObject();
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
}

using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Platform;

/// <summary>
/// The prefs.json format: a JSON object mapping each key to {"type": "int"|"float"|"string", "value": ...}. The
/// store's journal uses the same entries, one frame's changes to a line, with null for a deleted key.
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

    /// <summary>Writes the prefs.json bytes straight into <paramref name="output"/>, building no document on the way.</summary>
    internal static void Write(IReadOnlyDictionary<string, PrefValue> values, IBufferWriter<byte> output)
    {
        using var json = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        foreach (var key in values.Keys.Order(StringComparer.Ordinal))
        {
            WriteEntry(json, key, values[key]);
        }
        json.WriteEndObject();
    }

    /// <summary>Writes the current value of each changed key (null for a deleted one) as one JSON object.</summary>
    internal static void WriteChanges(IReadOnlyDictionary<string, PrefValue> values, HashSet<string> changed, Utf8JsonWriter json)
    {
        json.WriteStartObject();
        foreach (var key in changed)
        {
            if (values.TryGetValue(key, out var v))
            {
                WriteEntry(json, key, v);
            }
            else
            {
                json.WriteNull(key);
            }
        }
        json.WriteEndObject();
    }

    private static void WriteEntry(Utf8JsonWriter json, string key, PrefValue v)
    {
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

    /// <summary>Reads prefs.json text; throws <see cref="FormatException"/> naming the bad entry.</summary>
    public static Dictionary<string, PrefValue> Parse(string json)
    {
        var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        if (Read(Encoding.UTF8.GetBytes(json), values, allowDeletes: false) is { } problem)
        {
            throw new FormatException(problem);
        }
        return values;
    }

    /// <summary>
    /// Reads entries into <paramref name="values"/> and returns the first problem, or null when everything read.
    /// What still reads is kept: a bad entry is skipped, and broken JSON ends the reading where it breaks. With
    /// <paramref name="allowDeletes"/> a null entry removes its key (the journal's form).
    /// </summary>
    internal static string? Read(ReadOnlySpan<byte> utf8, Dictionary<string, PrefValue> values, bool allowDeletes)
    {
        if (utf8.StartsWith("\uFEFF"u8))
        {
            utf8 = utf8[3..];
        }
        var reader = new Utf8JsonReader(utf8);
        string? problem = null;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return "the top level must be a JSON object";
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                reader.Read();
                if (!seen.Add(key))
                {
                    problem ??= $"key \"{key}\" appears twice";
                }
                if (allowDeletes && reader.TokenType == JsonTokenType.Null)
                {
                    values.Remove(key);
                }
                else if (ReadEntry(ref reader, key, out var value) is { } bad)
                {
                    problem ??= bad;
                }
                else
                {
                    values[key] = value;
                }
            }
            // Anything after the closing brace is an error of the reader itself.
            reader.Read();
        }
        catch (JsonException ex)
        {
            return problem ?? $"not valid JSON: {ex.Message}";
        }
        return problem;
    }

    /// <summary>One {"type", "value"} entry; leaves the reader on the entry's last token.</summary>
    private static string? ReadEntry(ref Utf8JsonReader reader, string key, out PrefValue value)
    {
        value = default;
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            reader.Skip();
            return $"key \"{key}\": expected {{\"type\": ..., \"value\": ...}}";
        }
        string? type = null;
        var typeText = "none";
        var kind = JsonTokenType.None;
        var valueText = "none";
        var isInt = false;
        var intValue = 0;
        var number = 0.0;
        string? text = null;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var isType = reader.ValueTextEquals("type"u8);
            var isValue = reader.ValueTextEquals("value"u8);
            reader.Read();
            if (isType)
            {
                typeText = Raw(ref reader);
                type = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
            }
            else if (isValue)
            {
                kind = reader.TokenType;
                valueText = Raw(ref reader);
                if (kind == JsonTokenType.Number)
                {
                    isInt = reader.TryGetInt32(out intValue);
                    reader.TryGetDouble(out number);
                }
                else if (kind == JsonTokenType.String)
                {
                    text = reader.GetString();
                }
            }
            reader.Skip();
        }
        switch (type)
        {
            case "int" when isInt:
                value = new PrefValue(PrefType.Int, Int: intValue);
                return null;
            case "float" when kind == JsonTokenType.Number:
                value = new PrefValue(PrefType.Float, Float: (float)number);
                return null;
            case "string" when text is not null:
                value = new PrefValue(PrefType.String, Text: text);
                return null;
            default:
                return $"key \"{key}\": type {typeText} with value {valueText} is not valid";
        }
    }

    /// <summary>The text of a plain token for a message (a container reads as its kind).</summary>
    private static string Raw(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.String => $"\"{reader.GetString()}\"",
        JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False or JsonTokenType.Null => Encoding.UTF8.GetString(reader.ValueSpan),
        _ => reader.TokenType.ToString().ToLowerInvariant(),
    };
}

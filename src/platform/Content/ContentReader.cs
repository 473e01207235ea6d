using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform;

/// <summary>
/// Reads every authored JSON file of the content folder the same way: comments and trailing commas allowed, an
/// unknown field refused, property names in camel case, and every fault a <see cref="ContentException"/> naming the
/// file, the entry and the problem.
/// </summary>
public static class ContentReader
{
    /// <summary>The entry a fault of the whole file names (missing, unreadable, empty).</summary>
    public const string WholeFile = "file";

    /// <summary>The one set of options every content file is read with.</summary>
    public static JsonSerializerOptions Options { get; } = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
    };

    /// <summary>
    /// Reads <paramref name="file"/> (relative to <paramref name="folder"/>, forward slashes) as a <typeparamref name="T"/>;
    /// a record that implements <see cref="IContentRecord"/> is checked too.
    /// </summary>
    public static T Read<T>(string folder, string file)
        where T : class
    {
        var path = Path.Combine(folder, file);
        if (!System.IO.File.Exists(path))
        {
            throw new ContentException(file, WholeFile, "is missing");
        }
        string text;
        try
        {
            text = System.IO.File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(file, WholeFile, "cannot be read: " + e.Message, e);
        }
        var value = Parse<T>(file, text);
        if (value is IContentRecord record)
        {
            record.Check(new ContentCheck(file));
        }
        return value;
    }

    /// <summary>Reads JSON text that stands for <paramref name="file"/>, without the record's own checks.</summary>
    public static T Parse<T>(string file, string text)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options) ?? throw new ContentException(file, WholeFile, "is empty (null)");
        }
        catch (JsonException e)
        {
            // A fault at the top names the line; a fault inside names the entry by its path.
            if (string.IsNullOrEmpty(e.Path) || e.Path == "$")
            {
                throw new ContentException(file, $"line {e.LineNumber + 1}", "is not valid JSON: " + Problem(e), e);
            }
            throw new ContentException(file, e.Path.TrimStart('$', '.'), Problem(e), e);
        }
    }

    // The serializer's message ends with its own path and position; the error line names the entry already.
    private static string Problem(JsonException e)
    {
        var message = e.Message;
        var cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}

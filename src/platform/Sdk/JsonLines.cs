using System.Text;
using System.Text.Json;

namespace Platform;

/// <summary>An append-only file of JSON lines in the data folder (kept in memory only when there is none).</summary>
internal sealed class JsonLines
{
    private readonly string? path;
    private readonly List<string> lines = new();

    public JsonLines(string? path) => this.path = path;

    public IReadOnlyList<string> Lines => lines;

    /// <summary>Writes one JSON object as a line; <paramref name="write"/> fills its properties in order.</summary>
    public void Append(Action<Utf8JsonWriter> write)
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            write(writer);
            writer.WriteEndObject();
        }
        var line = Encoding.UTF8.GetString(buffer.ToArray());
        lines.Add(line);
        if (path is not null)
        {
            File.AppendAllText(path, line + "\n");
        }
    }
}

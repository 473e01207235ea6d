using System.Text;
using System.Text.Json;

namespace Platform;

/// <summary>
/// An append-only file of JSON lines in the data folder (nothing is written when there is none). Every line starts
/// with its real time in seconds, rounded to the millisecond.
/// </summary>
internal sealed class JsonLines
{
    private readonly string? path;
    private readonly EngineClock clock;

    public JsonLines(string? path, EngineClock clock)
    {
        this.path = path;
        this.clock = clock;
    }

    /// <summary>Writes one JSON object as a line; <paramref name="write"/> fills its properties in order.</summary>
    public void Append(Action<Utf8JsonWriter> write)
    {
        if (path is null)
        {
            return;
        }
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteNumber("time", Math.Round(clock.RealNow, 3));
            write(writer);
            writer.WriteEndObject();
        }
        File.AppendAllText(path, Encoding.UTF8.GetString(buffer.ToArray()) + "\n");
    }
}

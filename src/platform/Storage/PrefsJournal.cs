using System.Buffers;
using System.Text.Json;

namespace Platform;

/// <summary>
/// prefs.json.journal: the changes made since prefs.json was last written, one line per frame that changed
/// something (a JSON object of the frame's keys, null for a deleted key). A line is one write, so a frame's keys
/// reach the file together; a line without its line break (cut by a kill) is not a change.
/// </summary>
internal sealed class PrefsJournal : IDisposable
{
    private readonly string path;
    private readonly ArrayBufferWriter<byte> line = new(1024);
    private readonly Utf8JsonWriter json;
    private FileStream? file;

    public PrefsJournal(string path, long length)
    {
        this.path = path;
        Length = length;
        json = new Utf8JsonWriter(line);
    }

    /// <summary>Bytes of whole lines in the file.</summary>
    public long Length { get; private set; }

    /// <summary>Appends one line holding the current value of every changed key.</summary>
    public void Append(IReadOnlyDictionary<string, PrefValue> values, HashSet<string> changed)
    {
        line.ResetWrittenCount();
        json.Reset(line);
        PrefsFile.WriteChanges(values, changed, json);
        json.Flush();
        line.GetSpan(1)[0] = (byte)'\n';
        line.Advance(1);
        var stream = Open();
        stream.Position = Length;
        stream.Write(line.WrittenSpan);
        Length += line.WrittenCount;
    }

    /// <summary>Empties the file once prefs.json holds everything it said.</summary>
    public void Clear(bool flushToDisk)
    {
        if (Length == 0 && file is null)
        {
            return;
        }
        var stream = Open();
        stream.SetLength(0);
        stream.Flush(flushToDisk);
        Length = 0;
    }

    /// <summary>Forces the appended lines onto the disk.</summary>
    public void Flush() => file?.Flush(flushToDisk: true);

    // Unbuffered: each line goes to the operating system in the frame it was written.
    private FileStream Open() => file ??= new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read, bufferSize: 0);

    /// <summary>Closes the file; a later append opens it again.</summary>
    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }

    /// <summary>
    /// Applies the whole lines of a journal's bytes to <paramref name="values"/>, in order. Returns the length of the
    /// lines that applied; <paramref name="problem"/> names a bad line (reading stops there), <paramref name="cut"/>
    /// tells that the file ended inside a line.
    /// </summary>
    public static long Replay(ReadOnlySpan<byte> bytes, Dictionary<string, PrefValue> values, out string? problem, out bool cut)
    {
        problem = null;
        long applied = 0;
        var lineNumber = 0;
        while (true)
        {
            var end = bytes.IndexOf((byte)'\n');
            if (end < 0)
            {
                cut = !bytes.IsEmpty;
                return applied;
            }
            lineNumber++;
            var changes = new Dictionary<string, PrefValue>(values, StringComparer.Ordinal);
            if (PrefsFile.Read(bytes[..end], changes, allowDeletes: true) is { } bad)
            {
                problem = $"line {lineNumber}: {bad}";
                cut = false;
                return applied;
            }
            values.Clear();
            foreach (var (k, v) in changes)
            {
                values[k] = v;
            }
            applied += end + 1;
            bytes = bytes[(end + 1)..];
        }
    }
}

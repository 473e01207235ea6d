using System.Buffers;

namespace Platform;

/// <summary>
/// The persistent key-value store. Changes are coalesced and written at the end of the frame they were made in:
/// a temporary file, flushed, then renamed over prefs.json, with the previous good copy kept as prefs.json.bak.
/// Frame-end writes stop at the operating system (they survive a crash or a kill of the game and stay cheap when a
/// value changes every frame); pausing, quitting and an explicit save also force the file onto the disk.
/// A damaged file is reported in the log, set aside as prefs.json.damaged, and the good copy is read instead.
/// Without a folder it lives in memory.
/// </summary>
public sealed class PrefsStore
{
    /// <summary>The store's file name in the data folder.</summary>
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, PrefValue> values;
    private readonly string? path;
    private bool dirty;
    private bool unsynced;
    private readonly ArrayBufferWriter<byte> encoded = new();

    internal PrefsStore(string? dataDir, EngineLog log)
    {
        path = dataDir is null ? null : Path.Combine(dataDir, FileName);
        values = path is null ? new(StringComparer.Ordinal) : Load(path, log);
    }

    /// <summary>How many times the store reached the disk; lets tests see that changes were written.</summary>
    public int WriteCount { get; private set; }

    /// <summary>Every key and value, for printing and tests.</summary>
    public IReadOnlyDictionary<string, PrefValue> All => values;

    private static Dictionary<string, PrefValue> Load(string path, EngineLog log)
    {
        var backup = path + ".bak";
        if (TryRead(path, log) is { } current)
        {
            return current;
        }
        if (File.Exists(path))
        {
            // Set the damaged file aside before anything is written: the writes would rotate it away, and with it
            // what a player could still get back by hand.
            try
            {
                File.Move(path, path + ".damaged", overwrite: true);
            }
            catch (IOException ex)
            {
                log.Error($"The damaged store file {path} could not be set aside ({ex.Message})");
            }
        }
        if (TryRead(backup, log) is { } good)
        {
            log.Warning($"Using the last good copy of the store: {backup}");
            return good;
        }
        return new(StringComparer.Ordinal);
    }

    /// <summary>The values of one store file; null when it is missing or damaged (the damage is logged).</summary>
    private static Dictionary<string, PrefValue>? TryRead(string file, EngineLog log)
    {
        if (!File.Exists(file))
        {
            return null;
        }
        try
        {
            return new Dictionary<string, PrefValue>(PrefsFile.Parse(File.ReadAllText(file)), StringComparer.Ordinal);
        }
        catch (Exception ex) when (ex is FormatException or IOException)
        {
            log.Error($"The store file {file} is damaged ({ex.Message}); it is not used");
            return null;
        }
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>An integer; a key never written (or of another type) reads as <paramref name="defaultValue"/>.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Type == PrefType.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Type == PrefType.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Type == PrefType.String ? v.Text : defaultValue;

    public void SetInt(string key, int value) => Set(key, new PrefValue(PrefType.Int, Int: value));

    public void SetFloat(string key, float value) => Set(key, new PrefValue(PrefType.Float, Float: value));

    public void SetString(string key, string value) => Set(key, new PrefValue(PrefType.String, Text: value));

    public void DeleteKey(string key) => dirty |= values.Remove(key);

    private void Set(string key, PrefValue value)
    {
        if (values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }
        values[key] = value;
        dirty = true;
    }

    /// <summary>The end-of-frame write: pending changes reach the operating system, without waiting for the disk.</summary>
    internal void SaveAtFrameEnd() => Write(flushToDisk: false);

    /// <summary>Writes pending changes now and waits until they are on the disk (the engine also writes at the end of every frame).</summary>
    public void Save() => Write(flushToDisk: true);

    private void Write(bool flushToDisk)
    {
        if (path is null)
        {
            dirty = false;
            return;
        }
        if (!dirty)
        {
            if (flushToDisk && unsynced)
            {
                // The last frame-end write is already the whole store: only make it durable.
                using var written = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.Read);
                written.Flush(flushToDisk: true);
                unsynced = false;
            }
            return;
        }
        dirty = false;
        unsynced = !flushToDisk;
        var temp = path + ".tmp";
        var backup = path + ".bak";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            encoded.ResetWrittenCount();
            PrefsFile.Write(values, encoded);
            stream.Write(encoded.WrittenSpan);
            stream.Flush(flushToDisk);
        }
        if (File.Exists(path))
        {
            File.Replace(temp, path, backup, ignoreMetadataErrors: true);
        }
        else
        {
            File.Move(temp, path);
        }
        WriteCount++;
    }
}

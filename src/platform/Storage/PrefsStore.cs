using System.Buffers;

namespace Platform;

/// <summary>
/// The persistent key-value store: prefs.json in the data folder, with prefs.json.journal beside it.
/// </summary>
/// <remarks>
/// The changes of a frame are committed at its end as one line appended to the journal: one small write, so a value
/// that changes every frame costs no rewrite of the store, and whatever a frame changed reaches the operating system
/// together before the next frame (a crash or a kill of the game loses nothing committed). prefs.json is rewritten
/// when the journal has grown past <see cref="CompactBytes"/>, and on pausing, quitting and an explicit save, which
/// also wait until it is on the disk: the new file is written beside it, the old one is renamed to prefs.json.bak
/// (so the last good copy is never missing), the new one is renamed into place, then the journal is emptied.
/// A damaged file is set aside (prefs.json.damaged, then .damaged.2 and on, never over an earlier one), reported
/// in the log, and the last good copy is read instead; with no good copy the entries that still read are kept.
/// A write that fails throws <see cref="StoreWriteException"/>, and again at the end of that frame, so the run stops
/// even when game code caught it. Without a folder the store lives in memory.
/// </remarks>
public sealed class PrefsStore
{
    /// <summary>The store's file name in the data folder.</summary>
    public const string FileName = "prefs.json";

    /// <summary>The journal of changes since prefs.json was last written.</summary>
    public const string JournalFileName = "prefs.json.journal";

    /// <summary>Journal size at which prefs.json is rewritten and the journal emptied.</summary>
    public const long CompactBytes = 64 * 1024;

    private readonly Dictionary<string, PrefValue> values;
    private readonly HashSet<string> changed = new(StringComparer.Ordinal);
    private readonly string? dataDir;
    private readonly string path = "";
    private readonly string backup = "";
    private readonly PrefsJournal? journal;
    private readonly EngineLog log;
    private readonly ArrayBufferWriter<byte> encoded = new();

    // prefs.json holds a store this run read or wrote, so the next rewrite may keep it as the last good copy.
    private bool fileIsGood;
    private bool backupIsGood;
    private bool onDisk = true;

    // A failed write is raised again at the frame's end, so the run stops even when game code caught the first one.
    private StoreWriteException? failure;

    internal PrefsStore(string? dataDir, EngineLog log)
    {
        this.log = log;
        this.dataDir = dataDir;
        if (dataDir is null)
        {
            values = new(StringComparer.Ordinal);
            return;
        }
        path = Path.Combine(dataDir, FileName);
        backup = path + ".bak";
        values = Load(Path.Combine(dataDir, JournalFileName), out var journalLength, out var repaired);
        journal = new PrefsJournal(Path.Combine(dataDir, JournalFileName), journalLength);
        // Lines left by an earlier run are folded into prefs.json at the next save.
        onDisk = journalLength == 0;
        if (repaired)
        {
            // What was set aside is not what the next start should read: write the mended store now.
            Commit(durable: true);
        }
    }

    /// <summary>How many commits reached the operating system (frame ends with changes, and saves).</summary>
    public int WriteCount { get; private set; }

    /// <summary>How many times prefs.json itself was rewritten.</summary>
    public int RewriteCount { get; private set; }

    /// <summary>Raised after every commit, when the files in the data folder hold it (crash tests copy them here).</summary>
    public event Action? Committed;

    /// <summary>Every key and value, for printing and tests.</summary>
    public IReadOnlyDictionary<string, PrefValue> All => values;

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

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            changed.Add(key);
        }
    }

    private void Set(string key, PrefValue value)
    {
        if (values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }
        values[key] = value;
        changed.Add(key);
    }

    /// <summary>The end-of-frame commit: the frame's changes reach the operating system, without waiting for the disk.</summary>
    internal void SaveAtFrameEnd()
    {
        if (failure is not null)
        {
            throw failure;
        }
        if (changed.Count > 0)
        {
            Commit(durable: false);
        }
    }

    /// <summary>Writes prefs.json now and waits until it is on the disk (the engine also commits at the end of every frame).</summary>
    public void Save()
    {
        if (changed.Count > 0 || !onDisk)
        {
            Commit(durable: true);
        }
    }

    /// <summary>Releases the journal file (the engine saves first).</summary>
    internal void Close() => journal?.Dispose();

    private void Commit(bool durable)
    {
        if (journal is null)
        {
            changed.Clear();
            return;
        }
        try
        {
            if (durable || !fileIsGood)
            {
                Rewrite(journal, durable);
            }
            else
            {
                journal.Append(values, changed);
                if (journal.Length >= CompactBytes)
                {
                    Rewrite(journal, durable: false);
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            failure = new StoreWriteException(dataDir!, ex);
            throw failure;
        }
        changed.Clear();
        onDisk = durable;
        WriteCount++;
        Committed?.Invoke();
    }

    /// <summary>prefs.json from the values; the old one becomes the last good copy; then the journal is emptied.</summary>
    private void Rewrite(PrefsJournal into, bool durable)
    {
        encoded.ResetWrittenCount();
        PrefsFile.Write(values, encoded);
        var temp = path + ".tmp";
        WriteFile(temp, encoded.WrittenSpan, durable);
        if (fileIsGood && File.Exists(path))
        {
            // A rename replaces the old copy in one step: there is always a prefs.json.bak.
            File.Move(path, backup, overwrite: true);
        }
        else if (!backupIsGood)
        {
            WriteFile(backup + ".tmp", encoded.WrittenSpan, durable);
            File.Move(backup + ".tmp", backup, overwrite: true);
        }
        File.Move(temp, path, overwrite: true);
        fileIsGood = true;
        backupIsGood = true;
        into.Clear(durable);
        RewriteCount++;
    }

    private static void WriteFile(string file, ReadOnlySpan<byte> bytes, bool durable)
    {
        using var stream = new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(bytes);
        stream.Flush(durable);
    }

    /// <summary>
    /// The values the folder holds: prefs.json, else its last good copy, else what still reads of them; then the
    /// journal's changes. <paramref name="repaired"/> tells that a damaged file was set aside.
    /// </summary>
    private Dictionary<string, PrefValue> Load(string journalPath, out long journalLength, out bool repaired)
    {
        repaired = false;
        var current = ReadFile(path, out var problem);
        if (current is not null && problem is null)
        {
            fileIsGood = true;
            journalLength = ReplayJournal(journalPath, current, ref repaired);
            return current;
        }
        // One line for what happened: which file is damaged, where it went, and what the game reads instead.
        var what = problem is null ? $"The store file {path} is missing" : $"The store file {path} is damaged ({problem}); {SetAside(path)}";
        var good = ReadFile(backup, out var backupProblem);
        Dictionary<string, PrefValue> result;
        if (good is not null && backupProblem is null)
        {
            backupIsGood = true;
            result = good;
            var line = $"{what}; the last good copy {backup} is used";
            if (problem is null)
            {
                log.Warning(line);
            }
            else
            {
                log.Error(line);
            }
        }
        else
        {
            repaired = problem is not null || backupProblem is not null;
            result = current ?? good ?? new(StringComparer.Ordinal);
            var copy = backupProblem is null ? "there is no good copy" : $"its copy {backup} is damaged too ({backupProblem}); {SetAside(backup)}";
            if (repaired)
            {
                log.Error($"{what}; {copy}; the {result.Count} entries that still read are kept");
            }
        }
        repaired |= problem is not null;
        journalLength = ReplayJournal(journalPath, result, ref repaired);
        return result;
    }

    private long ReplayJournal(string journalPath, Dictionary<string, PrefValue> into, ref bool repaired)
    {
        byte[] bytes;
        try
        {
            if (Directory.Exists(journalPath))
            {
                throw new IOException("it is a folder, not a file");
            }
            if (!File.Exists(journalPath))
            {
                return 0;
            }
            bytes = File.ReadAllBytes(journalPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"The store's journal {journalPath} cannot be read ({ex.Message}); {SetAside(journalPath)}");
            repaired = true;
            return 0;
        }
        var applied = PrefsJournal.Replay(bytes, into, out var problem, out var cut);
        if (problem is not null)
        {
            log.Error($"The store's journal {journalPath} is damaged ({problem}); the changes before it are kept; {SetAside(journalPath)}");
            repaired = true;
            return 0;
        }
        if (cut)
        {
            // A line without its line break is a frame the previous run did not finish committing.
            log.Warning($"The last change in {journalPath} was cut off when the previous run ended; it is dropped");
            try
            {
                using var stream = new FileStream(journalPath, FileMode.Open, FileAccess.Write, FileShare.Read);
                stream.SetLength(applied);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                throw new StoreWriteException(dataDir!, ex);
            }
        }
        return applied;
    }

    /// <summary>The values of one store file: null when it is missing; with <paramref name="problem"/> set, the entries that still read.</summary>
    private static Dictionary<string, PrefValue>? ReadFile(string file, out string? problem)
    {
        problem = null;
        if (Directory.Exists(file))
        {
            problem = "it is a folder, not a file";
            return null;
        }
        if (!File.Exists(file))
        {
            return null;
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = ex.Message;
            return null;
        }
        var read = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        problem = PrefsFile.Read(bytes, read, allowDeletes: false);
        return read;
    }

    /// <summary>Moves a damaged file (or folder) to the first free "….damaged" name; says where, for the log line.</summary>
    private static string SetAside(string file)
    {
        var target = file + ".damaged";
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = $"{file}.damaged.{n}";
        }
        try
        {
            if (Directory.Exists(file))
            {
                Directory.Move(file, target);
            }
            else
            {
                File.Move(file, target);
            }
            return $"it is set aside as {Path.GetFileName(target)}";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"it could not be set aside ({ex.Message})";
        }
    }
}

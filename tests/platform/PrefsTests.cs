/*
 * Runs the preference store against real files in a temporary folder: tests set values, step a
 * headless host, then read prefs.json, its .bak copy and the journal. xunit builds a new instance
 * for each test case, so every case has its own folder. Host() starts an engine on that folder,
 * and disposing it counts as a clean quit, so a second Host() shows what a restart would read.
 * ReadAfterAKill instead opens a store on a copy while the host still runs, which shows what has
 * reached disk without that quit.
 */
using Platform;

namespace Platform.Tests;

public sealed class PrefsTests : IDisposable
{
    /// <summary>
    /// The root sits one level above the data folder, so the "killed-N" copies and the moved
    /// "data-gone" folder stay outside the store yet go away with the same delete.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));
    private readonly string dir;
    /// <summary>
    /// Numbers the copies, because one test may take over a hundred and File.Copy throws when the
    /// target file already exists.
    /// </summary>
    private int copies;

    /// <summary>
    /// Set here because a field initializer cannot read another instance field. The folder itself
    /// is not created, so tests that plant files before starting a host create it first.
    /// </summary>
    public PrefsTests() => dir = Path.Combine(root, "data");

    public void Dispose()
    {
        // Tests that only parse text never create the folder, and Directory.Delete throws on a
        // missing one.
        if (Directory.Exists(root))
        {
            Directory.Delete(root, true);
        }
    }

    /// <summary>
    /// The scene is empty because the tests call the store directly. Each call uses the same
    /// folder, so a later host reads what an earlier one left.
    /// </summary>
    private HeadlessHost Host() => SceneHost.With(() => { }, new EngineOptions { DataDir = dir });

    /// <summary>What the next start would read if the game were killed now: a store opened on a copy of the folder.</summary>
    private Dictionary<string, PrefValue> ReadAfterAKill()
    {
        var copy = Path.Combine(root, $"killed-{copies++}");
        Directory.CreateDirectory(copy);
        // GetFiles lists files only, so a folder that was set aside inside the data folder is not
        // copied.
        foreach (var file in Directory.GetFiles(dir))
        {
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }
        using var log = new EngineLog(null);
        var store = new PrefsStore(copy, log);
        store.Close();
        // All is read after Close, so it has to stay usable on a closed store. The new dictionary
        // keeps the result independent of that store.
        return new Dictionary<string, PrefValue>(store.All);
    }

    [Fact]
    public void NeverWrittenKeys_ReadAsZeroOrDefault()
    {
        using var host = Host();
        Assert.Equal(0, Prefs.GetInt("missing"));
        Assert.Equal(7, Prefs.GetInt("missing", 7));
        Assert.Equal(0f, Prefs.GetFloat("missing"));
        Assert.Equal("", Prefs.GetString("missing"));
        // Checked last, so it also shows that none of the reads above, not even the one with a
        // default of 7, created the key.
        Assert.False(Prefs.HasKey("missing"));
    }

    [Fact]
    public void ChangesReachDiskWithinTheFrame_AndSurviveARestart()
    {
        using (var host = Host())
        {
            Prefs.SetInt("totalGems", 8);
            Prefs.SetFloat("volume", 0.5f);
            Prefs.SetString("name", "Mia");
            host.Step();
            // Read while the first host is still running, so the value must have been written by
            // Step and not by the quit. It also requires the first commit in an empty folder to
            // produce prefs.json itself, not just a journal line.
            var onDisk = PrefsFile.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json")));
            Assert.Equal(8, onDisk["totalGems"].Int);
        }
        using var again = Host();
        Assert.Equal(8, Prefs.GetInt("totalGems"));
        Assert.Equal(0.5f, Prefs.GetFloat("volume"));
        Assert.Equal("Mia", Prefs.GetString("name"));
    }

    [Fact]
    public void SeveralChangesInAFrame_AreOneWrite()
    {
        using var host = Host();
        // The count is compared with this starting value, so a write made during start would not
        // upset the test.
        var before = host.Engine.Prefs.WriteCount;
        for (var i = 0; i < 10; i++)
        {
            Prefs.SetInt("k", i);
        }
        host.Step();
        Assert.Equal(before + 1, host.Engine.Prefs.WriteCount);
        // Nothing changed since the last step, so this frame must add no write.
        host.Step();
        Assert.Equal(before + 1, host.Engine.Prefs.WriteCount);
    }

    [Fact]
    public void AValueChangedEveryFrame_IsOnDiskAfterEachFrame_WithoutRewritingTheStoreEachFrame()
    {
        using var host = Host();
        var store = host.Engine.Prefs;
        for (var frame = 1; frame <= 120; frame++)
        {
            store.SetFloat("played", frame);
            host.Step();
            // Whole numbers up to 120 are exact in a float, so a plain equality check is enough.
            Assert.Equal(frame, ReadAfterAKill()["played"].Float);
        }
        // 120 commits may cost one rewrite at most, which leaves room for the one that creates
        // prefs.json. The other frames have to go to the journal.
        Assert.True(store.RewriteCount <= 1, $"prefs.json was rewritten {store.RewriteCount} times");
    }

    [Fact]
    public void TheKeysOfAFrame_ReachDiskTogether_AndALineCutByAKillIsDroppedWhole()
    {
        using (var host = Host())
        {
            var store = host.Engine.Prefs;
            // This commit creates prefs.json, so the two keys set after it are added to an
            // existing store.
            store.SetInt("first", 1);
            host.Step();
            store.SetInt("totalGems", 8);
            store.SetInt("CurrentRoomNumber", 2);
            // Neither key may be on disk before the frame ends, or a kill here could keep the gems
            // without the matching room number.
            Assert.False(ReadAfterAKill().ContainsKey("totalGems"));
            host.Step();
            var read = ReadAfterAKill();
            Assert.Equal((8, 2), (read["totalGems"].Int, read["CurrentRoomNumber"].Int));
        }
        var journal = Path.Combine(dir, PrefsStore.JournalFileName);
        // The first line is whole, the second stops inside an object and has no newline. Dropping
        // the second line entirely also drops its readable 24, so the gems come from the first
        // line (16) and the room number from what the earlier quit left in prefs.json (2).
        File.WriteAllText(journal, """
            {"totalGems":{"type":"int","value":16}}
            {"totalGems":{"type":"int","value":24},"CurrentRoomNumber":{"type":"int","val
            """);
        using (var again = Host())
        {
            Assert.Equal((16, 2), (Prefs.GetInt("totalGems"), Prefs.GetInt("CurrentRoomNumber")));
            Assert.Contains(again.Engine.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("cut off", StringComparison.Ordinal));
            Prefs.SetInt("CurrentRoomNumber", 3);
            again.Step();
            // The next line starts on a line of its own, not glued to the cut one.
            Assert.Equal((16, 3), (ReadAfterAKill()["totalGems"].Int, ReadAfterAKill()["CurrentRoomNumber"].Int));
        }
        // Written between two hosts, this is what a run leaves when it is killed after a commit: a
        // complete line, ended by its newline, that prefs.json does not hold yet.
        File.AppendAllText(journal, "{\"totalGems\":{\"type\":\"int\",\"value\":32}}\n");
        using (Host())
        {
            // A run that changes nothing still folds the earlier run's lines into prefs.json when it quits.
        }
        // FileInfo.Length throws for a missing file, so the journal has to be emptied and not
        // deleted.
        Assert.Equal(0, new FileInfo(journal).Length);
        Assert.Equal(32, PrefsFile.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json")))["totalGems"].Int);
    }

    // The states a kill can leave in the middle of rewriting prefs.json: all read as the committed store.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void EveryStateOfARewrite_ReadsAsTheCommittedStore(bool fileThere, bool journalThere)
    {
        Directory.CreateDirectory(dir);
        const string before = """{ "totalGems": { "type": "int", "value": 3 } }""";
        const string after = """{ "totalGems": { "type": "int", "value": 8 }, "stars": { "type": "int", "value": 7 } }""";
        // The backup is one commit behind: read alone it would give 3 gems and no stars, so an
        // answer of 8 and 7 proves that a newer source was used.
        File.WriteAllText(Path.Combine(dir, "prefs.json.bak"), before);
        if (fileThere)
        {
            File.WriteAllText(Path.Combine(dir, "prefs.json"), after);
        }
        // The line repeats what the new prefs.json holds. Without prefs.json it is applied over
        // the backup, 3 becoming 8; with prefs.json it is applied a second time and must change
        // nothing. The case with neither file is left out, as only the old values would remain.
        if (journalThere)
        {
            File.WriteAllText(Path.Combine(dir, PrefsStore.JournalFileName), "{\"totalGems\":{\"type\":\"int\",\"value\":8},\"stars\":{\"type\":\"int\",\"value\":7}}\n");
        }
        using var host = Host();
        Assert.Equal((8, 7), (Prefs.GetInt("totalGems"), Prefs.GetInt("stars")));
        // A missing prefs.json is a normal state here, so it must not be reported as damage.
        Assert.DoesNotContain(host.Engine.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void TheLastGoodCopy_IsThereAfterEveryCommit_AndTheJournalIsFoldedIn()
    {
        using var host = Host();
        var store = host.Engine.Prefs;
        var commits = 0;
        // Runs at every commit, so the files are checked at the moments between frames' writes and
        // not just at the end. Parse is called for its exception: an unreadable prefs.json would
        // throw here.
        store.Committed += () =>
        {
            commits++;
            Assert.True(File.Exists(Path.Combine(dir, "prefs.json.bak")), $"no last good copy after commit {commits}");
            PrefsFile.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json")));
        };
        // The loop is long enough for the journal to outgrow its limit several times. The Save at
        // frame 500 adds an explicit commit in the middle of a frame, before that frame's own.
        for (var frame = 1; frame <= 4000; frame++)
        {
            store.SetFloat("played", frame);
            if (frame == 500)
            {
                store.Save();
            }
            host.Step();
        }
        Assert.True(store.RewriteCount >= 3, $"{store.RewriteCount} rewrites");
        // After 4000 changes the journal can only be this short if rewriting prefs.json also
        // empties it.
        Assert.True(new FileInfo(Path.Combine(dir, PrefsStore.JournalFileName)).Length < PrefsStore.CompactBytes);
        Assert.Equal(4000f, ReadAfterAKill()["played"].Float);
    }

    [Fact]
    public void DamagedFile_IsReported_AndTheLastGoodCopyIsUsed()
    {
        // Two commits and a quit leave 4 as the current value and 3 in the .bak copy, so the two
        // sources can be told apart after the damage.
        using (var host = Host())
        {
            Prefs.SetInt("stars", 3);
            host.Step();
            Prefs.SetInt("stars", 4);
            host.Step();
        }
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "{ not json");
        using var again = Host();
        Assert.Equal(3, Prefs.GetInt("stars"));
        Prefs.SetInt("stars", 5);
        again.Step();
        // The commit after the recovery must not push the broken text into the .bak copy, which
        // still holds 3.
        Assert.Equal(3, PrefsFile.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json.bak")))["stars"].Int);
        Assert.Contains(again.Engine.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("damaged", StringComparison.Ordinal));
    }

    /// <summary>
    /// Rows with a good copy expect its 3, even where prefs.json is partly readable. Without one,
    /// whatever can be read counts: 8 beside a bad entry, 9 because the later duplicate wins, 8
    /// before the cut, and 0 when a folder leaves nothing to read.
    /// </summary>
    public static TheoryData<string, bool, int> DamagedStores => new()
    {
        // contents of prefs.json ("folder": a folder in its place), a good copy there, gems read
        { """{ "totalGems": { "type": "int", "value": 8 }, "bad": { "type": 5, "value": 1 } }""", true, 3 },
        { """{ "totalGems": { "type": "int", "value": 8 }, "bad": { "type": 5, "value": 1 } }""", false, 8 },
        { """{ "totalGems": { "type": "int", "value": 8 }, "totalGems": { "type": "int", "value": 9 } }""", true, 3 },
        { """{ "totalGems": { "type": "int", "value": 8 }, "totalGems": { "type": "int", "value": 9 } }""", false, 9 },
        { """{ "totalGems": { "type": "int", "value": 8 }, "stars": { "type": "int", "va""", true, 3 },
        { """{ "totalGems": { "type": "int", "value": 8 }, "stars": { "type": "int", "va""", false, 8 },
        { "folder", true, 3 },
        { "folder", false, 0 },
    };

    [Theory]
    [MemberData(nameof(DamagedStores))]
    public void ADamagedStore_IsSetAside_WithOneLine_AndTheBestCopyIsUsed(string contents, bool goodCopy, int gems)
    {
        var file = Path.Combine(dir, "prefs.json");
        if (contents == "folder")
        {
            // The inner folder makes the obstacle non-empty, so a plain non-recursive delete could
            // not clear it. Creating it also creates the data folder.
            Directory.CreateDirectory(Path.Combine(file, "inside"));
        }
        else
        {
            Directory.CreateDirectory(dir);
            File.WriteAllText(file, contents);
        }
        if (goodCopy)
        {
            File.WriteAllText(file + ".bak", """{ "totalGems": { "type": "int", "value": 3 } }""");
        }
        using var host = Host();
        Assert.Equal(gems, Prefs.GetInt("totalGems"));
        // Single fails on a second warning or error, so one damaged store has to give exactly one
        // report.
        var line = Assert.Single(host.Engine.Log.Lines, l => l.Level != LogLevel.Info);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(file, line.Text, StringComparison.Ordinal);
        Assert.Contains(goodCopy ? "last good copy" : "still read", line.Text, StringComparison.Ordinal);
        Assert.True(File.Exists(file + ".damaged") || Directory.Exists(file + ".damaged"));
        Prefs.SetInt("stars", 1);
        host.Step();
        // In the row with a folder and no copy the gems key never existed. GetValueOrDefault then
        // gives a default PrefValue, whose Int of 0 equals the expected gems.
        Assert.Equal((gems, 1), (ReadAfterAKill().GetValueOrDefault("totalGems").Int, ReadAfterAKill()["stars"].Int));
        // Holds for the rows that began without a backup too, so recovering and committing has to
        // create one.
        Assert.True(File.Exists(file + ".bak"));
    }

    [Fact]
    public void ASecondDamage_DoesNotOverwriteTheFirstDamagedFile()
    {
        Directory.CreateDirectory(dir);
        var file = Path.Combine(dir, "prefs.json");
        File.WriteAllText(file + ".damaged", "first");
        File.WriteAllText(file, "second");
        using var host = Host();
        Assert.Equal("first", File.ReadAllText(file + ".damaged"));
        Assert.Equal("second", File.ReadAllText(file + ".damaged.2"));
    }

    [Fact]
    public void ADataFolderThatBecomesUnwritable_StopsWithAStoreWriteError()
    {
        var saveNow = false;
        // The component reads the local variable through the closure, so the test can switch
        // saving on later without reaching into the scene.
        var host = SceneHost.With(
            () => new GameObject("Saver").AddComponent<SaveOnFrame>().Wanted = () => saveNow,
            new EngineOptions { DataDir = dir });
        Prefs.SetInt("stars", 1);
        host.Step();
        // The journal is open now: its lines would still go to the moved folder without a word.
        Prefs.SetInt("stars", 2);
        host.Step();
        Directory.Move(dir, dir + "-gone");
        // A plain file now has the folder's name, so the store cannot quietly create the folder
        // again and carry on.
        File.WriteAllText(dir, "");
        try
        {
            Prefs.SetInt("stars", 3);
            // Pausing has to write the pending 3 at once, without waiting for a frame to end, so
            // the failure surfaces from this call.
            var ex = Assert.Throws<StoreWriteException>(() => host.Engine.SetPaused(true));
            Assert.Contains(dir, ex.Message, StringComparison.Ordinal);
            host.Engine.SetPaused(false);
            // A save that fails inside game code (whose error the frame contains) still ends the run at the frame's end.
            saveNow = true;
            Assert.Throws<StoreWriteException>(() => host.Step());
            // Quitting tries to write as well and fails in the same way. That is why this host is
            // not in a using statement: its Dispose is expected to throw.
            Assert.Throws<StoreWriteException>(host.Dispose);
        }
        finally
        {
            // The file has to go first, because Directory.Move refuses a destination that exists.
            File.Delete(dir);
            Directory.Move(dir + "-gone", dir);
        }
    }

    [Fact]
    public void HandWrittenFile_IsRead()
    {
        Directory.CreateDirectory(dir);
        // Typed by hand and not made by Serialize, so a format change that still round-trips would
        // fail here and show that existing files can no longer be read.
        File.WriteAllText(Path.Combine(dir, "prefs.json"), """
            { "totalGems": { "type": "int", "value": 42 }, "vol": { "type": "float", "value": 0.25 }, "who": { "type": "string", "value": "me" } }
            """);
        using var host = Host();
        Assert.Equal(42, Prefs.GetInt("totalGems"));
        Assert.Equal(0.25f, Prefs.GetFloat("vol"));
        Assert.Equal("me", Prefs.GetString("who"));
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("""{ "a": 1 }""")]
    [InlineData("""{ "a": { "type": "int", "value": "x" } }""")]
    [InlineData("""{ "a": { "type": "bool", "value": true } }""")]
    [InlineData("""{ "a": { "type": 5, "value": 1 } }""")]
    [InlineData("""{ "a": { "type": "int", "value": 1 }, "a": { "type": "int", "value": 2 } }""")]
    public void BadFormats_AreRejectedWithTheKeyNamed(string json)
    {
        // Parse is strict: it refuses the duplicate key that a starting store, in the
        // damaged-store rows, still reads by taking the later value.
        var ex = Assert.Throws<FormatException>(() => PrefsFile.Parse(json));
        Assert.False(string.IsNullOrEmpty(ex.Message));
        // Only inputs whose "a" holds an object must name the key. "[]" has no key, and for the
        // bare 1 any message will do.
        if (json.StartsWith("{ \"a\": {", StringComparison.Ordinal))
        {
            Assert.Contains("\"a\"", ex.Message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Serialize_RoundTripsEveryType()
    {
        var values = new Dictionary<string, PrefValue>
        {
            ["i"] = new(PrefType.Int, Int: -3),
            ["f"] = new(PrefType.Float, Float: 1.5f),
            ["s"] = new(PrefType.String, Text: "a \"quoted\" text"),
        };
        // The comparison goes by value. The samples cover a negative number, a fraction that a
        // float holds exactly, and quotes that need escaping.
        Assert.Equal(values, PrefsFile.Parse(PrefsFile.Serialize(values)));
    }

    /// <summary>
    /// Saves from inside game code, where an exception passes through the engine's handling of
    /// component errors and not straight to the test.
    /// </summary>
    private sealed class SaveOnFrame : Component
    {
        public Func<bool> Wanted { get; set; } = static () => false;

        protected internal override void OnFrame()
        {
            if (Wanted())
            {
                // Sets a value first, so that Save has a change to write.
                Prefs.SetInt("stars", 4);
                Prefs.Save();
            }
        }
    }
}

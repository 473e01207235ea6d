/*
 * Records the store's files at each commit of one long played run, then starts a new host from a
 * copy of every recorded state. Each start must load exactly the values held at that commit, log
 * no error and show no fault in the hub's ledger. States around a completed room or section are
 * also played on until another room is counted. The steps run in that order, because the later
 * ones need the full list of states and the ledger.
 */
using Platform;
using Xunit.Abstractions;

namespace Game.Tests;

/// <summary>
/// Like the crash tests of a database: the built-in player plays from a fresh store through rooms, hub sections and
/// match levels while every state the store leaves on disk is kept; the game is then started from each of them.
/// </summary>
public sealed class CrashConsistencyTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Holds each data folder of the test; the random part keeps runs apart, and Dispose deletes
    /// the whole tree.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "crash-" + Guid.NewGuid().ToString("N"));

    /// <summary>One state of the data folder's store files, with the values the game held when it was written.</summary>
    private sealed record StoredState(int Index, Dictionary<string, byte[]> Files, Dictionary<string, PrefValue> Values);

    /// <summary>
    /// Not all of these need exist at a given commit. Capture skips a missing one, so Restore
    /// leaves it missing too.
    /// </summary>
    private static readonly string[] StoreFiles = [PrefsStore.FileName, PrefsStore.FileName + ".bak", PrefsStore.JournalFileName];

    [Fact]
    public void EveryStateOnDisk_LoadsWhole_IsPaidOnce_NeverSticksTheHub_AndPlaysOnToTheNextCompletion()
    {
        var played = Path.Combine(root, "played");
        var states = new List<StoredState>();
        using (var host = Start(played, autoplay: true))
        {
            // Subscribed before the first scene loads, so commits made while loading are kept as
            // well. The count is read before the add, so a state's index equals its place in the
            // list.
            host.Engine.Prefs.Committed += () => states.Add(Capture(states.Count, played, host.Engine.Prefs.All));
            host.LoadScene(BuildList.Startup);
            // The run must cover all three kinds of progress: room number 4, the hub's section 1
            // open and a match level of at least 1.
            var done = host.RunUntil(() => Int(VELT_Pref.CurrentRoomNumber) >= 4 && Int("isSectionLocked1") == 1 && Int(MatchKeys.CurrentLevel) >= 1, 900f);
            Assert.True(done, $"the player stopped at room {Int(VELT_Pref.CurrentRoomNumber)} in {SceneInfo.ActiveName}");
        }
        var ledger = HubLedger();

        var completions = new List<int>();
        for (var i = 0; i < states.Count; i++)
        {
            var state = states[i];
            var dir = Restore(state);
            using (var host = Start(dir))
            {
                var loaded = host.Engine.Prefs.All;
                // Equal counts plus every written pair found again means both sets are the same: a
                // lost key fails the lookup, an extra one fails the count.
                Assert.True(state.Values.Count == loaded.Count && state.Values.All(kv => loaded.TryGetValue(kv.Key, out var v) && v == kv.Value), $"state {i} did not load as written");
                Assert.DoesNotContain(host.Engine.Log.Lines, l => l.Level == LogLevel.Error);
                var faults = ledger.Faults(loaded).ToList();
                Assert.True(faults.Count == 0, $"state {i}: {string.Join("; ", faults)}");
            }
            Assert.Empty(Directory.GetFiles(dir, "*.damaged*"));
            // State 0 has no state before it, so it cannot count as a completion; this also keeps
            // i - 1 valid for the starts below.
            if (i > 0 && Completed(states[i - 1].Values, state.Values))
            {
                completions.Add(i);
            }
        }

        // From just before and just after each completion's commit the player goes on to the next one.
        var starts = completions.SelectMany(i => new[] { i - 1, i }).Distinct().ToList();
        // Completions at 5 and 6 give the starts 4, 5 and 6; the shared 5 is played once.
        foreach (var i in starts)
        {
            using var host = Start(Restore(states[i]), autoplay: true);
            // Read from the restored store before any scene runs, so only a room counted after
            // this start ends the wait.
            var rooms = Int(VELT_Pref.CurrentRoomNumber);
            host.LoadScene(BuildList.Startup);
            Assert.True(host.RunUntil(() => Int(VELT_Pref.CurrentRoomNumber) > rooms, 400f), $"from state {i} the player stayed at room {rooms} in {SceneInfo.ActiveName}");
            Assert.Empty(ledger.Faults(host.Engine.Prefs.All));
        }
        output.WriteLine($"{states.Count} states tried, {completions.Count} completions, {starts.Count} played on, 0 failures");
    }

    /// <summary>A completion's commit: a room or level counted, or a hub section opened.</summary>
    private static bool Completed(Dictionary<string, PrefValue> before, Dictionary<string, PrefValue> after)
    {
        // A key not yet stored counts as 0, so its first positive value is seen as a rise.
        int Of(Dictionary<string, PrefValue> store, string key) => store.TryGetValue(key, out var v) ? v.Int : 0;
        return Of(after, VELT_Pref.CurrentRoomNumber) > Of(before, VELT_Pref.CurrentRoomNumber) ||
            Of(after, VELT_Pref.CurrentSection) > Of(before, VELT_Pref.CurrentSection);
    }

    /// <summary>
    /// Reads the sections from a hub loaded in a folder of its own, so the played store is left
    /// alone.
    /// </summary>
    private ProgressLedger HubLedger()
    {
        using var host = Start(Path.Combine(root, "hub"));
        host.LoadScene(BuildList.Hub);
        host.Step(2);
        return ProgressLedger.OfHub(GameManager.instance!.rooms!.sections);
    }

    /// <summary>
    /// Attaches the player before the game is configured. The caller owns the host and must dispose
    /// it.
    /// </summary>
    private static HeadlessHost Start(string dir, bool autoplay = false)
    {
        var host = new HeadlessHost(new EngineOptions { DataDir = dir, Seed = 11 });
        if (autoplay)
        {
            host.Engine.Autoplay = new AutoplayBot(host.Engine);
        }
        GameSetup.Configure(host.Engine);
        return host;
    }

    /// <summary>
    /// Copies the values and reads the file bytes at once, so later writes of the running game
    /// cannot change a recorded state.
    /// </summary>
    private static StoredState Capture(int index, string dir, IReadOnlyDictionary<string, PrefValue> values) => new(
        index,
        StoreFiles.Where(n => File.Exists(Path.Combine(dir, n))).ToDictionary(n => n, n => File.ReadAllBytes(Path.Combine(dir, n))),
        new Dictionary<string, PrefValue>(values));

    /// <summary>
    /// Makes a new folder for every call, since a state may be started twice and the first start
    /// may write to its files.
    /// </summary>
    private string Restore(StoredState state)
    {
        var dir = Path.Combine(root, "state-" + state.Index.ToString(System.Globalization.CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        foreach (var (name, bytes) in state.Files)
        {
            File.WriteAllBytes(Path.Combine(dir, name), bytes);
        }
        return dir;
    }

    private static int Int(string key) => Prefs.GetInt(key);

    public void Dispose()
    {
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }
}

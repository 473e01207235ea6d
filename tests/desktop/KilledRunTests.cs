using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Game;
using Game.Tests;
using Platform;
using Xunit.Abstractions;

namespace Desktop.Tests;

/// <summary>
/// The desktop program, headless with the built-in player, killed (SIGKILL) at random moments around the
/// completion of a room, a match level and a hub section; every killed store must start whole, and every other one
/// must play on to the next completion.
/// MM_KILLS_PER_COMPLETION sets how many kills each completion gets (a longer sweep).
/// </summary>
public sealed partial class KilledRunTests(ITestOutputHelper output) : IDisposable
{
    private const int DefaultKills = 8;

    private readonly string root = Path.Combine(Path.GetTempPath(), "killed-" + Guid.NewGuid().ToString("N"));

    /// <summary>One completion to kill around: the store before it, the scene the player starts in, the key it raises.</summary>
    private sealed record Completion(string Name, string Scene, Dictionary<string, int> Store, string Key);

    [Fact]
    public void KilledAroundACompletion_TheStoreStartsWhole_IsPaidOnce_AndThePlayerGoesOn()
    {
        var (ledger, hub) = Hub();
        var kills = int.TryParse(Environment.GetEnvironmentVariable("MM_KILLS_PER_COMPLETION"), out var n) && n > 0 ? n : DefaultKills;
        var random = new Random(13);
        var figures = new List<string>();
        foreach (var completion in Completions(hub))
        {
            // The earliest of two unkilled runs: the first start of the program is often the slower one.
            var at = Enumerable.Range(0, 2).Select(i => Calibrate(completion, i)).Min();
            var (before, after) = (0, 0);
            for (var k = 0; k < kills; k++)
            {
                var dir = Prepare(completion, $"{completion.Name}-{k}");
                // Every other kill lands in the wait after the completion's commit, seen on disk; the others a
                // little before the moment the unkilled run stored it, so mostly in the lead-up.
                var ms = k % 2 == 0 ? random.Next(0, 100) : random.Next(10, 150);
                var label = k % 2 == 0 ? $"{completion.Name} kill {k}, {ms} ms after its commit" : $"{completion.Name} kill {k}, {ms} ms before the usual commit";
                Kill(dir, completion, k % 2 == 0 ? null : at - TimeSpan.FromMilliseconds(ms), TimeSpan.FromMilliseconds(ms), seed: k);

                var store = Printed(dir);
                Assert.Empty(Directory.GetFiles(dir, "*.damaged*"));
                var faults = ledger.Faults(store).ToList();
                Assert.True(faults.Count == 0, $"{label}: {string.Join("; ", faults)}");
                var raised = Int(store, completion.Key) > completion.Store.GetValueOrDefault(completion.Key);
                (before, after) = raised ? (before, after + 1) : (before + 1, after);

                if (k % 2 == 0)
                {
                    continue;
                }
                var rooms = Int(store, VELT_Pref.CurrentRoomNumber);
                ProgramProcess.Run(dir, "--headless", "--autoplay", "--frames", "9000", "--seed", k.ToString(System.Globalization.CultureInfo.InvariantCulture));
                var later = Printed(dir);
                Assert.True(Int(later, VELT_Pref.CurrentRoomNumber) > rooms, $"{label}: the player did not get past room {rooms}");
                Assert.Empty(ledger.Faults(later));
            }
            figures.Add($"{completion.Name}: {kills} kills ({before} before its commit, {after} after), 0 failures");
        }
        output.WriteLine(string.Join(Environment.NewLine, figures));
    }

    /// <summary>The hub's sections, read from the game's own hub scene, and their names for the stores below.</summary>
    private static (ProgressLedger, Sections[]) Hub()
    {
        using var host = new HeadlessHost();
        GameSetup.Configure(host.Engine);
        host.LoadScene(BuildList.Hub);
        host.Step(2);
        var sections = GameManager.instance!.rooms!.sections;
        return (ProgressLedger.OfHub(sections), sections);
    }

    /// <summary>
    /// A returning player with the tutorial room and the first match behind them (14 stars), before a room and a
    /// match level; and with three stars spent on the first section, whose last item is still to be chosen.
    /// </summary>
    private static IEnumerable<Completion> Completions(Sections[] hub)
    {
        Dictionary<string, int> Returning(int stars) => new()
        {
            [TutorailState.chrtutorialKey] = 2,
            [MakeoverKeys.MainTutorial] = 1,
            [MakeoverKeys.First] = 1,
            [MatchKeys.Tutorial] = 1,
            [MatchKeys.powertutorial] = 1,
            [DialogueSystem.currentListIndexKey] = 2,
            [VELT_Pref.CurrentRoomNumber] = 2,
            [VELT_Pref.Key(VELT_Pref.isSectionLocked, 0)] = 1,
            [VELT_Pref.TotalStarsCount] = stars,
            [VELT_Pref.TotalGemsCount] = 16,
        };
        yield return new Completion("room", BuildList.Bedroom, Returning(14), VELT_Pref.CurrentRoomNumber);
        yield return new Completion("match level", BuildList.Match, Returning(14), VELT_Pref.CurrentRoomNumber);

        var first = hub[0];
        var section = Returning(14 - 3 * first.editableItems.Count);
        foreach (var old in first.removeableItems)
        {
            section[VELT_Pref.Key(VELT_Pref.isRemovedItem, old.itemData!.itemName)] = 1;
        }
        foreach (var item in first.editableItems)
        {
            section[VELT_Pref.Key(VELT_Pref.editableBoughtFromStars, item.itemData!.itemName)] = 1;
            section[VELT_Pref.Key(VELT_Pref.editableitemBoughtFromCoins, item.itemData!.itemName)] = item == first.editableItems[^1] ? 0 : 1;
        }
        section[MakeoverKeys.Count] = first.editableItems.Count - 1;
        yield return new Completion("hub section", BuildList.Hub, section, VELT_Pref.CurrentSection);
    }

    /// <summary>How long after its start an unkilled run stores the completion.</summary>
    private TimeSpan Calibrate(Completion completion, int run)
    {
        var dir = Prepare(completion, $"{completion.Name}-calibration-{run}");
        var target = completion.Store.GetValueOrDefault(completion.Key) + 1;
        using var process = ProgramProcess.Launch(dir, "--headless", "--autoplay", "--frames", "20000", "--scene", completion.Scene);
        var clock = Stopwatch.StartNew();
        while (!process.HasExited && Stored(dir, completion.Key) < target)
        {
            Thread.Sleep(1);
        }
        var at = clock.Elapsed;
        Kill(process);
        Assert.True(Stored(dir, completion.Key) >= target, $"the {completion.Name} was never completed");
        return at;
    }

    /// <summary>Kills a run at a moment after its start, or, with none, a while after it stored the completion.</summary>
    private static void Kill(string dir, Completion completion, TimeSpan? at, TimeSpan afterCommit, int seed)
    {
        using var process = ProgramProcess.Launch(dir, "--headless", "--autoplay", "--frames", "20000", "--scene", completion.Scene, "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (at is { } moment)
        {
            process.WaitForExit(moment < TimeSpan.Zero ? TimeSpan.Zero : moment);
        }
        else
        {
            var target = completion.Store.GetValueOrDefault(completion.Key) + 1;
            while (!process.HasExited && Stored(dir, completion.Key) < target)
            {
                Thread.Sleep(1);
            }
            process.WaitForExit(afterCommit);
        }
        Kill(process);
    }

    private static void Kill(Process process)
    {
        if (!process.HasExited)
        {
            // SIGKILL: the game gets no chance to save.
            process.Kill();
        }
        process.WaitForExit();
    }

    /// <summary>The highest value of the key in the store's files as they are on disk now.</summary>
    private static int Stored(string dir, string key)
    {
        var best = 0;
        foreach (var name in new[] { PrefsStore.FileName, PrefsStore.JournalFileName })
        {
            var text = ReadShared(Path.Combine(dir, name));
            foreach (Match m in StoredInt().Matches(text))
            {
                if (m.Groups[1].Value == key)
                {
                    best = Math.Max(best, int.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
                }
            }
        }
        return best;
    }

    [GeneratedRegex("\"([^\"]+)\"\\s*:\\s*\\{\\s*\"type\"\\s*:\\s*\"int\"\\s*,\\s*\"value\"\\s*:\\s*(-?\\d+)")]
    private static partial Regex StoredInt();

    private static string ReadShared(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd();
        }
        catch (IOException)
        {
            // Not there yet, or being swapped in.
            return "";
        }
    }

    /// <summary>The store as a start of the program reads it (--print-prefs).</summary>
    private static Dictionary<string, PrefValue> Printed(string dir)
    {
        var (code, text, error) = ProgramProcess.Run(dir, "--print-prefs");
        Assert.True(code == 0, $"--print-prefs ended with {code}: {error}");
        using var json = JsonDocument.Parse(text);
        return json.RootElement.EnumerateObject()
            .Where(p => p.Value.GetProperty("type").GetString() == "int")
            .ToDictionary(p => p.Name, p => new PrefValue(PrefType.Int, Int: p.Value.GetProperty("value").GetInt32()));
    }

    private static int Int(Dictionary<string, PrefValue> store, string key) => store.TryGetValue(key, out var v) ? v.Int : 0;

    private string Prepare(Completion completion, string name)
    {
        var dir = Path.Combine(root, name);
        Directory.CreateDirectory(dir);
        var entries = completion.Store.ToDictionary(kv => kv.Key, kv => new { type = "int", value = kv.Value });
        File.WriteAllText(Path.Combine(dir, PrefsStore.FileName), JsonSerializer.Serialize(entries));
        return dir;
    }

    public void Dispose()
    {
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }
}

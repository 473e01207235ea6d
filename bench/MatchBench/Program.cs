using System.Diagnostics;
using System.Globalization;
using Game;
using Platform;

// The match scene with a level of many goods, headless: how long the frame's update takes once the scatter has
// settled, and while it falls. With a data folder the store is written to disk as in the game (the play-time meter
// changes it every frame). Usage: dotnet run --project bench/MatchBench -c Release -- [goods] [frames] [data folder]
var goods = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 300;
var frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1200;
var dataDir = args.Length > 2 ? args[2] : null;

using var host = new HeadlessHost(new EngineOptions { Seed = 5, DataDir = dataDir, KeepLogLines = false });
GameSetup.Configure(host.Engine);
Prefs.SetInt(MatchKeys.Tutorial, 1);
Prefs.SetInt(MatchKeys.CurrentLevel, 19);
host.LoadScene(BuildList.Match);

var level = LevelHandlerKest.instance!;
foreach (var g in level.AllItemsInLevel)
{
    GameObject.Destroy(g);
}
level.AllItemsInLevel.Clear();
level.LevelSize[level.ConfiguredLevel(level.CurrentLevel)] = goods;
level.GenerateLevels();

var times = new List<double>(frames);
var watch = new Stopwatch();
for (var i = 0; i < frames; i++)
{
    watch.Restart();
    host.Step();
    times.Add(watch.Elapsed.TotalMilliseconds);
}

var bodies = GameObject.FindObjectsOfType<Rigidbody>();
Console.WriteLine($"  bodies {bodies.Count}, asleep {bodies.Count(b => b.IsSleeping)}, highest {level.AllItemsInLevel.Max(g => g.Transform.Position.Y):F2}");
var settledFrom = frames / 2;
Console.WriteLine($"match bench: {level.AllItemsInLevel.Count} goods, {frames} headless frames, store {(dataDir is null ? "in memory" : "on disk")}");
Console.WriteLine($"  falling (first {settledFrom})  {Spread(times.Take(settledFrom))}");
Console.WriteLine($"  settled (last {frames - settledFrom})   {Spread(times.Skip(settledFrom))}");

static string Spread(IEnumerable<double> values)
{
    var sorted = values.Order().ToList();
    string At(double q) => sorted[(int)Math.Min(sorted.Count - 1, q * sorted.Count)].ToString("F3", CultureInfo.InvariantCulture);
    return $"median {At(0.5)} ms  p95 {At(0.95)} ms  max {At(1)} ms";
}

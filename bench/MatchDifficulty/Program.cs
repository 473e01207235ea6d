using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Game;
using MatchDifficulty;
using Platform;

// The measured difficulty curve of the match: every configured level played many times by a seeded casual player
// on the headless host (simulated clock, real pointer), levels side by side on the machine's cores. Prints one
// Markdown row per level: goods, kinds, time, win rate, median time left of the won plays and power-ups per play.
// --time-scale stretches every level's clock (a calibration run with time to spare measures the time each play
// needs); --raw writes one line per play: level, won, seconds used, power-ups.
// Usage: dotnet run --project bench/MatchDifficulty -c Release -- [--plays N] [--levels A-B] [--jobs J] [--seed S]
//        [--time-scale X] [--out FILE] [--raw FILE]
var plays = 20;
var first = 1;
var last = int.MaxValue;
var jobs = Environment.ProcessorCount;
var seed = 1;
var timeScale = 1f;
string? outFile = null;
string? rawFile = null;
for (var i = 0; i < args.Length; i++)
{
    var value = i + 1 < args.Length ? args[i + 1] : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        case "--plays":
            plays = int.Parse(value, CultureInfo.InvariantCulture);
            break;
        case "--levels":
            var range = value.Split('-');
            first = int.Parse(range[0], CultureInfo.InvariantCulture);
            last = int.Parse(range[^1], CultureInfo.InvariantCulture);
            break;
        case "--jobs":
            jobs = int.Parse(value, CultureInfo.InvariantCulture);
            break;
        case "--seed":
            seed = int.Parse(value, CultureInfo.InvariantCulture);
            break;
        case "--time-scale":
            timeScale = float.Parse(value, CultureInfo.InvariantCulture);
            break;
        case "--out":
            outFile = value;
            break;
        case "--raw":
            rawFile = value;
            break;
        default:
            throw new ArgumentException($"unknown option {args[i]}");
    }
    i++;
}

var content = MatchContent.Read(ContentLocator.Find());
last = Math.Min(last, content.Levels.Count);
var work = Enumerable.Range(first, Math.Max(0, last - first + 1)).SelectMany(level => Enumerable.Range(0, plays).Select(play => (level, play))).ToList();
var results = new ConcurrentBag<(int Level, Outcome Outcome)>();
var watch = Stopwatch.StartNew();
Parallel.ForEach(work, new ParallelOptions { MaxDegreeOfParallelism = jobs }, w => results.Add((w.level, Outcome.Of(w.level - 1, seed * 100_003 + w.level * 1_009 + w.play, timeScale))));

var lines = new List<string>
{
    "| level | goods | kinds | time s | win % | median time left s | power-ups per play |",
    "|---:|---:|---:|---:|---:|---:|---:|",
};
foreach (var group in results.GroupBy(r => r.Level).OrderBy(g => g.Key))
{
    var level = content.Levels[group.Key - 1];
    var outcomes = group.Select(g => g.Outcome).ToList();
    var won = outcomes.Where(o => o.Won).Select(o => o.TimeLeft).Order().ToList();
    var median = won.Count == 0 ? "–" : won[won.Count / 2].ToString("F0", CultureInfo.InvariantCulture);
    var rate = 100.0 * won.Count / outcomes.Count;
    var powerUps = outcomes.Average(o => o.PowerUps);
    lines.Add(string.Create(CultureInfo.InvariantCulture, $"| {group.Key} | {level.Goods / 3 * 3} | {level.Kinds.Count} | {level.Time:F0} | {rate:F0} | {median} | {powerUps:F1} |"));
}
foreach (var line in lines)
{
    Console.WriteLine(line);
}
Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{work.Count} plays of {last - first + 1} levels in {watch.Elapsed.TotalSeconds:F0} s on {jobs} threads"));
if (outFile is not null)
{
    File.WriteAllLines(outFile, lines);
}
if (rawFile is not null)
{
    File.WriteAllLines(rawFile, results.OrderBy(r => r.Level).Select(r => string.Create(CultureInfo.InvariantCulture, $"{r.Level},{(r.Outcome.Won ? 1 : 0)},{r.Outcome.Used:F2},{r.Outcome.PowerUps}")));
}

/// <summary>How one play of a level ended.</summary>
internal readonly record struct Outcome(bool Won, float TimeLeft, float Used, int PowerUps)
{
    /// <summary>Extra simulated seconds past the level's time before a stuck play counts as lost.</summary>
    private const float Slack = 30f;

    /// <summary>Plays configured level <paramref name="level"/> (from 0) once with a fresh store and a casual player.</summary>
    public static Outcome Of(int level, int seed, float timeScale)
    {
        using var host = new HeadlessHost(new EngineOptions { Seed = seed });
        var bot = new AutoplayBot(host.Engine);
        host.Engine.Autoplay = bot;
        GameSetup.Configure(host.Engine);
        var player = new CasualPlayer(seed);
        bot.Register(BuildList.Match, player.Play);
        // A player past the tutorial with one of each power-up, as the first won levels leave them.
        Prefs.SetInt(MatchKeys.Tutorial, 1);
        Prefs.SetInt(MatchKeys.powertutorial, 1);
        Prefs.SetInt(MatchKeys.CurrentLevel, level);
        for (var k = 1; k <= 4; k++)
        {
            Prefs.SetInt(MatchKeys.PowerUps(k), 1);
        }
        host.LoadScene(BuildList.Match);
        var handler = LevelHandlerKest.instance!;
        var screen = GamePlayUiKest.instance!;
        handler.CurrentTime *= timeScale;
        var start = handler.CurrentTime;
        var timeLeft = 0f;
        bool Over()
        {
            if (handler.IsComplete)
            {
                timeLeft = handler.CurrentTime;
                return true;
            }
            return Shown(screen.LevelFailedPanel) || Shown(screen.TimeOverPanel);
        }
        host.RunUntil(Over, handler.CurrentTime + Slack);
        return new Outcome(handler.IsComplete, timeLeft, start - (handler.IsComplete ? timeLeft : handler.CurrentTime), player.PowerUpsUsed);
    }

    private static bool Shown(GameObject? panel) => panel != null && panel.ActiveInHierarchy;
}

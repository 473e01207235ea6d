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
            if (plays < 1)
            {
                throw new ArgumentException("--plays needs at least one play a level");
            }
            break;
        case "--levels":
            var range = value.Split('-');
            first = int.Parse(range[0], CultureInfo.InvariantCulture);
            last = int.Parse(range[^1], CultureInfo.InvariantCulture);
            if (first < 1 || last < first)
            {
                throw new ArgumentException($"--levels {value}: levels count from 1, the first no later than the last");
            }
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
var results = new ConcurrentBag<(int Level, int Play, Outcome Outcome)>();
var watch = Stopwatch.StartNew();
Parallel.ForEach(work, new ParallelOptions { MaxDegreeOfParallelism = jobs }, w => results.Add((w.level, w.play, Outcome.Of(w.level - 1, Outcome.Seed(seed, w.level, w.play), timeScale))));

var lines = DifficultyTable.Lines(content, results.Select(r => (r.Level, r.Outcome)));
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
    File.WriteAllLines(rawFile, results.OrderBy(r => r.Level).ThenBy(r => r.Play).Select(r => string.Create(CultureInfo.InvariantCulture, $"{r.Level},{(r.Outcome.Won ? 1 : 0)},{r.Outcome.Used:F2},{r.Outcome.PowerUps}")));
}

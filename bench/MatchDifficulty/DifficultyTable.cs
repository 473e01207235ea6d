using System.Globalization;
using Game;

namespace MatchDifficulty;

/// <summary>The measured curve as the Markdown table of content/match/difficulty.md: one row a level, in level order.</summary>
public static class DifficultyTable
{
    public static readonly IReadOnlyList<string> Header =
    [
        "| level | goods | kinds | time s | win % | median time left s | power-ups per play |",
        "|---:|---:|---:|---:|---:|---:|---:|",
    ];

    /// <summary>The header and a row for every level played (from 1), over all its plays.</summary>
    public static List<string> Lines(MatchContent content, IEnumerable<(int Level, Outcome Outcome)> results)
    {
        var lines = new List<string>(Header);
        foreach (var group in results.GroupBy(r => r.Level).OrderBy(g => g.Key))
        {
            var level = content.Levels[group.Key - 1];
            var outcomes = group.Select(g => g.Outcome).ToList();
            var won = outcomes.Where(o => o.Won).Select(o => o.TimeLeft).Order().ToList();
            var median = won.Count == 0 ? "–" : won[won.Count / 2].ToString("F0", CultureInfo.InvariantCulture);
            var rate = 100.0 * won.Count / outcomes.Count;
            var powerUps = outcomes.Average(o => o.PowerUps);
            // A level deals whole triples, so its goods count is rounded down to one.
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"| {group.Key} | {level.Goods / 3 * 3} | {level.Kinds.Count} | {level.Time:F0} | {rate:F0} | {median} | {powerUps:F1} |"));
        }
        return lines;
    }
}

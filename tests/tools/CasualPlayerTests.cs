/*
 * Checks the simulated player at three levels: what it sees and taps, how its random choices are
 * spread, and the difficulty table built from its plays. Outcome.Start gives a running level to
 * step by hand, while Outcome.Of gives the result of a play. Levels are indexed from 0 in both
 * calls but numbered from 1 in the table. The statistical tests use fixed seeds with many draws,
 * so their tolerances belong to those sample sizes. The table tests share the Row pattern to read
 * both fresh and documented rows.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Game;
using MatchDifficulty;
using Platform;

namespace Tools.Tests;

/// <summary>The casual player that measures the match's difficulty, on real levels of the shipped content.</summary>
public sealed partial class CasualPlayerTests
{
    [Fact]
    public void ThePlayerSeesOnlyGoodsWhoseTopShows_AndNeverTapsOneUnderAnother()
    {
        using var host = Outcome.Start(0, 11, player: null);
        host.RunSeconds(4);
        var manager = GameManagerKest.instance!;
        var before = CasualPlayer.Visible();
        Assert.NotEmpty(before);
        var under = before[0].Goods;
        // A different kind is picked, so this is surely not the same goods as the one it will
        // cover.
        var over = before.First(s => s.Goods.ItemId != under.ItemId).Goods;
        // Another goods laid over the top of the first, both held still where the test puts them.
        under.GetComponent<Rigidbody>()!.IsKinematic = true;
        over.GetComponent<Rigidbody>()!.IsKinematic = true;
        // Top is the point at which the lower goods was seen, so placing the other goods there
        // hides it. The step that follows lets the frame run before visibility is asked again.
        over.Transform.Position = before[0].Top;
        host.Step();

        var seen = CasualPlayer.Visible().Select(s => s.Goods).ToList();
        Assert.Contains(over, seen);
        Assert.DoesNotContain(under, seen);

        var player = new CasualPlayer(11);
        host.Engine.Scheduler.StartUnowned(player.Play(new AutoplayBot(host.Engine)));
        // The condition doubles as the check: while the host runs, the lower goods may not lose
        // isInteractable as long as the upper one still has it.
        var overTaken = host.RunUntil(() =>
        {
            Assert.True(under.isInteractable || !over.isInteractable, "the covered goods was tapped while another lay on it");
            return !over.isInteractable;
        }, 60);
        Assert.True(overTaken, "the goods on top was never tapped");
        // Being in objectList shows that the upper goods was really taken by the manager, not
        // merely made untappable.
        Assert.Contains(over.GameObject, manager.objectList);
    }

    [Fact]
    public void ThePlayerPausesLongerTheMoreKindsItSees_AndMostTapsComeOneToTwoSecondsApart()
    {
        // Each mean is taken over 400 draws, as single reactions vary; the gap of 0.15 s must hold
        // for each of the twenty seeds.
        for (var seed = 1; seed <= 20; seed++)
        {
            var player = new CasualPlayer(seed);
            var few = Enumerable.Range(0, 400).Average(_ => player.ReactionSeconds(1));
            var many = Enumerable.Range(0, 400).Average(_ => player.ReactionSeconds(12));
            Assert.True(many > few + 0.15, $"player {seed}: {few:F2} s with one kind in sight, {many:F2} s with twelve");
        }

        // Through the real pointer on a level of seven kinds, a crowd of six players.
        var gaps = new List<float>();
        var cooldown = 0f;
        for (var seed = 1; seed <= 6; seed++)
        {
            using var host = Outcome.Start(9, seed, new CasualPlayer(seed));
            cooldown = GameManagerKest.instance!.cooldownTime;
            // Starts empty for each player, so no gap is measured from one run's last tap to the
            // next run's first. The first tap of a run only sets it.
            float? last = null;
            // A run ends when the level is complete or after 3600 frames, so a player that never
            // finishes cannot hang the test.
            for (var frame = 0; frame < 60 * 60 && !LevelHandlerKest.instance!.IsComplete; frame++)
            {
                host.Step();
                if (Input.PointerDown)
                {
                    // Time is counted in simulated frames, not by the clock, so the gaps do not
                    // depend on the speed of the machine.
                    var now = frame * HeadlessHost.FrameSeconds;
                    if (last is { } t)
                    {
                        gaps.Add(now - t);
                    }
                    last = now;
                }
            }
        }
        // Checked first, because Min throws on an empty list and a share of a few taps would say
        // little.
        Assert.True(gaps.Count > 60, $"{gaps.Count} taps");
        // The tray's cooldown after a tap, then at least a third of a second's look.
        Assert.True(gaps.Min() >= cooldown + 1f / 3, $"taps {gaps.Min():F2} s apart");
        var oneToTwo = gaps.Count(g => g is >= 1 and <= 2) / (float)gaps.Count;
        Assert.True(oneToTwo > 0.5f, $"{oneToTwo:P0} of taps 1 to 2 s apart");
    }

    [Fact]
    public void OneTapInTenGoesToAnyGoodsInSight_AndOneInSixteenLandsUpTo40PixelsOff()
    {
        using var host = Outcome.Start(9, 3, player: null);
        host.RunSeconds(4);
        var manager = GameManagerKest.instance!;
        var seen = CasualPlayer.Visible();
        // With an empty tray the player means the kind it sees most of; any other pick is a whim.
        var meant = seen.GroupBy(s => s.Goods.ItemId).MaxBy(g => g.Count())!.Key;
        var others = seen.Count(s => s.Goods.ItemId != meant) / (double)seen.Count;
        Assert.True(others > 0.3, "the fixture needs goods of other kinds in sight");
        var counts = seen.GroupBy(s => s.Goods.ItemId).Select(g => g.Count()).ToList();
        // The most common kind must be the only one with that count; on a tie, MaxBy would still
        // return one kind and the player could rightly mean another.
        Assert.Single(counts, c => c == counts.Max());
        var player = new CasualPlayer(3);
        const int Picks = 4000;
        // A whim may land on the meant kind too, so only part of the whims show up here. With a
        // whim rate of 0.1 and 60% of the goods of other kinds, about 0.06 of the picks would
        // differ.
        var whims = Enumerable.Range(0, Picks).Count(_ => player.Choose(manager, seen)!.Value.Goods.ItemId != meant) / (double)Picks;
        Assert.Equal(CasualPlayer.WhimRate * others, whims, 0.015);

        var aim = new Vector2(300, 500);
        var offs = Enumerable.Range(0, Picks).Select(_ => Vector2.Distance(aim, player.Aim(aim))).ToList();
        Assert.Equal(CasualPlayer.SlipRate, offs.Count(d => d > 0) / (double)Picks, 0.012);
        // The largest slip must stay within the limit and also come near it: for a limit of 40
        // pixels, between 32 and 40. A player that slips far too little fails as well.
        Assert.InRange(offs.Max(), CasualPlayer.SlipPixels * 0.8f, CasualPlayer.SlipPixels);
    }

    [Fact]
    public void APlayIsTheSameForTheSameSeed_AndTheTableRowsComeOutAsDocumented()
    {
        var first = Outcome.Of(1, 5, 1);
        Assert.Equal(first, Outcome.Of(1, 5, 1));
        Assert.NotEqual(first.Used, Outcome.Of(1, 6, 1).Used);

        var content = MatchContent.Read(ContentLocator.Find());
        var results = new[] { 1, 2 }.SelectMany(level => Enumerable.Range(0, 2).Select(play => (level, Outcome.Of(level - 1, Outcome.Seed(1, level, play), 1)))).ToList();
        var lines = DifficultyTable.Lines(content, results);

        // The bench's header is the one content/match/difficulty.md shows its table under.
        var documented = File.ReadAllLines(Path.Combine(ContentLocator.Find(), "match", "difficulty.md"));
        var at = Array.IndexOf(documented, lines[0]);
        Assert.True(at >= 0, "difficulty.md has no table under the bench's header");
        Assert.Equal(lines[1], documented[at + 1]);
        Assert.Matches(Row(), documented[at + 2]);
        // Two heading lines and one row for each of the two levels, which is why level 1 is found
        // at index 2.
        Assert.Equal(4, lines.Count);
        for (var level = 1; level <= 2; level++)
        {
            var row = Row().Match(lines[level + 1]);
            Assert.True(row.Success, lines[level + 1]);
            var config = content.Levels[level - 1];
            var plays = results.Where(r => r.level == level).Select(r => r.Item2).ToList();
            var won = plays.Where(p => p.Won).Select(p => p.TimeLeft).Order().ToList();
            // Goods are rounded down to whole threes, so 20 would show as 18. The win percentage
            // is cut to an integer, and the median of an even number of wins is the upper middle
            // one: of two, the later. Skip(1) drops the group that holds the whole match.
            Assert.Equal(
                [$"{level}", $"{config.Goods / 3 * 3}", $"{config.Kinds.Count}", $"{config.Time:F0}", $"{100 * won.Count / plays.Count}", won.Count == 0 ? "–" : $"{won[won.Count / 2]:F0}", $"{plays.Average(p => p.PowerUps):F1}"],
                row.Groups.Values.Skip(1).Select(g => g.Value));
        }
    }

    [Fact]
    public void TheDocumentedTable_HasARowForEveryConfiguredLevel_AsItIsConfigured()
    {
        // A level retuned in levels.json without measuring again leaves a row that no longer describes it.
        var content = MatchContent.Read(ContentLocator.Find());
        // Lines that do not fit the row pattern, such as the headings, drop out, so row i must
        // belong to level i + 1.
        var rows = File.ReadAllLines(Path.Combine(ContentLocator.Find(), "match", "difficulty.md")).Select(l => Row().Match(l)).Where(m => m.Success).ToList();
        Assert.Equal(content.Levels.Count, rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            var config = content.Levels[i];
            // Only the four configured columns are compared; the win rate, time left and power-ups
            // come from measured plays, not from the configuration.
            Assert.Equal(
                [$"{i + 1}", $"{config.Goods / 3 * 3}", $"{config.Kinds.Count}", $"{config.Time:F0}"],
                rows[i].Groups.Values.Skip(1).Take(4).Select(g => g.Value));
        }
    }

    // level | goods | kinds | time s | win % | median time left s | power-ups per play
    [GeneratedRegex(@"^\| (\d+) \| (\d+) \| (\d+) \| (\d+) \| (\d+) \| (\d+|–) \| (\d+\.\d) \|$")]
    private static partial Regex Row();
}

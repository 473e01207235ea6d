/*
 * Checks how a level is laid out, how its goods settle and how its clock runs, for both the
 * tutorial and generated levels. MatchFixture without a setup action starts the tutorial; with
 * Played(n) it starts the generated level of index n, shown as number n + 1. Most tests read the
 * level handler and the screen after letting the host run, while some call the handler directly to
 * reach a case that play would reach slowly. Sizes come from LevelSize, indexed by configured
 * level, and goods come in groups of three.
 */
using Platform;

namespace Game.Tests;

public class LevelHandlerKestTests
{
    [Fact]
    public void AFirstStart_LaysOutTheTutorial_AndShowsTheFirstHandHalfASecondLater()
    {
        using var f = new MatchFixture();
        var level = MatchFixture.Level;
        var screen = MatchFixture.Screen;
        Assert.True(level.TutorialLevel!.ActiveSelf);
        Assert.Empty(level.AllItemsInLevel);
        // The six tutorial goods make two groups of three, though they are not listed among the
        // level's items.
        Assert.Equal(2, level.TotalGroup);
        Assert.Equal("Tutorial", screen.CurrentLevelText!.Text);
        Assert.False(screen.PowerUps2Btn!.GameObject.ActiveSelf);
        Assert.False(screen.PowerUps3Btn!.GameObject.ActiveSelf);
        Assert.Same(SoundBank.Shared.Tracks[GamePlayUiKest.MatchTrack], VELT_SoundManager.instance!.bGMSource!.Clip);
        Assert.All(level.TutoriaItems, i => Assert.False(i.GetComponent<GoodsObjectDragKest>()!.isInteractable));
        Assert.False(level.TutorialHand[0].ActiveSelf);

        f.Host.RunSeconds(0.5f);
        Assert.True(level.TutorialHand[0].ActiveSelf);
        Assert.True(level.TutorialInstruction[0].ActiveSelf);
        // Only the goods under the current hand can be taken; the next one stays locked until its
        // step.
        Assert.True(level.TutoriaItems[0].GetComponent<GoodsObjectDragKest>()!.isInteractable);
        Assert.False(level.TutoriaItems[1].GetComponent<GoodsObjectDragKest>()!.isInteractable);
    }

    [Fact]
    public void TheStepAfterTheLast_OnlyHidesTheHandsAndCaptions()
    {
        using var f = new MatchFixture();
        var level = MatchFixture.Level;
        for (var i = 0; i < 6; i++)
        {
            // Each call shows the next hand, so six calls end on index 5 and a seventh moves the
            // counter to 6, one past the last, where nothing is left to show.
            level.ShowTutorialHand();
        }
        Assert.True(level.TutorialHand[5].ActiveSelf);
        level.ShowTutorialHand();
        Assert.Equal(6, level.CurrentTutorialHand);
        Assert.All(level.TutorialHand.Concat(level.TutorialInstruction), o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void AGeneratedLevel_HoldsWholeTriples_AndHidesItsGatesThreeSecondsIn()
    {
        using var f = new MatchFixture(MatchFixture.Played(5));
        var level = MatchFixture.Level;
        Assert.Equal(level.LevelSize[5], level.AllItemsInLevel.Count);
        Assert.Equal(level.LevelSize[5] / 3, level.TotalGroup);
        // Whole triples overall are not enough: each kind must come in a multiple of three, or
        // some goods could never be matched.
        Assert.All(level.AllItemsInLevel.GroupBy(g => g.GetComponent<GoodsObjectDragKest>()!.ItemId), k => Assert.Equal(0, k.Count() % 3));
        Assert.Equal("LEVEL 6", MatchFixture.Screen.CurrentLevelText!.Text);
        Assert.True(f.Logged("Level Number 5"));
        Assert.True(level._door[0].ActiveSelf);
        f.Host.RunSeconds(3.05f);
        Assert.All(level._door, d => Assert.False(d.ActiveSelf));

        // A size that is not a multiple of three drops the remainder.
        level.LevelSize[5] = 10;
        // Emptied first so that the count below comes from this call alone: 10 / 3 gives 3 groups,
        // hence 9 goods.
        level.AllItemsInLevel.Clear();
        level.GenerateLevels();
        Assert.Equal(9, level.AllItemsInLevel.Count);
        Assert.Equal(3, level.TotalGroup);
    }

    [Fact]
    public void TheScatterSettlesOnTheFelt()
    {
        using var f = new MatchFixture(MatchFixture.Played(19));
        // Goods pushed over a rail fall into the catch volume and come back onto the felt.
        f.Host.RunSeconds(8f);
        var felt = MatchFixture.Level.Felt;
        Assert.All(MatchFixture.Level.AllItemsInLevel, g =>
        {
            var p = g.Transform.Position;
            Assert.InRange(p.X, felt.Min.X, felt.Max.X);
            Assert.InRange(p.Z, felt.Min.Z, felt.Max.Z);
            Assert.InRange(p.Y, 0f, 3f);
        });
    }

    [Fact]
    public void TheBiggestLevel_StartsWithNoTwoGoodsInsideEachOther_AndSettlesIntoHeaps()
    {
        using var f = new MatchFixture(MatchFixture.Played(0));
        var level = MatchFixture.Level;
        // Finds the index of the largest level, not its size, because CurrentLevel takes an index.
        var biggest = Enumerable.Range(0, level.LevelSize.Length).MaxBy(i => level.LevelSize[i]);
        foreach (var g in level.AllItemsInLevel)
        {
            // Clearing the list alone would leave the old goods in the scene, where they would get
            // in the way of the new scatter.
            GameObject.Destroy(g);
        }
        level.AllItemsInLevel.Clear();
        level.CurrentLevel = biggest;
        level.GenerateLevels();
        var goodsLayer = Physics.LayerMask(GamePlayUiKest.GoodsLayer);
        foreach (var g in level.AllItemsInLevel)
        {
            var box = g.GetComponent<BoxCollider>()!;
            // The query takes 0.49 of the box's size, just under half, so goods that only touch
            // are not counted. The filter drops the item itself and anything that is not one of
            // this level's goods.
            var inside = Physics.OverlapBox(g.Transform.Position, box.Size * 0.49f, g.Transform.Rotation, goodsLayer).Where(c => c.GameObject != g && level.AllItemsInLevel.Contains(c.GameObject));
            Assert.Empty(inside);
        }
        f.Host.RunSeconds(6f);
        // Some goods rest on others rather than on the felt.
        Assert.Contains(level.AllItemsInLevel, g => g.Transform.Position.Y > 0.7f);
        var felt = level.Felt;
        Assert.All(level.AllItemsInLevel, g =>
        {
            var p = g.Transform.Position;
            Assert.InRange(p.X, felt.Min.X, felt.Max.X);
            Assert.InRange(p.Z, felt.Min.Z, felt.Max.Z);
            Assert.InRange(p.Y, 0f, 4f);
        });
    }

    /// <summary>
    /// The cases describe 100 configured levels, 0 to 99. Beyond them the index runs through the
    /// later half again, 50 + (level - 100) % 50: 149 gives 99, 150 gives 50, and 1000 gives 50
    /// because 900 divides evenly.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(99, 99)]
    [InlineData(100, 50)]
    [InlineData(149, 99)]
    [InlineData(150, 50)]
    [InlineData(1000, 50)]
    public void LevelsPastTheLastConfigured_ReplayTheLaterHalf(int level, int configured)
    {
        using var f = new MatchFixture(MatchFixture.Played(level));
        Assert.Equal(configured, MatchFixture.Level.ConfiguredLevel(level));
        // The label keeps counting with the level reached while the size comes from the replayed
        // one: level 150 reads "LEVEL 151" and holds LevelSize[50] goods.
        Assert.Equal("LEVEL " + (level + 1), MatchFixture.Screen.CurrentLevelText!.Text);
        Assert.Equal(MatchFixture.Level.LevelSize[configured], MatchFixture.Level.AllItemsInLevel.Count);
    }

    /// <summary>
    /// Fractions are cut off, not rounded: 75.9 becomes 75 seconds and reads 01:15, and 59.99 stays
    /// at 00:59.
    /// </summary>
    [Theory]
    [InlineData(75.9f, "01:15")]
    [InlineData(0f, "00:00")]
    [InlineData(59.99f, "00:59")]
    [InlineData(600f, "10:00")]
    public void TheTimerReadsMinutesAndSeconds(float seconds, string shown) =>
        Assert.Equal(shown, LevelHandlerKest.TimerText(seconds));

    [Fact]
    public void AFreezeHoldsTheTimer_AndTimeOverShowsItsPanelOverAnyOther()
    {
        using var f = new MatchFixture(MatchFixture.Played(0));
        var level = MatchFixture.Level;
        var screen = MatchFixture.Screen;
        screen.isTimeFreeze = true;
        var held = screen.TimerText!.Text;
        var left = level.CurrentTime;
        f.Host.RunSeconds(3f);
        Assert.Equal((held, left), (screen.TimerText!.Text, level.CurrentTime));

        screen.isTimeFreeze = false;
        // Opening the pause panel does not hold the clock; only isTimeFreeze does. With 1 second
        // left, 1.1 seconds run it out, and the time-over panel opens while the pause panel stays
        // active.
        screen.Pause();
        level.CurrentTime = 1f;
        f.Host.RunSeconds(1.1f);
        Assert.Equal("00:00", screen.TimerText!.Text);
        Assert.True(screen.TimeOverPanel!.ActiveSelf);
        Assert.True(screen.isGamePause);
        Assert.True(screen.PausePanel!.ActiveSelf);
    }
}

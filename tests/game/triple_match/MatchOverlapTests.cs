/*
 * Plays level 0 down to its last goods and checks what else happens in those moments: the clock
 * running out and the time bonus offer standing open. Goods are picked in order of kind, so equal
 * ones follow each other into the tray instead of filling it with mixed kinds. Each test sets the
 * clock by hand, runs frames and only then reads the panels.
 */
using Platform;

namespace Game.Tests;

/// <summary>Things that meet in one moment of a level: the clock, the last triple, the panels and the back button.</summary>
public class MatchOverlapTests
{
    private static List<GoodsObjectDragKest> OnTable() =>
        GameObject.FindObjectsOfType<GoodsObjectDragKest>().Where(g => g.isInteractable).OrderBy(g => g.ItemId).ToList();

    [Fact]
    public void TheLastGoodsTappedAsTheClockRunsOut_WinsTheLevel_WithNoTimeOverCard()
    {
        using var f = new MatchFixture(MatchFixture.Played(0));
        var goods = OnTable();
        foreach (var g in goods.Take(goods.Count - 1))
        {
            f.Pick(g);
        }
        MatchFixture.Level.CurrentTime = 0.1f;
        f.Host.Tap(OnTable().Single().GameObject);
        // Five seconds cover both the 0.1 left on the clock and the celebration that comes before
        // the completion panel.
        f.Host.RunSeconds(5f);

        var screen = MatchFixture.Screen;
        Assert.True(screen.LevelCompletePanel!.ActiveSelf);
        Assert.False(screen.TimeOverPanel!.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt(MatchKeys.CurrentLevel));
    }

    [Fact]
    public void TheTimeBonusOffer_GoesWhenTheLevelIsWon_SoNoVideoIsWatchedForAFinishedLevel()
    {
        using var f = new MatchFixture(MatchFixture.Played(0));
        MatchFixture.Level.CurrentTime = 20f;
        f.Host.RunSeconds(0.1f);
        var offer = GameObject.FindObjectsOfType<AdsmanagerKest>().Single().ingameAdBonusTimeBtn!;
        Assert.True(offer.ActiveSelf);
        foreach (var g in OnTable())
        {
            // The list was taken once before the loop, and the handler is called directly, so
            // goods covered by others are picked too.
            g.ItemClick();
            f.Host.RunSeconds(1.1f);
        }

        // The win's celebration is still running; the level is already counted.
        Assert.False(MatchFixture.Screen.LevelCompletePanel!.ActiveSelf);
        Assert.False(offer.ActiveSelf);
        f.Host.RunSeconds(4f);
        Assert.True(MatchFixture.Screen.LevelCompletePanel!.ActiveSelf);
        Assert.False(offer.ActiveSelf);
    }
}

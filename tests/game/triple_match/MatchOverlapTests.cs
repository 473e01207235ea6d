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
        f.Host.RunSeconds(5f);

        var screen = MatchFixture.Screen;
        Assert.True(screen.LevelCompletePanel!.ActiveSelf);
        Assert.False(screen.TimeOverPanel!.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt(MatchKeys.CurrentLevel));
    }
}

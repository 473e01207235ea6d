using Platform;

namespace Game.Tests;

public class MatchScreenTests
{
    private static void ReadyAds(MatchFixture f) =>
        Assert.True(f.Host.RunUntil(() => MaxAdManager.Instance!.IsRewardReady(), 20f));

    [Fact]
    public void PauseHaltsTaps_ButNotTheClock()
    {
        using var f = new MatchFixture(MatchFixture.Played(0));
        var screen = MatchFixture.Screen;
        f.Host.Click(PauseButton());
        Assert.True(screen.isGamePause);
        Assert.True(screen.PausePanel!.ActiveSelf);
        var left = MatchFixture.Level.CurrentTime;
        MatchFixture.OnTable(MatchFixture.KindsOnTable()[0])[0].ItemClick();
        f.Host.RunSeconds(1f);
        Assert.Empty(MatchFixture.Tray.objectList);
        Assert.True(MatchFixture.Level.CurrentTime < left - 0.9f);
        screen.Resume();
        Assert.False(screen.isGamePause || screen.PausePanel!.ActiveSelf);
    }

    private static UiButton PauseButton() =>
        GameObject.FindObjectsOfType<UiButton>().Single(b => b.Name == "Pause Button");

    [Fact]
    public void TimeOver_ThenAVideo_GivesSixtySecondsMore()
    {
        using var f = new MatchFixture(MatchFixture.Played(0));
        var screen = MatchFixture.Screen;
        var level = MatchFixture.Level;
        ReadyAds(f);
        level.CurrentTime = 0.5f;
        f.Host.RunSeconds(0.6f);
        Assert.True(screen.TimeOverPanel!.ActiveSelf);
        Assert.True(screen.isGamePause);
        Assert.True(screen.AdsLoadingPanel!.ActiveSelf);
        f.Host.RunSeconds(1.05f);
        Assert.False(screen.AdsLoadingPanel!.ActiveSelf);
        f.Host.Click(screen.TimeOverPanel!.GetComponentsInChildren<UiButton>().Single(b => b.Name == "More Time"));
        Assert.True(f.Host.RunUntil(() => !screen.TimeOverPanel!.ActiveSelf, 20f));
        Assert.False(screen.isGamePause);
        Assert.InRange(level.CurrentTime, 59f, 60f);
        Assert.Contains(ToastMessages.ExtraSeconds, f.Host.Engine.Ui.ToastHistory);
    }

    [Fact]
    public void TheTimeBonus_AddsThirtySeconds_OnceTheClockRunsLow()
    {
        using var f = new MatchFixture(MatchFixture.Played(0));
        var ads = MatchFixture.Screen.GetComponent<AdsmanagerKest>()!;
        var level = MatchFixture.Level;
        Assert.False(ads.ingameAdBonusTimeBtn!.ActiveSelf);
        level.CurrentTime = 20f;
        f.Host.Step();
        Assert.True(ads.ingameAdBonusTimeBtn!.ActiveSelf);
        ads.AddTime();
        Assert.InRange(level.CurrentTime, 49.9f, 50f);
        Assert.Equal((true, false, -15f), (ads.isbonusTimeAdded, ads.isContinueTimeButton, ads.tTime));
        f.Host.Step();
        Assert.False(ads.ingameAdBonusTimeBtn!.ActiveSelf);
    }

    [Fact]
    public void HomeFromTheScreen_AsksForAnInterstitial_ButNotAfterAGemVideo()
    {
        using (var f = new MatchFixture(MatchFixture.Played(0)))
        {
            ReadyAds(f);
            MatchFixture.Screen.Home();
            f.Host.Step();
            Assert.Contains(f.Host.Engine.Sdk.FullScreen.History, s => s.Format == AdFormat.Interstitial);
        }
        using (var f = new MatchFixture(MatchFixture.Played(0)))
        {
            ReadyAds(f);
            var gems = VELT_Pref.TotalGems();
            MatchFixture.Tray.Gems_reward();
            Assert.True(f.Host.RunUntil(() => VELT_Pref.TotalGems() == gems + 15, 20f));
            f.Host.RunSeconds(0.6f);
            Assert.False(MatchFixture.Tray.gemReward!.ActiveSelf);
            Assert.Contains(ToastMessages.MatchGemsReward, f.Host.Engine.Ui.ToastHistory);
            MatchFixture.Tray.Home();
            f.Host.RunSeconds(2f);
            Assert.DoesNotContain(f.Host.Engine.Sdk.FullScreen.History, s => s.Format == AdFormat.Interstitial);
            Assert.Equal(BuildList.Hub, f.Host.Engine.Scenes.Active.Name);
        }
    }

    [Fact]
    public void FallenGoods_ComeBackOverAPivot_AndCoinsCount()
    {
        using var f = new MatchFixture(MatchFixture.Played(0));
        var goods = MatchFixture.Level.AllItemsInLevel[0];
        goods.Transform.Position = new System.Numerics.Vector3(0, -2.5f, 0);
        f.Host.RunSeconds(0.5f);
        // It drops from the pivot it was put over, so only its place across the felt tells which.
        Assert.Contains(MatchFixture.Level.ItemPivot, p => new System.Numerics.Vector2(p.Position.X - goods.Transform.Position.X, p.Position.Z - goods.Transform.Position.Z).Length() < 0.5f);

        var screen = MatchFixture.Screen;
        screen.CoinCollectVfx();
        screen.GiveCoins();
        Assert.Equal(101, Prefs.GetInt(MatchKeys.Coins));
        Assert.Equal("101", screen.CurrentStarText!.Text);
    }
}

/*
 * Checks the match screen around the play itself: pausing, running out of time, video rewards,
 * leaving for the hub, coins, and how the table fits the window. Each case starts from a fixture
 * made for it, so clocks, flags and advert history do not carry over from another. Tests that
 * depend on an advert first wait in ReadyAds, then act, then run frames until the reward or the
 * scene change has arrived.
 */
using Platform;

namespace Game.Tests;

public class MatchScreenTests
{
    /// <summary>
    /// Runs frames until a rewarded video is loaded and fails the test if 20 seconds pass without
    /// one. Skipping this would let a test ask for a video before there is one to show.
    /// </summary>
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
        // The tap handler is called directly, so the refusal has to come from the handler itself
        // and not from a panel lying over the goods.
        MatchFixture.OnTable(MatchFixture.KindsOnTable()[0])[0].ItemClick();
        f.Host.RunSeconds(1f);
        Assert.Empty(MatchFixture.Tray.objectList);
        // One second was run; asking for just 0.9 leaves room for frame rounding.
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
        // Runs 0.1 seconds past the 0.5 left, enough for the time-over card to open with its
        // loading panel over it; the next 1.05 seconds see that panel close.
        f.Host.RunSeconds(0.6f);
        Assert.True(screen.TimeOverPanel!.ActiveSelf);
        Assert.True(screen.isGamePause);
        Assert.True(screen.AdsLoadingPanel!.ActiveSelf);
        f.Host.RunSeconds(1.05f);
        Assert.False(screen.AdsLoadingPanel!.ActiveSelf);
        f.Host.Click(screen.TimeOverPanel!.GetComponentsInChildren<UiButton>().Single(b => b.Name == "More Time"));
        Assert.True(f.Host.RunUntil(() => !screen.TimeOverPanel!.ActiveSelf, 20f));
        Assert.False(screen.isGamePause);
        // The clock had run out, so the sixty seconds bring it to 60 at most; the lower bound
        // allows for time that passes between the reward and this check.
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
        // One frame is enough for the offer to appear, since the clock already stands at 20.
        f.Host.Step();
        Assert.True(ads.ingameAdBonusTimeBtn!.ActiveSelf);
        ads.AddTime();
        // 20 seconds less the one frame run, plus 30, comes to just under 50.
        Assert.InRange(level.CurrentTime, 49.9f, 50f);
        Assert.Equal((true, false, -15f), (ads.isbonusTimeAdded, ads.isContinueTimeButton, ads.tTime));
        f.Host.Step();
        Assert.False(ads.ingameAdBonusTimeBtn!.ActiveSelf);
    }

    [Fact]
    public void APowerUpWithNoUseLeft_ShowsAVideoSign_OnlyWhereItsPanelOffersAVideo()
    {
        using var f = new MatchFixture(MatchFixture.Played(0));
        var screen = MatchFixture.Screen;
        var badges = new[] { screen.PowerUps1AdIcon, screen.PowerUps2AdIcon, screen.PowerUps3AdIcon, screen.PowerUps4AdIcon };
        var panels = new[] { screen.WatchVideoPanelPowerUps1, screen.WatchVideoPanelPowerUps2, screen.WatchVideoPanelPowerUps3, screen.WatchVideoPanelPowerUps4 };
        // Both arrays run in power-up order, so the two sequences of booleans are compared place
        // by place: a sign without an offer fails, and so does an offer without a sign. The panels
        // are closed here, hence the search through inactive buttons.
        var signs = badges.Select(b => b!.GetComponentInChildren<UiImage>()!.Sprite == Icons.Video);
        var offers = panels.Select(p => p!.GetComponentsInChildren<UiButton>(includeInactive: true).Any(b => b.Name == "Watch Video"));
        Assert.Equal(offers, signs);
    }

    [Fact]
    public void TheRewardCard_OverTheLevelCard_LeavesThatCardsWinningsWhole()
    {
        using var f = new MatchFixture(MatchFixture.Played(0));
        var screen = MatchFixture.Screen;
        screen.LevelCompletePanel!.SetActive(true);
        screen._cameraSS!.SetActive(true);
        // Both cards were opened by hand; a frame runs before their screen rectangles are read.
        f.Host.Step();
        var winnings = screen.LevelCompletePanel.Transform.Find("Card")!.Find("Reward")!.GameObject.GetComponent<UiRect>()!.ScreenRect;
        var ribbon = screen._cameraSS.Transform.Find("Card")!.Find("Ribbon")!.GameObject.GetComponent<UiRect>()!.ScreenRect;
        // Screen y grows upwards: the ribbon's top edge stays below the row of gems and stars.
        Assert.True(ribbon.YMax <= winnings.Y, $"ribbon {ribbon} / winnings {winnings}");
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
        // A second fixture is needed because the first one's history already holds an
        // interstitial, which would fail the check for none.
        using (var f = new MatchFixture(MatchFixture.Played(0)))
        {
            ReadyAds(f);
            var gems = VELT_Pref.TotalGems();
            MatchFixture.Tray.Gems_reward();
            // The gems arrive some time after the request, so the test waits for the total to rise
            // by exactly 15 over the count taken before it.
            Assert.True(f.Host.RunUntil(() => VELT_Pref.TotalGems() == gems + 15, 20f));
            f.Host.RunSeconds(0.6f);
            Assert.False(MatchFixture.Tray.gemReward!.ActiveSelf);
            Assert.Contains(ToastMessages.MatchGemsReward, f.Host.Engine.Ui.ToastHistory);
            MatchFixture.Tray.Home();
            f.Host.RunSeconds(2f);
            Assert.DoesNotContain(f.Host.Engine.Sdk.FullScreen.History, s => s.Format == AdFormat.Interstitial);
            // The hub being active shows that the way home was completed, so the missing
            // interstitial is not just a Home call that did nothing.
            Assert.Equal(BuildList.Hub, f.Host.Engine.Scenes.Active.Name);
        }
    }

    [Fact]
    public void FallenGoods_ComeBackOverAPivot_AndCoinsCount()
    {
        using var f = new MatchFixture(MatchFixture.Played(0));
        var goods = MatchFixture.Level.AllItemsInLevel[0];
        // Puts the goods below the table by hand, so the test need not wait for physics to lose
        // one.
        goods.Transform.Position = new System.Numerics.Vector3(0, -2.5f, 0);
        f.Host.RunSeconds(0.5f);
        // It drops from the pivot it was put over, so only its place across the felt tells which.
        Assert.Contains(MatchFixture.Level.ItemPivot, p => new System.Numerics.Vector2(p.Position.X - goods.Transform.Position.X, p.Position.Z - goods.Transform.Position.Z).Length() < 0.5f);

        var screen = MatchFixture.Screen;
        screen.CoinCollectVfx();
        screen.GiveCoins();
        Assert.Equal(101, Prefs.GetInt(MatchKeys.Coins));
        // The stored coins and the label are checked separately, as either could be updated
        // without the other.
        Assert.Equal("101", screen.CurrentStarText!.Text);
    }

    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(540, 960, false)]
    [InlineData(1240, 600, true)]
    [InlineData(1240, 600, false)]
    [InlineData(2160, 960, false)]
    [InlineData(432, 1000, true)]
    [InlineData(432, 576, true)]
    [InlineData(1080, 1920, false)]
    public void TheWholeTable_StaysClearOfTheLevelCardAndThePowerUps_AtEveryWindowSize(int width, int height, bool tutorial)
    {
        // With no prepare step the tutorial keys stay unset and the tutorial runs; the other cases
        // start past it at level 99.
        using var f = new MatchFixture(tutorial ? null : MatchFixture.Played(99));
        // The size changes after the scene has loaded, so the display and the camera have to
        // follow a resize. The six seconds then let the goods settle.
        f.Host.Engine.Input.ScreenSize = new System.Numerics.Vector2(width, height);
        f.Host.RunSeconds(6f);
        var canvas = MatchFixture.Screen.Transform;
        UiRect Piece(string name) => canvas.Find(name)!.GameObject.GetComponent<UiRect>()!;
        // The table's free band runs from the upper edge of the power-ups to the lower edge of the
        // clock. With y growing upwards, a rectangle's Y is its lower edge and YMax its upper one.
        var top = Piece("Clock").ScreenRect.Y;
        var bottom = Piece("Power Ups").ScreenRect.YMax;
        if (tutorial)
        {
            var caption = MatchFixture.Level.TutorialInstruction.First(c => c.ActiveInHierarchy).GetComponent<UiRect>()!.ScreenRect;
            Assert.True(caption.Y >= bottom, "the tutorial's caption sits between the tray and the power-ups");
            // In the tutorial the caption takes a strip above the power-ups, so the band starts at
            // the caption's upper edge instead.
            bottom = caption.YMax;
        }
        var view = Camera.Viewport;
        var table = GameObject.Find("Table")!.Transform;
        var seen = new List<string>();
        foreach (var part in new[] { "Rail Left", "Rail Right", "Rail Back", "Rail Front", "Tray" })
        {
            var t = table.Find(part)!;
            var box = ModelLibrary.LocalBounds(t.GameObject);
            for (var i = 0; i < 8; i++)
            {
                // The three low bits of i choose the corner. For i = 5, binary 101, the offsets
                // are (0.5, -0.5, 0.5) of the box size from its centre, and 0 to 7 give all eight
                // corners.
                var corner = box.Center + new System.Numerics.Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f) * box.Size;
                var p = Camera.Main!.WorldToScreenPoint(System.Numerics.Vector3.Transform(corner, t.LocalToWorldMatrix));
                if (p.Y > top || p.Y < bottom || p.X < view.X || p.X > view.XMax)
                {
                    seen.Add($"{part} at ({p.X:0}, {p.Y:0})");
                }
            }
        }
        // Nor does a goods the player must tap lie under the display once the scatter has settled.
        foreach (var goods in GameObject.FindObjectsOfType<GoodsObjectDragKest>().Where(g => g.isInteractable && g.GameObject.ActiveInHierarchy))
        {
            // Goods are judged by their centre and by height alone, unlike the rails and the tray,
            // whose corners must also stay within the viewport's sides.
            var p = Camera.Main!.WorldToScreenPoint(goods.Transform.Position);
            if (p.Y > top || p.Y < bottom)
            {
                seen.Add($"{goods.GameObject.Name} at ({p.X:0}, {p.Y:0})");
            }
        }
        // Offenders are gathered first and reported together, so one failure lists every part and
        // goods outside the band.
        Assert.True(seen.Count == 0, $"outside {bottom:0}..{top:0}: " + string.Join(", ", seen));
        // The table is not shrunk away either: it spans most of the room the display leaves it.
        var back = Camera.Main!.WorldToScreenPoint(table.Find("Rail Back")!.Position);
        var tray = Camera.Main!.WorldToScreenPoint(table.Find("Tray")!.Position);
        var wide = Camera.Main!.WorldToScreenPoint(table.Find("Rail Right")!.Position).X - Camera.Main!.WorldToScreenPoint(table.Find("Rail Left")!.Position).X;
        // Either measure is enough: a wide window limits the table by height and a narrow one by
        // width, so one of the two may fall well short.
        Assert.True(back.Y - tray.Y > (top - bottom) * 0.6f || wide > view.Width * 0.6f, $"the table fills only {back.Y - tray.Y:0} of {top - bottom:0} high, {wide:0} of {view.Width:0} wide");
    }
}

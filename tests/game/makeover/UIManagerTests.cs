/*
 * Checks the interface manager: the progress bar, hints, counters, sounds, pausing, ticket and
 * video rewards, links and the stored switches. Tests that need a room use MakeoverRoom, and tests
 * of the hub use MakeoverHub, mostly set up as a returning player. A test calls the method behind
 * a button, runs the host for some seconds and reads the interface objects and the stored totals.
 * The totals and the numbers on screen are checked separately, because a reward can be stored
 * before its counter shows it. Ads are followed through the isShowingAd flag, which some tests
 * reset by hand.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class UIManagerTests
{
    /// <summary>
    /// The text is (total - remaining) / total, and halves go to the even number: 7 of 8 left is
    /// 12.5 and reads 12%, while 5 of 8 left is 37.5 and reads 38%. A total of zero counts as done
    /// and must not divide into NaN.
    /// </summary>
    [Theory]
    [InlineData(3, 10, "70%")]
    [InlineData(7, 8, "12%")]
    [InlineData(5, 8, "38%")]
    [InlineData(0, 4, "100%")]
    [InlineData(4, 4, "0%")]
    [InlineData(0, 0, "100%")]
    public void ProgressBar_EndsAtTheDoneShare_RoundedHalfToEven(int remaining, int total, string text)
    {
        using var room = new MakeoverRoom();
        room.Ui.ShowLevelProgressBar(remaining, total, GameProgress.Placement);
        // Longer than the half second the bar takes, so the final value is read and not one on the
        // way.
        room.Host.RunSeconds(0.6f);
        Assert.Equal(text, room.Percent);
        Assert.Equal(UIManager.DoneFraction(remaining, total), room.Ui.stateProgressFiller!.FillAmount, 4);
        Assert.False(float.IsNaN(room.Ui.stateProgressFiller.FillAmount));
    }

    [Fact]
    public void ProgressBar_TakesHalfASecond_AndAnInterruptingRequestCarriesOnItsElapsedTime()
    {
        using var room = new MakeoverRoom();
        // Lets a bar that is already running come to its end, so the timing below starts from an
        // idle bar.
        room.Host.RunSeconds(0.6f);
        var fill = room.Ui.stateProgressFiller!;
        // Starting from an empty bar puts the fill near 0.5 after half of the time.
        fill.FillAmount = 0f;
        room.Ui.ShowLevelProgressBar(0, 4, GameProgress.Placement);
        room.Host.RunSeconds(0.25f);
        Assert.InRange(fill.FillAmount, 0.4f, 0.6f);

        // The new request comes at 0.25 s and keeps that time: 0.2 s later the elapsed time is
        // about 0.45 s, where a restart would show 0.2 s. After another 0.1 s the half second is
        // over, the fill is at (4 - 2) / 4 = 0.5 and the elapsed time is back at zero.
        room.Ui.ShowLevelProgressBar(2, 4, GameProgress.Placement);
        room.Host.RunSeconds(0.2f);
        Assert.True(room.Ui.progressElapsedTime > 0.4f);
        room.Host.RunSeconds(0.1f);
        Assert.Equal(0.5f, fill.FillAmount, 4);
        Assert.Equal("50%", room.Percent);
        Assert.Equal(0f, room.Ui.progressElapsedTime);
    }

    [Fact]
    public void ResetProgressBar_StopsTheBarAndReadsZero_ButKeepsTheFill()
    {
        using var room = new MakeoverRoom();
        room.Ui.ShowLevelProgressBar(1, 4, GameProgress.Placement);
        room.Host.RunSeconds(0.6f);
        room.Ui.ShowLevelProgressBar(0, 4, GameProgress.Placement);
        // Three frames leave the second bar on its way from 0.75 to 1, so the reset interrupts a
        // running animation. The fill must then stay the same for a full second, although the text
        // reads zero.
        room.Host.Step(3);
        room.Ui.ResetProgressBar();
        var kept = room.Ui.stateProgressFiller!.FillAmount;
        room.Host.RunSeconds(1f);
        Assert.Equal("0%", room.Percent);
        Assert.Equal(kept, room.Ui.stateProgressFiller.FillAmount);
        Assert.Null(room.Ui.tempCoroutine);
    }

    [Fact]
    public void TrashBar_MovesTheTrashBoxFillerAlongItsPath()
    {
        using var room = new MakeoverRoom(trash: 4);
        room.Ui.ShowLevelProgressBar(1, 4, GameProgress.TrashWork);
        room.Host.RunSeconds(0.6f);
        var box = room.TrashBoxItem;
        // One of four is left, so the filler belongs three quarters of the way from the start
        // point to the end point.
        var expected = box.startPoint!.Position + (box.endPoint!.Position - box.startPoint.Position) * 0.75f;
        Assert.True(Vector3.Distance(expected, box.fillerBox!.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void TrashHint_ShowsOnTheFirstTrashProgressOfAVisitOnly()
    {
        using var room = new MakeoverRoom(trash: 3);
        var hint = room.Ui.infoImages[0]!;
        Assert.True(hint.ActiveSelf);
        // Hidden by hand, so that the next progress request would reveal it if the hint were shown
        // more than once.
        hint.SetActive(false);
        room.Ui.ShowLevelProgressBar(2, 3, GameProgress.TrashWork);
        Assert.False(hint.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt("info0"));

        // Leaving the room clears the stored mark, which lets the next visit show the hint again.
        room.Host.LoadScene(MakeoverRoom.Elsewhere);
        Assert.Equal(0, Prefs.GetInt("info0"));
    }

    [Fact]
    public void NotEnoughStars_ShowsForASecondOfGameTime_ThenTheGemShop()
    {
        using var room = new MakeoverRoom();
        // The routine runs up to its first wait as soon as it is started, so the text and panel
        // can be read without a step. False stands for missing stars, true for missing gems.
        room.Ui.StartRoutine(room.Ui.NotEnoughCoinsAndStars(false));
        Assert.Equal("NOT ENOUGH STARS", room.Ui.notEnoughCoinsText!.Text);
        Assert.True(room.Ui.notEnoughCoinsPanel!.ActiveSelf);
        // Reads at 0.95 s and 1.05 s, on either side of the one-second wait.
        room.Host.RunSeconds(0.95f);
        Assert.False(room.Ui.gemshop!.ActiveSelf);
        room.Host.RunSeconds(0.1f);
        Assert.False(room.Ui.notEnoughCoinsPanel.ActiveSelf);
        Assert.True(room.Ui.gemshop.ActiveSelf);

        room.Ui.StartRoutine(room.Ui.NotEnoughCoinsAndStars(true));
        Assert.Equal("NOT ENOUGH GEMS", room.Ui.notEnoughCoinsText.Text);
    }

    /// <summary>
    /// The value -1 means that nothing is stored, and vibration then counts as on. Only a stored 0
    /// switches it off.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void InterfaceSounds_VibrateOnlyWhenVibrationIsOn(int stored, int vibrations)
    {
        using var room = new MakeoverRoom();
        if (stored >= 0)
        {
            Prefs.SetInt("Virations", stored);
        }
        var services = room.Host.Engine.Services;
        // Drops whatever was recorded while the room was opening, so only the two sounds below are
        // counted.
        services.Vibrations.Clear();
        room.Ui.PlayButtonClickSound(0);
        room.Ui.PlayPopUpSound(1);
        Assert.Equal(vibrations * 2, services.Vibrations.Count);
    }

    [Fact]
    public void Pause_SlowsTimeToATenth_AndResumeRestoresIt()
    {
        using var room = new MakeoverRoom();
        room.Ui.LevelPause(true);
        Assert.Equal(0.1f, Time.TimeScale);
        Assert.True(room.Ui.levelPausePanel!.ActiveSelf);
        Assert.True(room.Host.Engine.Audio.ListenerPaused);
        room.Ui.LevelPause(false);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(room.Ui.levelPausePanel.ActiveSelf);
        Assert.False(room.Host.Engine.Audio.ListenerPaused);
    }

    [Fact]
    public void EverySecondPause_AsksForAnInterstitial_WhenThePauseAdSwitchIsOn()
    {
        using var room = new MakeoverRoom();
        var ads = MaxAdManager.Instance!;
        var asked = new List<bool>();
        for (var i = 0; i < 4; i++)
        {
            // The flag is reset before each pause, so it tells whether this very pause asked for
            // an ad. The second and fourth do.
            ads.isShowingAd = false;
            room.Ui.LevelPause(true);
            asked.Add(ads.isShowingAd);
            room.Ui.LevelPause(false);
        }
        Assert.Equal([false, true, false, true], asked);

        ads._togglepauseAd = false;
        ads.isShowingAd = false;
        // Two pauses in a row, so one of them would be due for an ad wherever the alternation
        // stands.
        room.Ui.LevelPause(true);
        room.Ui.LevelPause(true);
        Assert.False(ads.isShowingAd);
    }

    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(6, 3, false)]
    public void TicketExchange_Takes3TicketsFor25Gems_AfterTwoAndAHalfSeconds(int tickets, int left, bool videoBack)
    {
        // With 3 tickets nothing is left after the exchange and the video offer comes back. With
        // 6, the remaining 3 pay for another exchange, so the ticket button stays.
        using var room = new MakeoverHub(configure: Returning);
        VELT_Pref.AddTickets(tickets);
        room.Ui.gemTickerReward!.SetActive(true);
        room.Ui.gemReward!.SetActive(false);
        var button = room.Ui.gemTickerReward.GetComponent<UiButton>()!;
        room.Ui.UseTicket();
        // The button stays locked until the gems are paid, which keeps a second press from
        // starting another exchange meanwhile.
        Assert.False(button.Interactable);
        room.Host.Step();
        Assert.Contains(room.Host.Engine.AllComponents, c => c.Name == "Flying " + Icons.Gem);
        // The payment comes after 2.5 s: no gems are stored just after 2.4 s, and 25 are just
        // after 2.6 s. The later 0.6 s lets the counter finish its half-second count.
        room.Host.RunSeconds(2.4f);
        Assert.Equal(0, VELT_Pref.TotalGems());
        room.Host.RunSeconds(0.2f);
        Assert.Equal(left, VELT_Pref.TotalTickets());
        Assert.Equal(25, VELT_Pref.TotalGems());
        Assert.True(button.Interactable);
        Assert.Equal(videoBack, room.Ui.gemReward.ActiveSelf);
        Assert.Equal(!videoBack, room.Ui.gemTickerReward.ActiveSelf);
        room.Host.RunSeconds(0.6f);
        Assert.Equal("25", room.Ui.gemsCountText[0]!.Text);
        Assert.False(room.Ui.attractionParticles[1].attrctionParticles!.ActiveSelf);
        Assert.DoesNotContain(room.Host.Engine.AllComponents, c => c.Name.StartsWith("Flying", StringComparison.Ordinal));
    }

    [Fact]
    public void TicketExchange_WithTwoTickets_OpensTheGemShopInstead()
    {
        using var room = new MakeoverHub(configure: Returning);
        // One ticket short of the price of three, so no ticket is taken and no gems are paid.
        VELT_Pref.AddTickets(2);
        room.Ui.UseTicket();
        room.Host.RunSeconds(3f);
        Assert.True(room.Ui.gemshop!.ActiveSelf);
        Assert.Equal(2, VELT_Pref.TotalTickets());
        Assert.Equal(0, VELT_Pref.TotalGems());
    }

    [Fact]
    public void RateAndPrivacy_OpenTheConfiguredPages()
    {
        using var room = new MakeoverRoom();
        room.Ui.RateUS();
        room.Ui.Privacypolicy();
        var links = LinkSettings.Current;
        // The expected links go through Uri as well, so both sides are compared in the same
        // normalized form. Their order is the order of the two calls.
        Assert.Equal(
            [new Uri(links.StoreLinkPrefix + Application.Identifier).AbsoluteUri, new Uri(links.PrivacyPolicyUrl).AbsoluteUri],
            room.Host.Engine.Services.OpenedUrls);
    }

    /// <summary>
    /// A link with a scheme that is not allowed is reported under the name of its setting. Text
    /// that is not valid JSON has no setting to blame, so the line is reported instead.
    /// </summary>
    [Theory]
    [InlineData("{\"storeLinkPrefix\":\"javascript:alert(1)\",\"privacyPolicyUrl\":\"https://a.example/p\"}", "storeLinkPrefix")]
    [InlineData("{\"storeLinkPrefix\":\"https://a.example/?id=\",\"privacyPolicyUrl\":\"file:///etc/passwd\"}", "privacyPolicyUrl")]
    [InlineData("{ broken", "line 1")]
    public void Links_OtherThanHttpOrHttps_AreAContentError(string json, string entry)
    {
        var dir = Directory.CreateTempSubdirectory("links").FullName;
        File.WriteAllText(Path.Combine(dir, LinkSettings.FileName), json);
        var error = Assert.Throws<ContentException>(() => LinkSettings.Load(dir));
        Assert.Equal(entry, error.Entry);
    }

    [Fact]
    public void SmoothCounter_CountsUpFromItsLastValue()
    {
        using var room = new MakeoverRoom();
        var counter = room.Ui.gemsCounter!;
        counter.SetCounter(100);
        // The count takes half a second, so halfway from 0 to 100 the value is near 50.
        room.Host.RunSeconds(0.25f);
        Assert.InRange(counter.currentValue, 40, 60);
        room.Host.RunSeconds(0.3f);
        Assert.Equal("100", counter.counterText!.Text);
        // Counting down works the same way: one frame after the new target the value is still just
        // below 100, which shows that it starts from the last number and not from zero.
        counter.SetCounter(50);
        room.Host.Step();
        Assert.InRange(counter.currentValue, 90, 99);
    }

    [Fact]
    public void SmoothCounter_Hidden_ShowsTheNewValueAtOnce()
    {
        using var room = new MakeoverRoom();
        var counter = room.Ui.gemsCounter!;
        counter.GameObject.SetActive(false);

        // A hidden object runs no animation; the number would stay old until the next count.
        counter.SetCounter(40);

        // No frame has run since the call, so the number was set directly and not by the
        // animation.
        Assert.Equal("40", counter.counterText!.Text);
        Assert.Equal(40, counter.currentValue);
    }

    [Fact]
    public void GemVideo_Pays15HalfASecondAfterTheAd_AndHidesItsButton()
    {
        using var room = new MakeoverRoom();
        var ads = MaxAdManager.Instance!;
        // A rewarded video is not ready at once, so the test waits for it before pressing.
        Assert.True(room.Host.RunUntil(ads.IsRewardReady, 60f));
        room.Ui.Gems_reward();
        Assert.True(room.Ui.rewardWatched);
        Assert.True(room.Host.RunUntil(() => VELT_Pref.TotalGems() > 0, 60f));
        Assert.Equal(15, VELT_Pref.TotalGems());
        room.Host.RunSeconds(1f);
        Assert.Equal("15", room.Ui.gemsCountText[0]!.Text);
        Assert.False(room.Ui.gemReward!.ActiveSelf);
        Assert.Contains("Congrats! You have Got 15 Gems Geward", room.Host.Engine.Ui.ToastHistory);
        // A long wait after the payment shows that one video pays only once.
        room.Host.RunSeconds(30f);
        Assert.Equal(15, VELT_Pref.TotalGems());
    }

    [Fact]
    public void HubGemVideo_Pays25_CountsThemWhenTheGemsHaveFlown_AndOffersItselfAgain25sLater()
    {
        // A returning player is needed because the first-run arrival hides the display that this
        // test reads.
        using var room = new MakeoverHub(configure: Returning);
        var ads = MaxAdManager.Instance!;
        Assert.True(room.Host.RunUntil(ads.IsRewardReady, 60f));
        room.Ui.RewardGem();
        Assert.True(room.Host.RunUntil(() => !room.Ui.gemReward!.ActiveSelf, 60f));
        // Stored when the video pays; the counter shows them when the flying gems land.
        Assert.Equal(25, VELT_Pref.TotalGems());
        Assert.Equal("0", room.Ui.gemsCountText[0]!.Text);
        room.Host.RunSeconds(2.4f);
        Assert.Equal("0", room.Ui.gemsCountText[0]!.Text);
        room.Host.RunSeconds(1f);
        Assert.Equal("25", room.Ui.gemsCountText[0]!.Text);
        Assert.Contains("You Have Got 25 Gems Reward", room.Host.Engine.Ui.ToastHistory);
        Assert.False(room.Ui.gemReward!.ActiveSelf);
        // Together with the 2.4 s and 1 s above this makes 25.4 s, just past the 25 s after which
        // the offer returns.
        room.Host.RunSeconds(22f);
        Assert.True(room.Ui.gemReward.ActiveSelf);
        Assert.Equal(25, VELT_Pref.TotalGems());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Home_AsksForAnInterstitialUnlessAVideoWasWatched_AndLoadsTheHub(bool watched, bool asked)
    {
        using var room = new MakeoverRoom();
        var ads = MaxAdManager.Instance!;
        room.Ui.rewardWatched = watched;
        // The pause slows time, so the later check shows that going home restores it. It is the
        // first pause and asks for no ad itself, so the flag reflects only the call to Home.
        room.Ui.LevelPause(true);
        room.Ui.Home();
        Assert.Equal(asked, ads.isShowingAd);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(room.Host.RunUntil(() => SceneInfo.ActiveName == BuildList.Hub, 10f));
    }

    [Fact]
    public void HubStart_WithTickets_OffersTheExchange_AndWithFewStarsThePlayButton()
    {
        // The values are stored before the hub opens, because its start decides what to offer. A
        // single ticket already replaces the video offer, although an exchange costs three.
        using var room = new MakeoverHub(configure: _ =>
        {
            VELT_Pref.AddTickets(1);
            VELT_Pref.AddStars(3);
            VELT_Pref.AddGems(40);
        });
        Assert.False(room.Ui.gemReward!.ActiveSelf);
        Assert.True(room.Ui.gemTickerReward!.ActiveSelf);
        Assert.True(room.Ui.playButtons!.ActiveSelf);
        Assert.Equal("40", room.Ui.gemsCountText[0]!.Text);
        Assert.Equal("1", room.Ui.ticketCountText[0]!.Text);
        Assert.Equal("3", room.Ui.starsCountText!.Text);
    }

    [Fact]
    public void Restart_ReloadsTheRoomAtNormalSpeed()
    {
        using var room = new MakeoverRoom();
        // The scene has the same name before and after, so a different manager instance is the
        // sign that it was really reloaded.
        var before = room.Manager;
        room.Ui.LevelPause(true);
        room.Ui.Restart();
        Assert.True(room.Host.RunUntil(() => GameManager.instance != null && GameManager.instance != before, 10f));
        Assert.Equal(BuildList.Tutorial, SceneInfo.ActiveName);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(room.Host.Engine.Audio.ListenerPaused);
    }

    [Fact]
    public void Switches_ShowTheStoredSettingsAsTheScreenOpens()
    {
        // Sound and vibration are stored as off before the screen opens. Music is left unset and
        // shows as on.
        using var room = new MakeoverRoom(configure: _ =>
        {
            Prefs.SetInt("sound", 0);
            Prefs.SetInt("Virations", 0);
        });
        Assert.Equal(Icons.Close, room.Ui.soundButtonImage!.Sprite);
        Assert.Equal(Icons.Check, room.Ui.musicButtonImage!.Sprite);
        Assert.Equal(Icons.Close, room.Ui.vibrationButtonImage!.Sprite);
        // The call flips the stored value, whatever its name suggests: from off it goes back to
        // on.
        room.Ui.OffSound();
        Assert.Equal(Icons.Check, room.Ui.soundButtonImage.Sprite);
        Assert.Equal(1, Prefs.GetInt("sound"));
    }

    /// <summary>A returning player: the first-run arrival, which hides the display, is over.</summary>
    private static void Returning(MakeoverHub hub) => Prefs.SetInt(TutorailState.chrtutorialKey, 2);
}

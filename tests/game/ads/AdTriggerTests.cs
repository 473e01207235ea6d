/*
 * Checks the scene objects that ask for ads: the countdown, the video button and the components on
 * a panel. Each test hands InPlay a callback that builds the objects and, where needed, one that
 * changes settings first; the Play scene is then loaded and stepped by game time. Results are read
 * from the ad manager's isShowingAd flag, the networks' request lists, the log and the objects
 * themselves.
 */
using Platform;

namespace Game.Tests;

public class AdTriggerTests
{
    /// <summary>A hub (or a room) with the ad countdown in its display.</summary>
    private static void Hub(bool mainInterior)
    {
        new GameObject("Game Manager").AddComponent<GameManager>().isMainInterior = mainInterior;
        AdTimerDisplay.Build(UiKit.Canvas().Transform);
    }

    /// <summary>
    /// Starts in Boot, where the ad manager already exists, applies the settings there and only
    /// then loads Play. The order matters: the countdown takes its interval and the button its
    /// stored state from what was set before their scene was built. The play callback runs while
    /// Play is being built, not when this method is called.
    /// </summary>
    private static AdsFixture InPlay(Action play, Action<MaxAdManager>? before = null)
    {
        var f = AdsFixture.Small(play: play);
        before?.Invoke(f.Ads);
        f.Host.LoadScene(AdsFixture.Play);
        return f;
    }

    [Fact]
    public void Countdown_ShowsTheSecondsLeft_WarnsForTheLastFive_AndAsksForAnInterstitialAtZero()
    {
        using var f = InPlay(() => Hub(true), ads => ads._gamePlayAdTimeString = "30");
        var timer = TimerUI.instance!;
        Assert.Equal("Ads In 30", timer.timertxt!.Text);
        // Leaves 6 s of the 30, just outside the warning; the next 1.5 s bring it to 4.5, inside
        // the last five.
        f.Host.RunSeconds(24f);
        Assert.False(timer.ingamead!.ActiveSelf);
        f.Host.RunSeconds(1.5f);
        Assert.True(timer.ingamead.ActiveSelf);
        Assert.False(f.Ads.isShowingAd);

        // Makes 30.1 s in all, so the countdown has passed zero and already started again from 30.
        // The warning object is hidden only in the frame after that, hence the extra step.
        f.Host.RunSeconds(4.6f);
        Assert.True(f.Ads.isShowingAd, "the interstitial was asked for");
        Assert.Contains(f.Sdk.AdNetwork.LoadRequests, r => r.Format == AdFormat.Interstitial);
        Assert.InRange(timer.myTime, 29f, 30f);
        f.Host.Step();
        Assert.False(timer.ingamead.ActiveSelf);
    }

    [Fact]
    public void WithTheDefaultInterval_TheNumberStartsAt20()
    {
        using var f = InPlay(() => Hub(true));
        // The text does not show the full 80 s: it reads 20, what is left after a whole minute. In
        // the same way 78.5 s read as 18 in the test below.
        Assert.Equal(80f, TimerUI.instance!.ingameadTimer);
        Assert.Equal("Ads In 20", TimerUI.instance.timertxt!.Text);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-30")]
    [InlineData("0.5")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    [InlineData("soon")]
    public void AnIntervalThatIsNotAtLeastOneSecond_CountsTheDefault80(string remote)
    {
        using var f = InPlay(() => Hub(true), ads => ads._gamePlayAdTimeString = remote);
        var timer = TimerUI.instance!;
        Assert.Equal(TimerUI.DefaultInterval, timer.ingameadTimer);
        f.Host.RunSeconds(1.5f);
        Assert.False(f.Ads.isShowingAd);
        Assert.Equal("Ads In 18", timer.timertxt!.Text);
        // One line must hold both the phrase and the rejected text, and it must come once, not
        // again with each frame.
        Assert.Single(f.LogLines, l => l.Contains("ad interval", StringComparison.Ordinal) && l.Contains(remote, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("stopped")]
    [InlineData("room")]
    [InlineData("ads off")]
    public void Countdown_StandsStill(string why)
    {
        // Each case uses one cause: no main interior for "room" and the master switch for "ads
        // off", both in place when the countdown starts. "stopped" has to wait until the timer
        // exists, so it is called after the load.
        using var f = InPlay(() => Hub(why != "room"), ads => ads.disableallads_Ads4 = why == "ads off");
        var timer = TimerUI.instance!;
        if (why == "stopped")
        {
            timer.StopTimer();
        }
        var text = timer.timertxt!.Text;
        var left = timer.myTime;
        f.Host.RunSeconds(5f);
        Assert.Equal(left, timer.myTime);
        Assert.Equal(text, timer.timertxt.Text);
    }

    [Fact]
    public void ComingBack_RestartsTheCountdown_StoppingAndStartingKeepsIt()
    {
        using var f = InPlay(() => Hub(true));
        var timer = TimerUI.instance!;
        f.Host.RunSeconds(10f);
        timer.StopTimer();
        f.Host.RunSeconds(3f);
        timer.StartTimer();
        // 80 less the 10 s that ran; the 3 s while stopped do not count. Switching the object off
        // and on then gives exactly 80 again, as no frame runs in between.
        Assert.InRange(timer.myTime, 69.9f, 70.1f);
        timer.GameObject.SetActive(false);
        timer.GameObject.SetActive(true);
        Assert.Equal(80f, timer.myTime);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void VideoButton_ShowsTheVideoVariant_UntilTheItemWasUnlockedByAVideo(int? stored, bool video)
    {
        // The button finds its item through the game manager and uses that object's name, "Lamp",
        // as the key of the stored value. The value is written before this scene is built; no
        // value and 0 both mean the video is still needed.
        using var f = InPlay(() =>
        {
            var game = new GameObject("Game Manager").AddComponent<GameManager>();
            game.vELT_ObjectsManager = new GameObject("Lamp").AddComponent<VELT_ObjectsManager>();
            var button = new GameObject("Edit Button").AddComponent<CheckAvailableVideo>();
            button._video = SceneKit.Empty("Video", button.Transform);
            button._withoutvideo = SceneKit.Empty("Free", button.Transform);
        }, _ =>
        {
            if (stored is { } value)
            {
                Prefs.SetInt("Lamp", value);
            }
        });
        var check = GameObject.FindObjectOfType<CheckAvailableVideo>()!;
        f.Host.RunSeconds(0.3f);
        Assert.Equal("Lamp", check.objectname);
        Assert.Equal(video, check._video!.ActiveSelf);
        Assert.Equal(!video, check._withoutvideo!.ActiveSelf);
    }

    [Fact]
    public void PanelTriggers_AskForTheirAds_WhenTheirPanelOpensAndCloses()
    {
        using var f = InPlay(() =>
        {
            var panel = new GameObject("Panel");
            panel.AddComponent<ShowInterOnEnable>();
            panel.AddComponent<ShowMRec>();
            panel.AddComponent<StartUpMRec>();
            // Closed while the scene is being built, so that the opening below is a real change of
            // state. The search afterwards has to include inactive objects to find it.
            panel.SetActive(false);
        });
        var panel = GameObject.FindObjectOfType<ShowMRec>(includeInactive: true)!.GameObject;
        panel.SetActive(true);
        f.Host.Step();
        Assert.True(f.Ads.isShowingAd);
        Assert.Contains(f.LogLines, l => l.StartsWith("Big View", StringComparison.Ordinal));
        panel.SetActive(false);
        Assert.Contains("Hiding Big Banner", f.LogLines);

        // The app-open call 8 s after opening still comes though the panel closed.
        Assert.DoesNotContain("App Open is Called Outer", f.LogLines);
        f.Host.RunSeconds(8.1f);
        Assert.Contains("App Open is Called Outer", f.LogLines);
    }
}

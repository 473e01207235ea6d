/*
 * Runs whole scenes on the simulated host and checks where they lead: start-up to the hub, the
 * starter to the ads test scene, and the prize wheel back to the hub. AdsFixture.Game opens a
 * scene from the build list, and with autoplay the built-in player presses the buttons; otherwise
 * the test clicks or presses Back itself. All times are simulated seconds, and the limits given to
 * RunUntil only bound the wait. Outcomes are read from the active scene, the logs, the event files
 * and the gem total.
 */
using Platform;

namespace Game.Tests;

public class StartupFlowTests
{
    [Fact]
    public void FromAnEmptyDataFolder_TheStartUpSceneLeadsToTheHub_AndTheLoadsAreReported()
    {
        using var f = AdsFixture.Game(BuildList.Startup, autoplay: true);
        Assert.Equal(0, SceneInfo.ActiveBuildIndex);
        Assert.NotNull(MaxAdManager.Instance);
        Assert.NotNull(RemoteConfig_Script.Instance);
        Assert.NotNull(VELT_SoundManager.instance);
        // The hub's first run moves on to the tutorial room by itself, so the hub is seen on the way.
        Assert.True(f.Host.RunUntil(() => SceneInfo.ActiveName == BuildList.Hub, maxSeconds: 60f));
        f.Host.RunSeconds(60f);
        Assert.Same(f.Ads, MaxAdManager.Instance);
        var events = f.JsonLines(AttributionSdk.FileName);
        // The quotes are part of the search text, so a longer event name that merely contains this
        // one does not match.
        Assert.Contains(events, l => l.Contains("\"af_inters_Api_Called\"", StringComparison.Ordinal));
        Assert.Contains(events, l => l.Contains("\"af_rewarded_Api_Called\"", StringComparison.Ordinal));
    }

    [Fact]
    public void LoadingText_ShowsEachMessageThreeSecondsApart_AndStaysOnTheLast()
    {
        using var f = AdsFixture.Small(play: () =>
        {
            var messages = new GameObject("Loading").AddComponent<LoadingText>();
            messages.text = new GameObject("Label").AddComponent<UiText>();
            messages.loadingStrings = ["a", "b", "c", "d", "e"];
        });
        f.Host.LoadScene(AdsFixture.Play);
        var messages = GameObject.FindObjectOfType<LoadingText>()!;
        var label = messages.text!;
        // Starts with the text found right after loading, so "a" must already be on the label
        // before the first step.
        var seen = new List<(float At, string Text)> { (0f, label.Text) };
        // Twenty seconds at 60 steps a second. The last message is due at 12 seconds, which leaves
        // eight to show that the list neither wraps round nor goes blank.
        for (var i = 0; i < 20 * 60; i++)
        {
            f.Host.Step();
            if (label.Text != seen[^1].Text)
            {
                // Rounding to whole seconds absorbs a change that falls a frame early or late:
                // step 181 gives 3.02, recorded as 3.
                seen.Add((MathF.Round(i / 60f), label.Text));
            }
        }
        Assert.Equal([(0f, "a"), (3f, "b"), (6f, "c"), (9f, "d"), (12f, "e")], seen);
        // The counter ends one past the last index, 4, once every message has been shown.
        Assert.Equal(5, messages.count);
    }

    [Fact]
    public void Starter_AsksForItsAds_AndGoesOnASecondLater_ToTheTestSceneByDefault()
    {
        using var f = AdsFixture.Game(BuildList.Showcase);
        var starter = new GameObject("Starter").AddComponent<MaxStarter>();
        // Read before the first step, so this is the component's default and not something set
        // when it starts.
        Assert.Equal(BuildList.AdsTesting, starter.GameScene);
        f.Host.Step();
        Assert.True(f.Ads.isBannerInitialize);
        Assert.True(f.Ads.isShowingAd);
        // With the step above this is about 0.92 seconds after the start, and the next run brings
        // it to about 1.12, so the load has to begin between the two.
        f.Host.RunSeconds(0.9f);
        Assert.False(f.Engine.Loader.IsLoading);
        f.Host.RunSeconds(0.2f);
        Assert.Equal(BuildList.AdsTesting, f.Engine.Loader.Target);
        Assert.True(f.Host.RunUntil(() => SceneInfo.ActiveName == BuildList.AdsTesting, 2f));
    }

    [Fact]
    public void TestScene_PressedThrough_ShowsEveryKindOfAd_AndGoesOn()
    {
        using var f = AdsFixture.Game(BuildList.AdsTesting, autoplay: true);
        Assert.True(f.Host.RunUntil(() => SceneInfo.ActiveName == BuildList.GpScene, 120f), "the last button leads on");
        var impressions = f.JsonLines(AnalyticsSdk.FileName).Where(l => l.Contains("\"ad_impression\"", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(impressions);
        // The platform name is the same for every impression, including those of the second
        // network.
        Assert.All(impressions, l => Assert.Contains("\"ad_platform\":\"applovin\"", l, StringComparison.Ordinal));
        Assert.Contains("Showing...", f.LogLines);
        Assert.Contains("Rewarded Givne", f.LogLines);
        Assert.Contains("Scene loaded: LuckyWheel", f.LogLines);
        // The log line above proves the wheel was opened; this proves it was unloaded again before
        // the run moved on.
        Assert.False(SceneInfo.IsLoaded(BuildList.LuckyWheel), "the wheel was closed");
        Assert.Contains(VELT_Pref.TotalGems(), LuckyWheel.Prizes);
        Assert.True(f.Sdk.Mediation.DebuggerShown);
        Assert.Contains(f.LogLines, l => l.StartsWith("vale of player gptime ", StringComparison.Ordinal));
        // History may hold further formats and repeats: Superset only requires that these three
        // occur.
        var formats = f.Sdk.FullScreen.History.Select(s => s.Format).ToHashSet();
        Assert.Superset(new HashSet<AdFormat> { AdFormat.Interstitial, AdFormat.Rewarded, AdFormat.AppOpen }, formats);
    }

    [Fact]
    public void TheWheelOpenedOnItsOwn_ClosesToTheHub()
    {
        using var f = AdsFixture.Game(BuildList.LuckyWheel);
        // The wheel is the only scene here, so closing it has to load the hub instead of
        // uncovering a scene beneath.
        f.Host.Click(GameObject.FindObjectOfType<LuckyWheel>()!.closeButton!);
        Assert.True(f.Host.RunUntil(() => SceneInfo.ActiveName == BuildList.Hub, 10f), SceneInfo.ActiveName);
    }

    [Fact]
    public void TheWheelsPointer_FollowsTheLight_AndEndsOnThePrizeWon()
    {
        using var f = AdsFixture.Game(BuildList.LuckyWheel);
        var wheel = GameObject.FindObjectOfType<LuckyWheel>()!;
        f.Host.Click(wheel.spinButton!);
        // landedIndex stays negative while the wheel turns and becomes the slot's index when it
        // stops, so it doubles as the finished signal.
        Assert.True(f.Host.RunUntil(() => wheel.landedIndex >= 0, 20f));
        Assert.True(wheel.pointer!.GameObject.ActiveInHierarchy);
        Assert.Equal(wheel.slots[wheel.landedIndex]!.Rect.ScreenRect.Center, wheel.pointer.Rect.ScreenRect.Center);
    }

    [Fact]
    public void BackDuringTheSpin_LeavesTheWheelTurning_AndClosesItOnceThePrizeIsPaid()
    {
        using var f = AdsFixture.Game(BuildList.LuckyWheel);
        var wheel = GameObject.FindObjectOfType<LuckyWheel>()!;
        f.Host.Click(wheel.spinButton!);
        f.Host.RunSeconds(0.5f);
        GameFixture.PressBack(f.Host);
        // Time enough for a wrongly accepted Back press to start a scene load, which the next two
        // checks would catch.
        f.Host.RunSeconds(1f);
        Assert.Equal(BuildList.LuckyWheel, SceneInfo.ActiveName);
        Assert.False(f.Engine.Loader.IsLoading);

        Assert.True(f.Host.RunUntil(() => wheel.landedIndex >= 0, 20f));
        // The prize is already paid when landedIndex is set, and the balance began at zero, so the
        // total equals that one prize.
        Assert.Equal(LuckyWheel.Prizes[wheel.landedIndex], VELT_Pref.TotalGems());
        GameFixture.PressBack(f.Host);
        Assert.True(f.Host.RunUntil(() => SceneInfo.ActiveName == BuildList.Hub, 10f), SceneInfo.ActiveName);
    }

    [Fact]
    public void TheWheelOpenedOnItsOwn_TheBuiltInPlayerSpinsIt_AndGoesHome()
    {
        using var f = AdsFixture.Game(BuildList.LuckyWheel, autoplay: true);
        Assert.True(f.Host.RunUntil(() => SceneInfo.ActiveName == BuildList.Hub, 60f), SceneInfo.ActiveName);
        Assert.Contains(VELT_Pref.TotalGems(), LuckyWheel.Prizes);
    }

    [Fact]
    public void TheSameSeed_GivesTheSameAds()
    {
        // The lines are copied into an array before the fixture is disposed, so the second run
        // starts afresh and cannot alter the first result.
        string[] Run()
        {
            using var f = AdsFixture.Game(BuildList.AdsTesting, autoplay: true);
            f.Host.RunSeconds(40f);
            return [.. f.JsonLines(AttributionSdk.FileName), .. f.JsonLines(AnalyticsSdk.FileName)];
        }

        var first = Run();
        // Two empty results would also be equal, so this keeps the comparison meaningful.
        Assert.NotEmpty(first);
        // Compared line by line and in order, so anything in an event taken from the real clock or
        // an unseeded random source would break it.
        Assert.Equal(first, Run());
    }
}

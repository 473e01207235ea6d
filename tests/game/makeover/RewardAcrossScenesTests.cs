/*
 * Plays rewarded videos from start to end through the simulated ad SDK and checks what is stored
 * when they close. Each test stores progress, loads a scene, waits until an offer can be pressed,
 * clicks it and compares the saved gems or look. Leaving the scene at an awkward moment is the
 * point of the gem tests: a reward must be neither lost nor paid twice.
 */
using Platform;

namespace Game.Tests;

/// <summary>A video's reward is the player's once the video has run, whatever the player does while it lands.</summary>
public class RewardAcrossScenesTests
{
    /// <summary>
    /// The hub pays 25 gems, the bedroom and the match 15; each case leaves for a scene other than
    /// its own.
    /// </summary>
    [Theory]
    [InlineData(BuildList.Hub, 25, BuildList.Terrace)]
    [InlineData(BuildList.Bedroom, 15, BuildList.Hub)]
    [InlineData(BuildList.Match, 15, BuildList.Hub)]
    public void GemVideo_ThePlayerLeavesWhileTheGemsLand_StillGetsThem(string scene, int gems, string leaveTo)
    {
        using var f = new GameFixture();
        Prefs.SetInt(TutorailState.chrtutorialKey, 2);
        MatchFixture.Played(2)();
        f.Load(scene);
        var host = f.Host;
        var sdk = host.Engine.Sdk;
        // The match has its own UI singleton, while hub and rooms share UIManager; each is looked
        // up only after its scene has loaded.
        var offer = scene == BuildList.Match ? GamePlayUiKest.instance!.FreeRewardUI! : UIManager.instance!.gemReward!;
        Assert.True(host.RunUntil(() => MaxAdManager.Instance!.IsRewardReady() && offer.ActiveInHierarchy, 60f));
        var before = VELT_Pref.TotalGems();
        host.Click(offer.GetComponent<UiButton>()!);
        Assert.True(sdk.FullScreen.IsShowing);
        Assert.True(host.RunUntil(() => !sdk.FullScreen.IsShowing, 60f));
        // One step lets the closing video's reward arrive, but is too short for the gems to finish
        // landing.
        host.Step();

        // Stored at once: a kill of the app now, or the way out below, keeps the gems.
        Assert.Equal(before + gems, VELT_Pref.TotalGems());
        Loading.LoadScene(leaveTo);
        Assert.True(host.RunUntil(() => SceneInfo.ActiveName == leaveTo, 5f));
        // Gives anything left of the landing time to run in the new scene; the total must still be
        // up by 25 or 15, not by double.
        host.RunSeconds(3f);
        Assert.Equal(before + gems, VELT_Pref.TotalGems());
    }

    [Fact]
    public void HubVideoLook_IsOwnedTheMomentTheVideoPays()
    {
        using var f = new GameFixture();
        GameFixture.FirstSectionCleared(3);
        Prefs.SetInt(MakeoverKeys.First, 1);
        f.Load(BuildList.Hub);
        var host = f.Host;
        var ui = GameFixture.Ui;
        var star = ui.starButton!.GetComponent<UiButton>()!;
        Assert.True(host.RunUntil(() => star.IsActiveAndEnabled && MaxAdManager.Instance!.IsRewardReady(), 60f));
        var item = GameFixture.Game.vELT_ObjectsManager!;
        // The last variant offered for a video. The same index picks its slot in the editing bar
        // and its stored key, so the item needs at least one video variant: with none, this is -1
        // and the lookup below throws.
        var video = Array.FindLastIndex(item.GetComponent<VariantOffers>()!.video, v => v);
        host.Click(star);
        f.OpenEditingBar(item);
        var watch = ui.editableBar!.GetComponent<EditingBarSlots>()!.videoOffers[video]!.GetComponentsInChildren<UiButton>().First(b => b.IsActiveAndEnabled);
        host.Click(watch);
        var sdk = host.Engine.Sdk;
        Assert.True(sdk.FullScreen.IsShowing);
        Assert.True(host.RunUntil(() => !sdk.FullScreen.IsShowing, 60f));
        host.Step();

        // A kill of the app now keeps the look the video unlocked.
        Assert.Equal(1, Prefs.GetInt(VELT_Pref.Key(VELT_Pref.editableItemPlacedIndex, item.itemData!.itemName, video)));
        Assert.True(host.RunUntil(() => item.editableItemsData.isEditingDone, 3f));
        // Without a variant number the key holds the index of the look in place; with one, as
        // above, it marks that variant as owned.
        Assert.Equal(video, Prefs.GetInt(VELT_Pref.Key(VELT_Pref.editableItemPlacedIndex, item.itemData.itemName)));
    }

    /// <summary>
    /// The match's gem offer pressed when no video was ready waits for a video; once the player has left the
    /// match, a video watched elsewhere pays only its own reward.
    /// </summary>
    [Fact]
    public void AMatchGemOfferLeftWaiting_DoesNotPayAgainForAVideoWatchedInARoom()
    {
        using var f = new GameFixture();
        Prefs.SetInt(TutorailState.chrtutorialKey, 2);
        MatchFixture.Played(2)();
        var host = f.Host;
        var sdk = host.Engine.Sdk;
        // Set before the scene loads, so no rewarded video can be fetched and the click below
        // finds none ready.
        sdk.Simulation[AdFormat.Rewarded].FillRate = 0;
        f.Load(BuildList.Match);
        var free = GamePlayUiKest.instance!.FreeRewardUI!;
        Assert.True(host.RunUntil(() => free.ActiveInHierarchy, 10f));
        var before = VELT_Pref.TotalGems();
        host.Click(free.GetComponent<UiButton>()!);
        host.RunSeconds(1f);
        Assert.False(sdk.FullScreen.IsShowing);
        Assert.Equal(before, VELT_Pref.TotalGems());

        // Videos can be filled again, which is when the match's waiting request could wrongly take
        // a reward.
        sdk.Simulation[AdFormat.Rewarded].FillRate = 1;
        f.Load(BuildList.Bedroom);
        var offer = UIManager.instance!.gemReward!;
        Assert.True(host.RunUntil(() => MaxAdManager.Instance!.IsRewardReady() && offer.ActiveInHierarchy, 120f));
        host.Click(offer.GetComponent<UiButton>()!);
        Assert.True(sdk.FullScreen.IsShowing);
        Assert.True(host.RunUntil(() => !sdk.FullScreen.IsShowing, 60f));
        host.RunSeconds(2f);

        // The bedroom's own 15 gems and no more; a total of 30 would mean the match offer was paid
        // as well.
        Assert.Equal(before + 15, VELT_Pref.TotalGems());
    }
}

using Platform;

namespace Game.Tests;

/// <summary>A video's reward is the player's once the video has run, whatever the player does while it lands.</summary>
public class RewardAcrossScenesTests
{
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
        var offer = scene == BuildList.Match ? GamePlayUiKest.instance!.FreeRewardUI! : UIManager.instance!.gemReward!;
        Assert.True(host.RunUntil(() => MaxAdManager.Instance!.IsRewardReady() && offer.ActiveInHierarchy, 60f));
        var before = VELT_Pref.TotalGems();
        host.Click(offer.GetComponent<UiButton>()!);
        Assert.True(sdk.FullScreen.IsShowing);
        Assert.True(host.RunUntil(() => !sdk.FullScreen.IsShowing, 60f));
        host.Step();

        // Stored at once: a kill of the app now, or the way out below, keeps the gems.
        Assert.Equal(before + gems, VELT_Pref.TotalGems());
        Loading.LoadScene(leaveTo);
        Assert.True(host.RunUntil(() => SceneInfo.ActiveName == leaveTo, 5f));
        host.RunSeconds(3f);
        Assert.Equal(before + gems, VELT_Pref.TotalGems());
    }
}

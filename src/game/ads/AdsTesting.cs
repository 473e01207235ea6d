/*
 * Gives each test button a method that starts one ad operation, mostly through the live
 * MaxAdManager and otherwise directly on an SDK or configuration class. The calls that go through
 * MaxAdManager are skipped when no manager is alive.
 */
namespace Game;

/// <summary>The ad test screen: one button per ad operation, and a way on to the next scene.</summary>
public sealed class AdsTesting : Component
{
    public void ShowMainMenuInter()
    {
        if (MaxAdManager.Instance.Live() is { } ads)
        {
            ads.ShowMainMenuInterstitial();
            ads.isShowingAd = true;
        }
    }

    public void ShowGamePlayInter() => MaxAdManager.Instance.Live()?.ShowGamePlayInterstitial();

    public void ShowMainMenuReward()
    {
        // Subscribes before showing, so the reward cannot arrive unheard. OnRewardedDoneEvent
        // unsubscribes itself, so a later reward from another screen is not logged here.
        MaxAdManager.RewardedAdDoneEvent += OnRewardedDoneEvent;
        MaxAdManager.Instance.Live()?.ShowRewardedAd();
    }

    public void OnRewardedDoneEvent()
    {
        Log.Info("Rewarded Givne");
        MaxAdManager.RewardedAdDoneEvent -= OnRewardedDoneEvent;
    }

    public void ShowGameWithAd() => MaxAdManager.Instance.Live()?.ShowAdWithGame();

    public void ShowDebugger() => Sdks.Mediation.ShowMediationDebugger();

    public void showbanner() => MaxAdManager.Instance.Live()?.GPInvokeBanner();

    public void Gpshowbannermax() => MaxAdManager.Instance.Live()?.GPInvokeBanner();

    public void showappopen() => MaxAdManager.Instance.Live()?.ShowAppOpen();

    public void showbigbanner() => MaxAdManager.Instance.Live()?.ShowMRec();

    /// <summary>
    /// Calls the hide methods of both the banner and the MRec; no destroy method is called here.
    /// </summary>
    public void destrorybanner()
    {
        if (MaxAdManager.Instance.Live() is { } ads)
        {
            ads.HideBanner();
            ads.HideMRec();
        }
    }

    public void showlangfu() => RemoteConfig_Script.PrintSwitches();

    public void nextscene() => SceneInfo.Load(BuildList.GpScene);
}

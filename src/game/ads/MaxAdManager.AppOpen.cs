/*
 * Loads and shows app-open ads from either network. InvokeAppOpen loads one; ShowAppOpen picks by
 * maxAppOpenPriorty and, with mediation first but not ready, falls back to the second network. A
 * return to the foreground goes through OnAppPause and, a second later, appopenOn, which shows
 * nothing while isShowingAd is up.
 */
namespace Game;

/// <summary>App-open ads: loading at start, showing by priority, and the one shown on return to the foreground.</summary>
public sealed partial class MaxAdManager
{
    public void InvokeAppOpen()
    {
        if (disableallads_Ads4)
        {
            return;
        }
        if (maxAppOpenPriorty)
        {
            Sdks.Mediation.LoadAppOpenAd(AdsIDS.MaxAppOpenAdId);
        }
        else
        {
            AppOpenAdManager.Instance.LoadAd();
        }
    }

    public void ShowAppOpen()
    {
        if (disableallads_Ads4)
        {
            return;
        }
        isShowingAd = true;
        if (disableAdmobAds)
        {
            // Without the second network mediation is the only choice, and the changed priority
            // also steers later calls of InvokeAppOpen.
            maxAppOpenPriorty = true;
        }
        if (maxAppOpenPriorty)
        {
            if (Sdks.Mediation.IsAppOpenAdReady(AdsIDS.MaxAppOpenAdId))
            {
                Sdks.Mediation.ShowAppOpenAd(AdsIDS.MaxAppOpenAdId);
            }
            else if (!disableAdmobAds)
            {
                admobManager.Live()?.ShowAppOpen();
            }
        }
        else if (AppOpenAdManager.Instance.IsAdAvailable)
        {
            admobManager.Live()?.ShowAppOpen();
        }
    }

    protected override void OnAppPause(bool paused)
    {
        // Only a resume gets past here, on the live instance and outside the scene with build
        // index 0.
        if (paused || Instance != this || disableAppOpenForground || SceneInfo.ActiveBuildIndex == 0)
        {
            return;
        }
        Invoke(appopenOn, 1f);
    }

    public void appopenOn()
    {
        Log.Error(" before appopen onpuased activity");
        if (disableallads_Ads4)
        {
            return;
        }
        if (!isShowingAd)
        {
            Log.Error("appopen onpuased activity");
            ShowAppOpen();
        }
        // Runs even when the flag blocked the ad, so a clicked banner holds off this return and
        // not the later ones.
        Invoke(ResetAdShowVar, 3f);
    }

    private void OnAppOpenDismissedEvent(string adUnitId, AdInfo adInfo) => Sdks.Mediation.LoadAppOpenAd(AdsIDS.MaxAppOpenAdId);
}

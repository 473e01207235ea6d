/*
 * Runs the ads from start-up to payout. OnCreated keeps one instance across scenes, OnStarted
 * schedules InitMaxNetwork, and the SDK's ready event leads to LoadAllAds, which spreads creation,
 * subscriptions and first loads over nine seconds. The Show methods then pick a network by the
 * priority switches and by what is ready, and raise isShowingAd, which the app-open code reads. A
 * handler has to be on RewardedAdDoneEvent before the ad completes, because FireRewardedAdDone
 * runs only those present at that moment.
 */
namespace Game;

/// <summary>
/// The one way into advertising for both games: starts the mediation SDK, loads every format on a fixed
/// schedule, retries failed loads with a capped back-off, picks between the mediation SDK and the second network
/// by the remote switches, and owns the rewarded-ad completion notification.
/// </summary>
public sealed partial class MaxAdManager : Component
{
    private static readonly EngineLocal<MaxAdManager> instance = new();
    private static readonly EngineLocal<Action> rewardedAdDone = new();

    /// <summary>The single live orchestrator of this run.</summary>
    public static MaxAdManager? Instance
    {
        get => instance.Value;
        set => instance.Value = value;
    }

    public AdmobManager? admobManager;
    public bool isHideCollapsibleBanner = false;
    public bool disableOneTimeAd = false;
    public bool enableMainMenuOnNextButton = false;
    public bool disableAllThings_AdsFree = false;
    public bool isDirect_OneTimeAd = false;
    public bool enableRewardedButtons = false;
    public bool enableLogo = false;
    public bool disableAdmobAds = false;
    /// <summary>
    /// Stops LoadAllAds, LoadInterstitial and the Show methods for interstitials, banners,
    /// rectangles and app-open ads. It is tested on each call, so a remote value that arrives late
    /// still takes effect from the next one.
    /// </summary>
    public bool disableallads_Ads4 = false;
    public bool enableStarterBanner = false;
    public bool enabletopbanner = false;
    public bool enableMaxpanelTopBanner = false;
    public bool maxTopBannerPriorty = true;
    public bool maxAppOpenPriorty = false;
    public bool disableAppOpenForground = true;
    public bool maxBigBannerPriorty = false;
    public bool admobRewardedPriorty = false;
    public bool mainMenuAdmobPriorty = true;
    public bool gamePlayMaxPriorty = true;
    public bool isrussianlangdisabled = false;
    public bool GPmaxTopBannerPriorty = false;
    public bool _modeSelectionString = true;
    public bool _skipCutSceneAdString = true;
    /// <summary>
    /// Kept as text, but ReadSwitches replaces it only with text that parses as a number in the
    /// invariant culture.
    /// </summary>
    public string _playerHealthString = "100";
    public bool _ShowGPShopString = true;
    public bool _gpPauseAdString = true;
    public bool _exitDialogAdString = false;
    public bool _ShowShowRadioString = true;
    public bool _ShowCutSceneString = true;
    public bool _showMiniGameString = true;
    public bool _togglepauseAd = true;
    public bool hideplacementintAd = true;
    public string _gamePlayAdTimeString = "80";
    public bool isBannerShowing = false;
    public bool isMRecShowing = false;
    public bool isBannerInitialize = false;
    /// <summary>
    /// Failed loads in a row, reset by the next loaded ad; RetryDelay turns the count into seconds.
    /// </summary>
    public int interstitialRetryAttempt;
    public int rewardedRetryAttempt;

    /// <summary>
    /// Fires when a mediation rewarded ad closes (reward or not) and when the second network reports the reward.
    /// Every handler removes itself when it runs; a handler whose ad never showed waits for the next completion.
    /// A handler already waiting is not added again, so a video button pressed while no ad is ready pays once.
    /// </summary>
    public static event Action? RewardedAdDoneEvent
    {
        add
        {
            // Delegates are equal when method and target match, so the same method on another
            // object counts as a different handler and is added. A null value is ignored.
            if (value != null && rewardedAdDone.Value?.GetInvocationList().Contains(value) != true)
            {
                rewardedAdDone.Value = (Action?)Delegate.Combine(rewardedAdDone.Value, value);
            }
        }
        remove => rewardedAdDone.Value = (Action?)Delegate.Remove(rewardedAdDone.Value, value);
    }

    /// <summary>
    /// Raised by the Show methods for full-screen ads, by ShowAdWithGame and by banner and
    /// rectangle clicks; lowered by ResetAdShowVar. While it is up, appopenOn shows nothing.
    /// </summary>
    public bool isShowingAd = false;
    public bool IsMaxBannerLoaded = false;
    public bool MrecLoaded = false;

    private bool interstitialCallbacksRegistered;
    private bool rewardedCallbacksRegistered;
    private bool sdkCallbackRegistered;

    /// <summary>
    /// Calls every rewarded-ad handler in registration order; one that fails does not stop the others. A handler
    /// whose object is gone (its scene was left while it waited for a video) is dropped unpaid: a video watched
    /// later elsewhere pays only its own reward.
    /// </summary>
    private static void FireRewardedAdDone()
    {
        if (rewardedAdDone.Value is not { } handlers)
        {
            return;
        }
        // GetInvocationList returns a snapshot, so handlers can remove themselves during the loop
        // without disturbing it, and one added now waits for the next completion.
        foreach (var handler in handlers.GetInvocationList())
        {
            // Only a handler bound directly to an engine object can be recognised as gone. A
            // static method has a null Target, and a lambda that captures locals has its closure
            // object, so those run regardless.
            if (handler.Target is EngineObject owner && !EngineObject.IsAlive(owner))
            {
                rewardedAdDone.Value = (Action?)Delegate.Remove(rewardedAdDone.Value, handler);
                continue;
            }
            try
            {
                ((Action)handler)();
            }
            catch (Exception ex)
            {
                Log.Error($"Rewarded ad handler {handler.Method.Name} failed: {ex}");
            }
        }
    }

    protected override void OnCreated()
    {
        if (Instance != null && Instance != this)
        {
            // The start-up scene came round again: the orchestrator of this run stays the only one.
            GameObject.Destroy(GameObject);
            // Instance is left untouched. OnStarted and OnDestroyed compare against it, so the
            // discarded copy schedules nothing and clears nothing.
            return;
        }
        Instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnStarted()
    {
        if (Instance != this)
        {
            return;
        }
        Invoke(InitMaxNetwork, 1f);
        // This event is static, so OnDestroyed has to take the handler off again, or the event
        // would keep the destroyed object reachable and go on calling it.
        AdmobManager.OnRewardedAdCompletedEvent += AdmobDoneReward;
        Application.KeepScreenOn = true;
    }

    protected override void OnDestroyed()
    {
        // Removing a handler that was never added does nothing, so a discarded duplicate can pass
        // through here too.
        AdmobManager.OnRewardedAdCompletedEvent -= AdmobDoneReward;
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public void InitMaxNetwork()
    {
        // The handler goes on before InitializeSdk, so a ready event raised during that call is
        // not missed. The flag keeps a repeated call from attaching it twice, which would run
        // LoadAllAds twice.
        if (!sdkCallbackRegistered)
        {
            sdkCallbackRegistered = true;
            Sdks.Mediation.OnSdkInitializedEvent += OnSdkInitialized;
        }
        Sdks.Mediation.SetSdkKey(AdsIDS.SdkKey);
        Sdks.Mediation.InitializeSdk();
    }

    private void OnSdkInitialized(MediationSdkConfiguration configuration)
    {
        Sdks.Mediation.AppOpen.OnAdHiddenEvent += OnAppOpenDismissedEvent;
        Log.Info("MAX SDK Initialized");
        LoadAllAds();
    }

    public void LoadAllAds()
    {
        if (disableallads_Ads4)
        {
            return;
        }
        // Seconds after this call: 0 banner created, 0.5 start-up banner, 1.5 rectangle and
        // app-open, 3 rewarded handlers, 4 interstitial handlers, 5 and 6 interstitial loads, 8
        // and 9 rewarded loads. The handlers must be attached before the mediation loads at 6 and
        // 9, or a failure would go unseen and no retry would follow.
        InvokeRewarded();
        InitializeBannerAds();
        Invoke(InvokeBanner, 0.5f);
        Invoke(InitializeMRecAds, 1.5f);
        Invoke(InvokeAppOpen, 1.5f);
        Invoke(InitializeRewardedAds, 3f);
        Invoke(InitializeInterstitialAds, 4f);
        InvokeInter();
    }

    public void InvokeRewarded()
    {
        if (admobManager != null)
        {
            // Scheduled on admobManager itself, one second ahead of the mediation load, so the two
            // networks do not start loading together.
            admobManager.Invoke(admobManager.RequestRewardBasedVideo, 8f);
        }
        Invoke(LoadRewardedAd, 9f);
    }

    public void InvokeInter()
    {
        if (admobManager != null)
        {
            admobManager.Invoke(admobManager.RequestInterstitial, 5f);
        }
        Invoke(LoadInterstitial, 6f);
    }

    /// <summary>
    /// Only attaches handlers. The first load comes from InvokeInter and the later ones from the
    /// handlers themselves.
    /// </summary>
    public void InitializeInterstitialAds()
    {
        if (interstitialCallbacksRegistered)
        {
            return;
        }
        interstitialCallbacksRegistered = true;
        var events = Sdks.Mediation.Interstitial;
        events.OnAdLoadedEvent += OnInterstitialLoadedEvent;
        events.OnAdLoadFailedEvent += OnInterstitialFailedEvent;
        events.OnAdDisplayFailedEvent += InterstitialFailedToDisplayEvent;
        events.OnAdDisplayedEvent += OnInterstitialDisplayedEvent;
        events.OnAdHiddenEvent += OnInterstitialDismissedEvent;
        events.OnAdRevenuePaidEvent += OnInterstitialRevenuePaidEvent;
    }

    public void InitializeRewardedAds()
    {
        if (rewardedCallbacksRegistered)
        {
            return;
        }
        rewardedCallbacksRegistered = true;
        var events = Sdks.Mediation.Rewarded;
        events.OnAdLoadedEvent += OnRewardedAdLoadedEvent;
        events.OnAdLoadFailedEvent += OnRewardedAdFailedEvent;
        events.OnAdDisplayFailedEvent += OnRewardedAdFailedToDisplayEvent;
        events.OnAdDisplayedEvent += OnRewardedAdDisplayedEvent;
        events.OnAdClickedEvent += OnRewardedAdClickedEvent;
        // This is the event that pays: its handler runs FireRewardedAdDone, while the reward event
        // below only reports.
        events.OnAdHiddenEvent += OnRewardedAdDismissedEvent;
        events.OnAdReceivedRewardEvent += OnRewardedAdReceivedRewardEvent;
        events.OnAdRevenuePaidEvent += OnRewardedAdRevenuePaidEvent;
    }

    public void LoadInterstitial()
    {
        Log.Info("Loading...");
        // Tested again here because a retry can arrive 64 seconds later, when the remote switches
        // may have changed.
        if (!disableallads_Ads4)
        {
            Sdks.Mediation.LoadInterstitial(AdsIDS.MaxInterstitialAdID);
        }
    }

    public void LoadRewardedAd()
    {
        Log.Info("Loading Rewarded Ad...");
        Sdks.Mediation.LoadRewardedAd(AdsIDS.MaxRewardedAdID);
    }

    /// <summary>Seconds before the next try after <paramref name="attempt"/> failed loads in a row: 2, 4, ... 64, then 64.</summary>
    public static float RetryDelay(int attempt) => MathF.Pow(2, Math.Min(6, attempt));

    public bool IsRewardReady() => Sdks.Mediation.IsRewardedAdReady(AdsIDS.MaxRewardedAdID);

    private static bool IsInterstitialReady() => Sdks.Mediation.IsInterstitialReady(AdsIDS.MaxInterstitialAdID);

    /// <summary>
    /// A true result proves that admobManager is not null, which is what allows the callers to use
    /// it without a further test.
    /// </summary>
    private bool AdmobHasInterstitial() => admobManager != null && admobManager.IsIntersitialAvailable();

    private bool AdmobHasRewarded() => admobManager != null && admobManager.IsRewardedAvailable();

    private static void ShowMaxInterstitial(string logLine)
    {
        Log.Info(logLine);
        Sdks.Mediation.ShowInterstitial(AdsIDS.MaxInterstitialAdID);
    }

    public void ShowGamePlayInterstitial()
    {
        if (disableallads_Ads4)
        {
            return;
        }
        isShowingAd = true;
        // The switch sets only who is asked first. With both networks ready, true shows mediation
        // and false the second network; with one ready, that one shows either way, unless
        // disableAdmobAds rules the second network out. With none ready, nothing is shown.
        if (gamePlayMaxPriorty)
        {
            if (IsInterstitialReady())
            {
                ShowMaxInterstitial("Showing...");
            }
            else if (!disableAdmobAds && AdmobHasInterstitial())
            {
                admobManager!.ShowAdmobInterstitial();
            }
        }
        else if (!disableAdmobAds && AdmobHasInterstitial())
        {
            admobManager!.ShowAdmobInterstitial();
        }
        else if (IsInterstitialReady())
        {
            ShowMaxInterstitial("Showing...");
        }
    }

    public void ShowMainMenuInterstitial()
    {
        if (disableallads_Ads4)
        {
            return;
        }
        isShowingAd = true;
        if (disableAdmobAds)
        {
            // Written into the switch itself, so it stays false until something sets it again,
            // even if disableAdmobAds is turned off later.
            mainMenuAdmobPriorty = false;
        }
        if (mainMenuAdmobPriorty)
        {
            if (AdmobHasInterstitial())
            {
                admobManager!.ShowAdmobInterstitial();
            }
            else if (IsInterstitialReady())
            {
                // The second network had nothing ready, so it is asked to load an interstitial for
                // a later visit while the mediation ad takes this one.
                admobManager.Live()?.RequestInterstitial();
                ShowMaxInterstitial("Showing Max Inter...");
            }
            return;
        }
        if (IsInterstitialReady())
        {
            ShowMaxInterstitial("Showing...");
        }
        else if (!disableAdmobAds && AdmobHasInterstitial())
        {
            admobManager!.ShowAdmobInterstitial();
        }
    }

    public void ShowRewardedAd()
    {
        if (disableAdmobAds)
        {
            admobRewardedPriorty = false;
            isShowingAd = true;
            if (IsRewardReady())
            {
                Sdks.Mediation.ShowRewardedAd(AdsIDS.MaxRewardedAdID);
            }
            return;
        }
        isShowingAd = true;
        // As with interstitials, priority decides only the order; the other network is the
        // fallback, and the toast appears when both are empty.
        if (admobRewardedPriorty)
        {
            if (AdmobHasRewarded())
            {
                admobManager!.ShowRewardedAd();
            }
            else if (IsRewardReady())
            {
                Sdks.Mediation.ShowRewardedAd(AdsIDS.MaxRewardedAdID);
            }
            else
            {
                NoAdToast();
            }
            return;
        }
        if (IsRewardReady())
        {
            Sdks.Mediation.ShowRewardedAd(AdsIDS.MaxRewardedAdID);
        }
        else if (AdmobHasRewarded())
        {
            admobManager!.ShowRewardedAd();
        }
        else
        {
            NoAdToast();
        }
    }

    private static void NoAdToast() => VELT_ToastManager.Send(ToastMessages.AdNotAvailable);

    /// <summary>
    /// Scheduled 5 seconds after an interstitial or rewarded ad closes and 3 seconds after the
    /// app-open check on a resume, so the flag is still up when that check reads it.
    /// </summary>
    public void ResetAdShowVar() => isShowingAd = false;

    public void ShowAdWithGame()
    {
        isShowingAd = true;
        if (!Application.IsNetworkReachable)
        {
            Log.Error("Not Connected to Internet");
            return;
        }
        try
        {
            // Additive loading keeps the current scene beneath the wheel; LuckyWheel.Close relies
            // on that when it only unloads its own scene.
            SceneInfo.Load(BuildList.LuckyWheel, additive: true);
        }
        catch (Exception ex)
        {
            Log.Error("Exception    " + ex);
        }
    }

    /// <summary>The second network's reward: the rewarded-ad handlers run (when there is any).</summary>
    private void AdmobDoneReward() => FireRewardedAdDone();

    /// <summary>Sends an attribution event with its "category" and "action".</summary>
    internal static void TrackEvent(string name, string category, string action) =>
        Sdks.Attribution.SendEvent(name, new Dictionary<string, string> { ["category"] = category, ["action"] = action });
}

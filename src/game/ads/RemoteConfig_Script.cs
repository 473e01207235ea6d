/*
 * Copies ad switches from the remote configuration into the live MaxAdManager. OnStarted runs
 * CheckDependencies, which on success leads to InitializeRemoteConfig, FetchDataAsync and
 * FetchComplete, and there only a fetch status of Success reaches ReadSwitches. The tasks are
 * started through GameTasks.Forget, so start-up goes on meanwhile, and the ad code may already
 * have acted on its own defaults when the values land. SetStringValue and DebugLog stand apart
 * from that path.
 */
using System.Globalization;

namespace Game;

/// <summary>
/// Fetches the remote configuration once per start and writes it into the orchestrator's switches. Nothing waits
/// for it: until it has read, the switches keep the values the orchestrator was created with.
/// </summary>
public sealed class RemoteConfig_Script : Component
{
    /// <summary>
    /// Counted in characters of logText, newlines included.
    /// </summary>
    public const int kMaxLogSize = 16382;

    private static readonly EngineLocal<RemoteConfig_Script> instance = new();

    /// <summary>The switches read from the remote configuration, keys 1 to 31, in the order they are read.</summary>
    public static readonly IReadOnlyList<(string Key, Action<MaxAdManager, bool> Set)> BoolSwitches =
    [
        (nameof(MaxAdManager.disableAdmobAds), (m, v) => m.disableAdmobAds = v),
        (nameof(MaxAdManager.enableRewardedButtons), (m, v) => m.enableRewardedButtons = v),
        (nameof(MaxAdManager.disableAllThings_AdsFree), (m, v) => m.disableAllThings_AdsFree = v),
        (nameof(MaxAdManager.enableLogo), (m, v) => m.enableLogo = v),
        (nameof(MaxAdManager.isDirect_OneTimeAd), (m, v) => m.isDirect_OneTimeAd = v),
        (nameof(MaxAdManager.enableMainMenuOnNextButton), (m, v) => m.enableMainMenuOnNextButton = v),
        (nameof(MaxAdManager.disableOneTimeAd), (m, v) => m.disableOneTimeAd = v),
        (nameof(MaxAdManager.disableallads_Ads4), (m, v) => m.disableallads_Ads4 = v),
        (nameof(MaxAdManager.enabletopbanner), (m, v) => m.enabletopbanner = v),
        (nameof(MaxAdManager.enableMaxpanelTopBanner), (m, v) => m.enableMaxpanelTopBanner = v),
        (nameof(MaxAdManager.enableStarterBanner), (m, v) => m.enableStarterBanner = v),
        (nameof(MaxAdManager.isHideCollapsibleBanner), (m, v) => m.isHideCollapsibleBanner = v),
        (nameof(MaxAdManager.maxBigBannerPriorty), (m, v) => m.maxBigBannerPriorty = v),
        (nameof(MaxAdManager.maxAppOpenPriorty), (m, v) => m.maxAppOpenPriorty = v),
        (nameof(MaxAdManager.maxTopBannerPriorty), (m, v) => m.maxTopBannerPriorty = v),
        (nameof(MaxAdManager.disableAppOpenForground), (m, v) => m.disableAppOpenForground = v),
        (nameof(MaxAdManager.admobRewardedPriorty), (m, v) => m.admobRewardedPriorty = v),
        (nameof(MaxAdManager.mainMenuAdmobPriorty), (m, v) => m.mainMenuAdmobPriorty = v),
        (nameof(MaxAdManager.gamePlayMaxPriorty), (m, v) => m.gamePlayMaxPriorty = v),
        (nameof(MaxAdManager.GPmaxTopBannerPriorty), (m, v) => m.GPmaxTopBannerPriorty = v),
        (nameof(MaxAdManager.isrussianlangdisabled), (m, v) => m.isrussianlangdisabled = v),
        (nameof(MaxAdManager._modeSelectionString), (m, v) => m._modeSelectionString = v),
        (nameof(MaxAdManager._skipCutSceneAdString), (m, v) => m._skipCutSceneAdString = v),
        (nameof(MaxAdManager._ShowGPShopString), (m, v) => m._ShowGPShopString = v),
        (nameof(MaxAdManager._gpPauseAdString), (m, v) => m._gpPauseAdString = v),
        (nameof(MaxAdManager._exitDialogAdString), (m, v) => m._exitDialogAdString = v),
        (nameof(MaxAdManager._ShowShowRadioString), (m, v) => m._ShowShowRadioString = v),
        (nameof(MaxAdManager._ShowCutSceneString), (m, v) => m._ShowCutSceneString = v),
        (nameof(MaxAdManager._showMiniGameString), (m, v) => m._showMiniGameString = v),
        (nameof(MaxAdManager._togglepauseAd), (m, v) => m._togglepauseAd = v),
        (nameof(MaxAdManager.hideplacementintAd), (m, v) => m.hideplacementintAd = v),
    ];

    public string logText = "";
    public Vector2 scrollViewVector = Vector2.Zero;
    /// <summary>
    /// Starts as unavailable, so the remote path opens only after a check has answered Available.
    /// </summary>
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    /// <summary>
    /// Tells that the setup has run and the fetch is about to start, not that values have arrived.
    /// </summary>
    public bool isInitialized;

    public static RemoteConfig_Script? Instance
    {
        get => instance.Value;
        set => instance.Value = value;
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnStarted() => GameTasks.Forget(CheckDependencies());

    private async Task CheckDependencies()
    {
        try
        {
            dependencyStatus = await Sdks.RemoteConfig.CheckAndFixDependenciesAsync();
        }
        catch (Exception)
        {
            // A failing check is the same as no check: the switches keep their defaults.
            return;
        }
        if (dependencyStatus == DependencyStatus.Available)
        {
            InitializeRemoteConfig();
        }
        else
        {
            Log.Error("Could not resolve all remote configuration dependencies: " + dependencyStatus);
        }
    }

    private void InitializeRemoteConfig()
    {
        // No defaults are registered with the SDK; the starting values are the field initialisers
        // in MaxAdManager.
        GameTasks.Forget(Sdks.RemoteConfig.SetDefaultsAsync(new Dictionary<string, object>()));
        Log.Error("RemoteConfig configured and ready!");
        isInitialized = true;
        GameTasks.Forget(FetchDataAsync());
    }

    private async Task FetchDataAsync()
    {
        Log.Error("Fetching data...");
        // The task is kept in a variable because FetchComplete needs its final state, whether the
        // await returns or throws.
        var fetch = Sdks.RemoteConfig.FetchAsync(TimeSpan.Zero);
        try
        {
            await fetch;
        }
        catch (Exception)
        {
            // The completion looks at the task itself: cancelled, failed or done.
        }
        FetchComplete(fetch);
    }

    private void FetchComplete(Task fetchTask)
    {
        // The order matters: IsCompleted is also true for a cancelled or faulted task, so testing
        // it first would report those as a success.
        if (fetchTask.IsCanceled)
        {
            Log.Error("Fetch canceled.");
        }
        else if (fetchTask.IsFaulted)
        {
            Log.Error("Fetch encountered an error.");
        }
        else if (fetchTask.IsCompleted)
        {
            Log.Error("Fetch completed successfully!");
        }
        // The task's state above decides only the log line. Whether the switches are read depends
        // on the SDK's own LastFetchStatus.
        var info = Sdks.RemoteConfig.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                GameTasks.Forget(Sdks.RemoteConfig.FetchAndActivateAsync());
                Log.Error(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", info.FetchTime));
                ReadSwitches();
                break;
            // Failures are split by reason only for the log; one with a reason other than these
            // two matches no case and passes without a line. The switches are not touched in
            // either case.
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                Log.Error("Fetch throttled until " + info.ThrottledEndTime.ToString(CultureInfo.InvariantCulture));
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Error:
                Log.Error("Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Pending:
                Log.Error("Latest Fetch call still pending.");
                break;
        }
    }

    /// <summary>Writes the active configuration into the orchestrator's switches (whatever is active now).</summary>
    public static void ReadSwitches()
    {
        if (MaxAdManager.Instance.Live() is not { } max)
        {
            Log.Error("Remote configuration read with no ad orchestrator running; the switches stay as they are");
            return;
        }
        var config = Sdks.RemoteConfig;
        // Each entry pairs a field name, used as the remote key, with a setter for that field.
        // Renaming a field in MaxAdManager therefore changes the key that is asked for.
        foreach (var (key, set) in BoolSwitches)
        {
            set(max, config.GetValue(key).BooleanValue);
        }
        // These two lines overrule what the loop wrote to the same fields, so they must stay after
        // it. With disableAllThings_AdsFree true both end up false, and with it false both are
        // true, whatever their own remote keys say.
        max.enableLogo = !max.disableAllThings_AdsFree;
        max.enableRewardedButtons = !max.disableAllThings_AdsFree;
        // Each text has its own try, so a failing read of one does not keep the other from being
        // read.
        try
        {
            var health = config.GetValue(nameof(MaxAdManager._playerHealthString)).StringValue;
            // The parsed number is thrown away and the text is kept as it came. "100" and "1e2"
            // pass; "abc" or an empty text fails and leaves the present value.
            if (float.TryParse(health, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
            {
                max._playerHealthString = health;
            }
        }
        catch (Exception ex)
        {
            Log.Error("exception===" + ex.Message);
        }
        try
        {
            var time = config.GetValue(nameof(MaxAdManager._gamePlayAdTimeString)).StringValue;
            if (float.TryParse(time, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
            {
                // Rewritten from the parsed number, unlike the health text: "80.50" is stored as
                // "80.5" and " 90 " as "90".
                max._gamePlayAdTimeString = seconds.ToString(CultureInfo.InvariantCulture);
            }
        }
        catch (Exception)
        {
            // A bad interval keeps the one the orchestrator has.
        }
    }

    /// <summary>Stores a remote text under <paramref name="key"/> and in <paramref name="value"/>, unless it is empty.</summary>
    public void SetStringValue(string? remoteValue, ref string value, string key)
    {
        // Null and empty text leave both the stored preference and the caller's variable alone.
        if (string.IsNullOrEmpty(remoteValue))
        {
            return;
        }
        Prefs.SetString(key, remoteValue);
        value = remoteValue;
    }

    /// <summary>Prints a line and keeps it in a log of at most <see cref="kMaxLogSize"/> characters, dropping whole lines from the start.</summary>
    public void DebugLog(string s)
    {
        Log.Info(s);
        logText += s + "\n";
        // The text ends in a newline, so IndexOf finds one on each pass and the log shrinks until
        // it fits. If 16380 characters grow by a 10-character line and its newline to 16391,
        // cutting an oldest line of 20 characters, newline included, leaves 16371. A single line
        // over the limit is dropped as well, which empties the log.
        while (logText.Length > kMaxLogSize)
        {
            logText = logText[(logText.IndexOf('\n', StringComparison.Ordinal) + 1)..];
        }
        scrollViewVector.Y = 2147483648f;
    }

    /// <summary>Prints the priority switches and the two numeric texts (the test scene's button).</summary>
    public static void PrintSwitches()
    {
        if (MaxAdManager.Instance.Live() is not { } max)
        {
            return;
        }
        // Read from the live fields, so the output includes priorities that the Show methods have
        // overwritten because disableAdmobAds is on.
        Log.Error("max maxAppOpenPriorty " + max.maxAppOpenPriorty);
        Log.Error("max maxTopBannerPriorty " + max.maxTopBannerPriorty);
        Log.Error("max admobRewardedPriorty " + max.admobRewardedPriorty);
        Log.Error("max mainMenuAdmobPriorty " + max.mainMenuAdmobPriorty);
        Log.Error("max gamePlayMaxPriorty " + max.gamePlayMaxPriorty);
        Log.Error("max GPmaxTopBannerPriorty " + max.GPmaxTopBannerPriorty);
        Log.Error("vale of player health " + max._playerHealthString);
        Log.Error("vale of player gptime " + max._gamePlayAdTimeString);
    }
}

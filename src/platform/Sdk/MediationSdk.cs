using System.Numerics;

namespace Platform;

/// <summary>
/// The mediation ad SDK stand-in. Initialise with a key; loads take a moment and fill or fail with a named error
/// code as content/ads/ad_simulation.json says; full-screen ads draw a card over the window, banners and MRECs
/// draw in their placements. Every callback is delivered on the main loop, never inside the call that caused it.
/// </summary>
public sealed class MediationSdk
{
    private const double InitSeconds = 0.6;
    private readonly SdkServices sdk;
    private readonly Dictionary<string, FullScreenUnit> units = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ViewUnit> viewUnits = new(StringComparer.Ordinal);
    private string sdkKey = "";
    private bool initializing;

    private enum UnitState
    {
        Empty,
        Loading,
        Ready,
        Showing,
    }

    private sealed class FullScreenUnit
    {
        public UnitState State;
        public AdInfo? Info;
        public AdCreative? Creative;
    }

    private sealed class ViewUnit
    {
        public required AdFormat Format;
        public required AdViewSlot Slot;
        public AdInfo? Info;
        public int Generation;
        public bool PaidForCurrent;
    }

    internal MediationSdk(SdkServices sdk) => this.sdk = sdk;

    /// <summary>Raised on the main loop once <see cref="InitializeSdk"/> has finished.</summary>
    public event Action<MediationSdkConfiguration>? OnSdkInitializedEvent;

    /// <summary>Callbacks of the interstitial units.</summary>
    public MediationAdEvents Interstitial { get; } = new();

    /// <summary>Callbacks of the rewarded units, the reward included.</summary>
    public MediationAdEvents Rewarded { get; } = new();

    /// <summary>Callbacks of the app-open units.</summary>
    public MediationAdEvents AppOpen { get; } = new();

    /// <summary>Callbacks of the banner units.</summary>
    public MediationAdEvents Banner { get; } = new();

    /// <summary>Callbacks of the MREC units.</summary>
    public MediationAdEvents MRec { get; } = new();

    /// <summary>True once <see cref="OnSdkInitializedEvent"/> has been raised.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Load requests made this run (ad unit and format), oldest first, for tests.</summary>
    public List<(AdFormat Format, string AdUnitId)> LoadRequests { get; } = new();

    /// <summary>True when the mediation debugger has been opened this run.</summary>
    public bool DebuggerShown { get; private set; }

    /// <summary>Sets the account key the SDK initialises with. The key is never logged.</summary>
    public void SetSdkKey(string key) => sdkKey = key ?? "";

    /// <summary>Starts the SDK; <see cref="OnSdkInitializedEvent"/> follows a moment later. Without a key it refuses.</summary>
    public void InitializeSdk()
    {
        if (IsInitialized || initializing)
        {
            return;
        }
        if (sdkKey.Length == 0)
        {
            sdk.Engine.Log.Error("Mediation SDK: no SDK key was set; the SDK stays uninitialised");
            return;
        }
        initializing = true;
        sdk.After(InitSeconds, () =>
        {
            IsInitialized = true;
            initializing = false;
            OnSdkInitializedEvent?.Invoke(GetSdkConfiguration());
        });
    }

    /// <summary>The SDK's configuration (the user's country).</summary>
    public MediationSdkConfiguration GetSdkConfiguration() => new(sdk.Simulation.CountryCode);

    /// <summary>Opens the mediation debugger: a panel listing the networks and the ad units' states.</summary>
    public void ShowMediationDebugger()
    {
        DebuggerShown = true;
        var lines = units.Select(u => $"{u.Key}: {u.Value.State}").Concat(viewUnits.Select(v => $"{v.Key}: {(v.Value.Info is null ? "Empty" : "Loaded")}"));
        sdk.Engine.Log.Info("Mediation debugger: networks " + string.Join(", ", sdk.Simulation.Networks) + "; units " + string.Join("; ", lines));
        Toasts.Show("Mediation debugger: " + (IsInitialized ? $"{units.Count + viewUnits.Count} ad units, {sdk.Simulation.Networks.Count} networks" : "SDK not initialised"), true);
    }

    /// <summary>Loads an interstitial into the unit; the answer comes as loaded or load-failed.</summary>
    public void LoadInterstitial(string adUnitId) => Load(AdFormat.Interstitial, adUnitId, Interstitial);

    public bool IsInterstitialReady(string adUnitId) => IsReady(adUnitId);

    /// <summary>Shows the unit's loaded interstitial under <paramref name="placement"/>; a unit not ready answers display-failed.</summary>
    public void ShowInterstitial(string adUnitId, string placement = "") => Show(AdFormat.Interstitial, adUnitId, placement, Interstitial);

    /// <summary>Loads a rewarded ad into the unit; the answer comes as loaded or load-failed.</summary>
    public void LoadRewardedAd(string adUnitId) => Load(AdFormat.Rewarded, adUnitId, Rewarded);

    public bool IsRewardedAdReady(string adUnitId) => IsReady(adUnitId);

    /// <summary>Shows the unit's loaded rewarded ad; the reward comes when its countdown has run.</summary>
    public void ShowRewardedAd(string adUnitId, string placement = "") => Show(AdFormat.Rewarded, adUnitId, placement, Rewarded);

    /// <summary>Loads an app-open ad into the unit; the answer comes as loaded or load-failed.</summary>
    public void LoadAppOpenAd(string adUnitId) => Load(AdFormat.AppOpen, adUnitId, AppOpen);

    public bool IsAppOpenAdReady(string adUnitId) => IsReady(adUnitId);

    /// <summary>Shows the unit's loaded app-open ad; a unit not ready answers display-failed.</summary>
    public void ShowAppOpenAd(string adUnitId, string placement = "") => Show(AdFormat.AppOpen, adUnitId, placement, AppOpen);

    /// <summary>Creates (or creates again) the banner of an ad unit; it loads at once and refreshes itself.</summary>
    public void CreateBanner(string adUnitId, AdViewPosition position) => CreateView(AdFormat.Banner, adUnitId, position, new Vector2(320, 50), Banner);

    /// <summary>Puts the created banner on screen; nothing happens for a unit never created.</summary>
    public void ShowBanner(string adUnitId) => SetShown(adUnitId, true);

    /// <summary>Takes the banner off screen; it keeps loading and refreshing.</summary>
    public void HideBanner(string adUnitId) => SetShown(adUnitId, false);

    /// <summary>Creates the MREC of an ad unit; it loads at once and refreshes itself.</summary>
    public void CreateMRec(string adUnitId, AdViewPosition position) => CreateView(AdFormat.MRec, adUnitId, position, new Vector2(300, 250), MRec);

    /// <summary>Puts the created MREC on screen; nothing happens for a unit never created.</summary>
    public void ShowMRec(string adUnitId) => SetShown(adUnitId, true);

    /// <summary>Takes the MREC off screen; it keeps loading and refreshing.</summary>
    public void HideMRec(string adUnitId) => SetShown(adUnitId, false);

    /// <summary>The view of a banner or MREC unit, or null when none was created.</summary>
    public AdViewSlot? ViewOf(string adUnitId) => viewUnits.TryGetValue(adUnitId, out var v) ? v.Slot : null;

    private bool IsReady(string adUnitId) => units.TryGetValue(adUnitId, out var u) && u.State == UnitState.Ready;

    private void Load(AdFormat format, string adUnitId, MediationAdEvents events)
    {
        LoadRequests.AddRecent((format, adUnitId));
        var unit = units.TryGetValue(adUnitId, out var u) ? u : units[adUnitId] = new FullScreenUnit();
        if (unit.State != UnitState.Empty)
        {
            // A load while one is under way, ready or on screen changes nothing, as with the real SDK.
            return;
        }
        unit.State = UnitState.Loading;
        Fetch(format, adUnitId, (info, creative) =>
        {
            unit.State = UnitState.Ready;
            unit.Info = info;
            unit.Creative = creative;
            events.Loaded(adUnitId, info);
        }, error =>
        {
            unit.State = UnitState.Empty;
            events.LoadFailed(adUnitId, error);
        });
    }

    /// <summary>Draws the outcome of one load after its latency and reports it on the main loop.</summary>
    private void Fetch(AdFormat format, string adUnitId, Action<AdInfo, AdCreative> filled, Action<AdError> failed)
    {
        var settings = sdk.Simulation[format];
        var latency = settings.DrawLatency(sdk.Random);
        AdErrorCode? outcome = !IsInitialized ? AdErrorCode.SdkNotInitialized
            : adUnitId.Length == 0 ? AdErrorCode.InvalidAdUnitId
            : !sdk.Engine.Services.NetworkReachable ? AdErrorCode.NoNetwork
            : settings.DrawOutcome(sdk.Random);
        if (outcome is { } code)
        {
            sdk.After(latency, () => failed(AdError.Of(code)));
            return;
        }
        var info = new AdInfo
        {
            AdUnitIdentifier = adUnitId,
            AdFormat = format.Label(),
            NetworkName = sdk.Pick(sdk.Simulation.Networks),
            NetworkPlacement = format.Key(),
            CreativeIdentifier = "cr-" + sdk.Random.Next(100000, 999999).ToString(System.Globalization.CultureInfo.InvariantCulture),
            Revenue = settings.DrawRevenue(sdk.Random),
        };
        var creative = sdk.Pick(sdk.Simulation.Creatives);
        sdk.After(latency, () => filled(info, creative));
    }

    private void Show(AdFormat format, string adUnitId, string placement, MediationAdEvents events)
    {
        units.TryGetValue(adUnitId, out var unit);
        var info = (unit?.Info ?? new AdInfo { AdUnitIdentifier = adUnitId, AdFormat = format.Label() }) with { Placement = placement };
        if (unit is null || unit.State != UnitState.Ready)
        {
            sdk.After(0, () => events.DisplayFailed(adUnitId, AdError.Of(AdErrorCode.FullscreenAdNotReady), info));
            return;
        }
        if (sdk.FullScreen.IsShowing || sdk.Random.NextDouble() < sdk.Simulation[format].DisplayFailRate)
        {
            // Behind another full-screen ad the ad stays ready; a broken one is spent.
            var code = sdk.FullScreen.IsShowing ? AdErrorCode.FullscreenAdAlreadyShowing : AdErrorCode.AdDisplayFailed;
            if (code == AdErrorCode.AdDisplayFailed)
            {
                unit.State = UnitState.Empty;
            }
            sdk.After(0, () => events.DisplayFailed(adUnitId, AdError.Of(code), info));
            return;
        }
        unit.State = UnitState.Showing;
        var rewarded = format == AdFormat.Rewarded;
        sdk.FullScreen.Show(new FullScreenAdRequest(
            format,
            info.NetworkName,
            unit.Creative!,
            sdk.Simulation[format].ShowSeconds,
            rewarded ? () => sdk.After(0, () => events.ReceivedReward(adUnitId, new AdReward("coins", 1), info)) : null,
            () => sdk.After(0, () => events.Clicked(adUnitId, info)),
            () =>
            {
                unit.State = UnitState.Empty;
                unit.Info = null;
                sdk.After(0, () => events.Hidden(adUnitId, info));
            }));
        sdk.After(0, () =>
        {
            events.Displayed(adUnitId, info);
            events.RevenuePaid(adUnitId, info);
        });
    }

    private void CreateView(AdFormat format, string adUnitId, AdViewPosition position, Vector2 sizePoints, MediationAdEvents events)
    {
        var wasShown = false;
        if (viewUnits.Remove(adUnitId, out var old))
        {
            wasShown = old.Slot.Shown;
            old.Generation = -1;
            sdk.Views.Remove(old.Slot);
        }
        ViewUnit? unit = null;
        var slot = sdk.Views.Create(format.Label(), position, sizePoints, false, () =>
        {
            if (unit?.Info is { } info)
            {
                sdk.After(0, () => events.Clicked(adUnitId, info));
            }
        });
        slot.Shown = wasShown;
        unit = new ViewUnit { Format = format, Slot = slot };
        viewUnits[adUnitId] = unit;
        LoadView(adUnitId, unit, events);
    }

    private void LoadView(string adUnitId, ViewUnit unit, MediationAdEvents events)
    {
        LoadRequests.AddRecent((unit.Format, adUnitId));
        var generation = ++unit.Generation;
        bool Current() => unit.Generation == generation && viewUnits.TryGetValue(adUnitId, out var v) && v == unit;
        Fetch(unit.Format, adUnitId, (info, creative) =>
        {
            if (!Current())
            {
                return;
            }
            unit.Info = info;
            unit.PaidForCurrent = false;
            unit.Slot.Creative = creative;
            events.Loaded(adUnitId, info);
            PayIfSeen(adUnitId, unit, events);
            ScheduleRefresh(adUnitId, unit, events, generation);
        }, error =>
        {
            if (!Current())
            {
                return;
            }
            events.LoadFailed(adUnitId, error);
            ScheduleRefresh(adUnitId, unit, events, generation);
        });
    }

    private void ScheduleRefresh(string adUnitId, ViewUnit unit, MediationAdEvents events, int generation) =>
        sdk.After(sdk.Simulation[unit.Format].RefreshSeconds, () =>
        {
            if (unit.Generation == generation)
            {
                LoadView(adUnitId, unit, events);
            }
        });

    private void SetShown(string adUnitId, bool shown)
    {
        if (!viewUnits.TryGetValue(adUnitId, out var unit))
        {
            return;
        }
        unit.Slot.Shown = shown;
        var events = unit.Format == AdFormat.Banner ? Banner : MRec;
        PayIfSeen(adUnitId, unit, events);
    }

    /// <summary>A view's ad is paid for once, the first time it is on screen.</summary>
    private void PayIfSeen(string adUnitId, ViewUnit unit, MediationAdEvents events)
    {
        if (unit.Slot.Shown && unit.Info is { } info && !unit.PaidForCurrent)
        {
            unit.PaidForCurrent = true;
            sdk.After(0, () => events.RevenuePaid(adUnitId, info));
        }
    }
}

using System.Numerics;

namespace Platform;

/// <summary>
/// A banner view of the second network: created with a unit, a size and a position, loaded with a request,
/// shown and hidden. It becomes visible when its ad has loaded (unless hidden) and refreshes itself.
/// </summary>
public sealed class NetworkBannerView
{
    private readonly AdNetworkSdk network;
    private readonly AdViewSlot slot;
    private int generation;
    private bool destroyed;
    private bool paidForCurrent;
    private long micros;

    internal NetworkBannerView(AdNetworkSdk network, AdViewSlot slot, string adUnitId, AdSize size)
    {
        this.network = network;
        this.slot = slot;
        AdUnitId = adUnitId;
        Size = size;
    }

    /// <summary>An ad has loaded into the view (also on every refresh).</summary>
    public event Action? OnBannerAdLoaded;

    /// <summary>A load failed; the view loads again only when asked.</summary>
    public event Action<AdError>? OnBannerAdLoadFailed;

    /// <summary>The shown ad earned its value, once per ad.</summary>
    public event Action<AdValue>? OnAdPaid;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked;

    /// <summary>The ad's page opened after a click (on the desktop it closes at once).</summary>
    public event Action? OnAdFullScreenContentOpened;

    /// <summary>The ad's page closed again.</summary>
    public event Action? OnAdFullScreenContentClosed;

    public string AdUnitId { get; }

    public AdSize Size { get; }

    /// <summary>The drawn view, for tests.</summary>
    public AdViewSlot View => slot;

    /// <summary>The response of the last load, or null.</summary>
    public ResponseInfo? GetResponseInfo() => Response;

    internal ResponseInfo? Response { get; private set; }

    /// <summary>Loads an ad into the view; once loaded the view shows unless <see cref="Hide"/> was called since.</summary>
    public void LoadAd(AdRequest request)
    {
        if (destroyed)
        {
            return;
        }
        var g = ++generation;
        network.FetchView(Size.Height > 100 ? AdFormat.MRec : AdFormat.Banner, AdUnitId, (creative, m, response) =>
        {
            if (g != generation || destroyed)
            {
                return;
            }
            micros = m;
            Response = response;
            paidForCurrent = false;
            slot.Collapsible = request.Extras.ContainsKey("collapsible");
            slot.Creative = creative;
            slot.Shown = !hiddenByApp;
            OnBannerAdLoaded?.Invoke();
            PayIfSeen();
            network.Refresh(this, request, g);
        }, error =>
        {
            if (g == generation && !destroyed)
            {
                OnBannerAdLoadFailed?.Invoke(error);
            }
        });
    }

    private bool hiddenByApp;

    public void Show()
    {
        hiddenByApp = false;
        slot.Shown = true;
        PayIfSeen();
    }

    public void Hide()
    {
        hiddenByApp = true;
        slot.Shown = false;
    }

    public void Destroy()
    {
        destroyed = true;
        network.Forget(this);
    }

    public override string ToString() => $"BannerView {AdUnitId} {Size.Width}x{Size.Height}";

    internal bool IsCurrentLoad(int g) => g == generation && !destroyed;

    internal void Clicked()
    {
        OnAdClicked?.Invoke();
        OnAdFullScreenContentOpened?.Invoke();
        OnAdFullScreenContentClosed?.Invoke();
    }

    private void PayIfSeen()
    {
        if (slot.Shown && slot.Creative is not null && !paidForCurrent)
        {
            paidForCurrent = true;
            network.Deliver(() =>
            {
                OnAdImpressionRecorded?.Invoke();
                OnAdPaid?.Invoke(new AdValue(micros, network.CurrencyCode));
            });
        }
    }

    internal static Vector2 Points(AdSize size) => new(size.Width, size.Height);
}

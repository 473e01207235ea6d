namespace Platform;

/// <summary>
/// Shows one full-screen ad at a time for both networks: a card over the whole window, on a canvas above
/// everything, in the scene that survives loads. Showing pauses the app and closing resumes it, as on a phone.
/// </summary>
public sealed class FullScreenAdPresenter
{
    /// <summary>The sort order of the ad's canvas, above every game canvas.</summary>
    public const int SortOrder = 30000;

    private readonly SdkServices sdk;

    internal FullScreenAdPresenter(SdkServices sdk)
    {
        this.sdk = sdk;
        AutoComplete = sdk.AutoCompletesAds;
    }

    /// <summary>The ad on screen, or null.</summary>
    public FullScreenAdSession? Current { get; private set; }

    public bool IsShowing => Current is not null;

    /// <summary>When true an ad closes by itself once it has run (headless and autoplay runs; tests may turn it off).</summary>
    public bool AutoComplete { get; set; }

    /// <summary>Every full-screen ad shown this run, oldest first, for tests.</summary>
    public List<FullScreenAdSession> History { get; } = new();

    internal FullScreenAdSession? Show(FullScreenAdRequest request)
    {
        if (Current is not null)
        {
            return null;
        }
        var session = new FullScreenAdSession(this, request);
        Current = session;
        History.AddRecent(session);
        sdk.Engine.SetBehindFullScreenAd(true);
        FullScreenAdView.Build(session);
        return session;
    }

    internal void Closed(FullScreenAdSession session)
    {
        if (Current != session)
        {
            return;
        }
        Current = null;
        sdk.Engine.SetBehindFullScreenAd(false);
    }
}

namespace Platform;

/// <summary>What a network asks the presenter to show.</summary>
internal sealed record FullScreenAdRequest(
    AdFormat Format,
    string NetworkLabel,
    AdCreative Creative,
    double Seconds,
    Action? OnReward,
    Action OnClicked,
    Action OnClosed);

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
        History.Add(session);
        sdk.Engine.SetPaused(true);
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
        sdk.Engine.SetPaused(false);
    }
}

/// <summary>One full-screen ad being shown: its countdown, its reward and its close.</summary>
public sealed class FullScreenAdSession
{
    private readonly FullScreenAdPresenter presenter;
    private readonly FullScreenAdRequest request;

    internal FullScreenAdSession(FullScreenAdPresenter presenter, FullScreenAdRequest request)
    {
        this.presenter = presenter;
        this.request = request;
    }

    public AdFormat Format => request.Format;

    /// <summary>Who serves the ad, as the card names it.</summary>
    public string NetworkLabel => request.NetworkLabel;

    public AdCreative Creative => request.Creative;

    /// <summary>How long the ad runs, in real seconds.</summary>
    public double Seconds => request.Seconds;

    /// <summary>Real seconds the ad has been on screen.</summary>
    public double Elapsed { get; private set; }

    public bool IsRewarded => request.OnReward is not null;

    public bool RewardGranted { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>Whether the close button shows: a rewarded or app-open ad can be left at any time, an interstitial after its countdown.</summary>
    public bool CanClose => Format != AdFormat.Interstitial || Elapsed >= Seconds;

    /// <summary>Whole seconds left on the countdown.</summary>
    public int SecondsLeft => (int)Math.Ceiling(Math.Max(0, Seconds - Elapsed) - 1e-9);

    /// <summary>Closes the ad, as the close button does (before the countdown ends a rewarded ad gives no reward).</summary>
    public void Close()
    {
        if (IsClosed)
        {
            return;
        }
        IsClosed = true;
        presenter.Closed(this);
        request.OnClosed();
    }

    /// <summary>Taps the ad's call to action.</summary>
    public void Click()
    {
        if (!IsClosed)
        {
            request.OnClicked();
        }
    }

    internal void Advance(double realSeconds)
    {
        if (IsClosed)
        {
            return;
        }
        Elapsed += realSeconds;
        if (Elapsed >= Seconds && IsRewarded && !RewardGranted)
        {
            RewardGranted = true;
            request.OnReward!();
        }
        // Headless, the ad lingers a moment after its countdown, as a player would, then closes.
        if (presenter.AutoComplete && Elapsed >= Seconds + 0.5)
        {
            Close();
        }
    }
}

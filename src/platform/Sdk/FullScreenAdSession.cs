namespace Platform;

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

    /// <summary>True when the ad pays a reward once its countdown has run.</summary>
    public bool IsRewarded => request.OnReward is not null;

    /// <summary>True once a rewarded ad's countdown has run and the reward was handed out.</summary>
    public bool RewardGranted { get; private set; }

    /// <summary>True once the card has closed.</summary>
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

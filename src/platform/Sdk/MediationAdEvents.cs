namespace Platform;

/// <summary>The callbacks of one mediation ad format. Every callback is delivered on the main loop.</summary>
public sealed class MediationAdEvents
{
    /// <summary>An ad of the unit (the first argument) has loaded and can be shown.</summary>
    public event Action<string, AdInfo>? OnAdLoadedEvent;

    /// <summary>A load of the unit failed; the unit stays empty until it is loaded again.</summary>
    public event Action<string, AdError>? OnAdLoadFailedEvent;

    /// <summary>A show failed: not ready, another full-screen ad showing, or a broken ad (which is spent).</summary>
    public event Action<string, AdError, AdInfo>? OnAdDisplayFailedEvent;

    /// <summary>The ad is on screen.</summary>
    public event Action<string, AdInfo>? OnAdDisplayedEvent;

    /// <summary>The player pressed the ad.</summary>
    public event Action<string, AdInfo>? OnAdClickedEvent;

    /// <summary>A full-screen ad has closed; the unit is empty again.</summary>
    public event Action<string, AdInfo>? OnAdHiddenEvent;

    /// <summary>The ad earned its revenue (<see cref="AdInfo.Revenue"/>); a banner or MREC earns once per ad, the first time it is seen.</summary>
    public event Action<string, AdInfo>? OnAdRevenuePaidEvent;

    /// <summary>Rewarded ads only: the user earned the reward.</summary>
    public event Action<string, AdReward, AdInfo>? OnAdReceivedRewardEvent;

    internal void Loaded(string id, AdInfo info) => OnAdLoadedEvent?.Invoke(id, info);

    internal void LoadFailed(string id, AdError error) => OnAdLoadFailedEvent?.Invoke(id, error);

    internal void DisplayFailed(string id, AdError error, AdInfo info) => OnAdDisplayFailedEvent?.Invoke(id, error, info);

    internal void Displayed(string id, AdInfo info) => OnAdDisplayedEvent?.Invoke(id, info);

    internal void Clicked(string id, AdInfo info) => OnAdClickedEvent?.Invoke(id, info);

    internal void Hidden(string id, AdInfo info) => OnAdHiddenEvent?.Invoke(id, info);

    internal void RevenuePaid(string id, AdInfo info) => OnAdRevenuePaidEvent?.Invoke(id, info);

    internal void ReceivedReward(string id, AdReward reward, AdInfo info) => OnAdReceivedRewardEvent?.Invoke(id, reward, info);
}

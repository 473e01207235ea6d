namespace Platform;

/// <summary>The callbacks of one mediation ad format. Every callback is delivered on the main loop.</summary>
public sealed class MediationAdEvents
{
    public event Action<string, AdInfo>? OnAdLoadedEvent;

    public event Action<string, AdError>? OnAdLoadFailedEvent;

    public event Action<string, AdError, AdInfo>? OnAdDisplayFailedEvent;

    public event Action<string, AdInfo>? OnAdDisplayedEvent;

    public event Action<string, AdInfo>? OnAdClickedEvent;

    public event Action<string, AdInfo>? OnAdHiddenEvent;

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

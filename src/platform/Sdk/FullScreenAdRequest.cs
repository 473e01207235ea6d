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

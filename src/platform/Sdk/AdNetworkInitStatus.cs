namespace Platform;

/// <summary>The second network's report when it has started.</summary>
/// <param name="Ready">True when the adapters are ready.</param>
public sealed record AdNetworkInitStatus(bool Ready);

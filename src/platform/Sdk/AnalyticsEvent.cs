namespace Platform;

/// <summary>An analytics event as it was logged.</summary>
/// <param name="Name">The event's name.</param>
/// <param name="Parameters">Its parameters, in the order given.</param>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters);

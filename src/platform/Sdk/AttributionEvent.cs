namespace Platform;

/// <summary>An attribution event as it was sent.</summary>
/// <param name="Name">The event's name.</param>
/// <param name="Values">Its entries.</param>
public sealed record AttributionEvent(string Name, IReadOnlyDictionary<string, string> Values);

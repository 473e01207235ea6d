namespace Platform;

/// <summary>Why the last fetch failed.</summary>
public enum FetchFailureReason
{
    Invalid,
    Throttled,
    Error,
}

namespace Platform;

/// <summary>How the last fetch ended.</summary>
public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}

namespace Platform;

/// <summary>
/// The in-memory records that services and stand-ins keep for tests (load requests, events, shown ads, toasts,
/// vibrations, opened pages): each keeps its latest entries only, so hours of play do not grow them.
/// </summary>
public static class RecentRecords
{
    /// <summary>Entries each record keeps.</summary>
    public const int Capacity = 1024;

    /// <summary>Appends an entry, dropping the oldest once the record is full.</summary>
    public static void AddRecent<T>(this List<T> record, T entry)
    {
        if (record.Count >= Capacity)
        {
            record.RemoveRange(0, record.Count - Capacity + 1);
        }
        record.Add(entry);
    }
}

namespace Platform;

/// <summary>A content file's record that checks its own values once it is read.</summary>
public interface IContentRecord
{
    /// <summary>Checks the values; a fault throws through <paramref name="check"/> with the entry it concerns.</summary>
    void Check(ContentCheck check);
}

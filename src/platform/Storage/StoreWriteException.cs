namespace Platform;

/// <summary>The store could not be written: the data folder became unwritable (gone, full, or locked).</summary>
public sealed class StoreWriteException : IOException
{
    public StoreWriteException(string dataDir, Exception inner)
        : base($"the data folder {dataDir} cannot be written ({inner.Message}); the game stopped so that nothing more is lost; free it or choose another with --data-dir", inner)
    {
    }
}

namespace Platform;

/// <summary>Something a routine can yield to wait on. Yielding null waits one frame.</summary>
public abstract class Wait
{
    /// <summary>Called once when the routine starts waiting on this.</summary>
    internal virtual void Begin()
    {
    }

    /// <summary>True while the routine must keep waiting.</summary>
    public abstract bool KeepWaiting { get; }
}

using System.Collections.Concurrent;

namespace Platform;

/// <summary>
/// The synchronisation context of the main loop: continuations of awaited tasks are queued here and run
/// in the frame's task stage, so game code after an await is back on the main thread.
/// </summary>
internal sealed class MainLoopContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();
    private readonly EngineLog log;

    public MainLoopContext(EngineLog log) => this.log = log;

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("the main loop does not run work synchronously for other threads");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs queued continuations, including the ones they queue, up to a cap so a loop cannot hang the frame.</summary>
    public void Pump()
    {
        var budget = 100_000;
        while (budget-- > 0 && queue.TryDequeue(out var item))
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception ex)
            {
                log.Error($"Task failed: {ex}");
            }
        }
    }
}

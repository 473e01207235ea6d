namespace Desktop;

/// <summary>
/// Turns Ctrl-C in the terminal into a request the frame loop reads after its frame, so the run ends the orderly
/// way: last picture, statistics, store written, log closed.
/// </summary>
internal sealed class ConsoleInterrupt : IDisposable
{
    private volatile bool requested;

    public ConsoleInterrupt() => Console.CancelKeyPress += OnCancel;

    /// <summary>True once Ctrl-C has been pressed.</summary>
    public bool Requested => requested;

    public void Dispose() => Console.CancelKeyPress -= OnCancel;

    private void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        requested = true;
    }
}

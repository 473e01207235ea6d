namespace Platform;

/// <summary>
/// Asynchronous work on the main loop: real-time delays, next-frame waits and worker-thread hops whose
/// answers come back to the main loop in the same frame's task stage.
/// </summary>
public static class GameTasks
{
    /// <summary>A task that completes after <paramref name="milliseconds"/> of real time (not slowed by pausing).</summary>
    public static Task Delay(int milliseconds) => Engine.Current.Tasks.Delay(milliseconds / 1000.0);

    /// <summary>A task that completes after <paramref name="seconds"/> of game time.</summary>
    public static Task DelayGameTime(float seconds) => Engine.Current.Tasks.DelayGameTime(seconds);

    /// <summary>A task that completes in the next frame's task stage.</summary>
    public static Task NextFrame() => Engine.Current.Tasks.Delay(0);

    /// <summary>A task that completes once <paramref name="condition"/> holds, checked each frame.</summary>
    public static Task Until(Func<bool> condition) => Engine.Current.Tasks.Until(condition);

    /// <summary>Runs <paramref name="work"/> on a worker thread; awaiting it resumes on the main loop.</summary>
    public static Task<T> RunOnWorker<T>(Func<T> work) => Engine.Current.Tasks.RunOnWorker(work);

    /// <summary>Starts an asynchronous operation without awaiting it; an exception is logged and ends it only.</summary>
    public static void Forget(Task task) => Engine.Current.Tasks.Forget(task);
}

/*
 * Hands out tasks that finish only when the main loop calls Tick, so awaiting code resumes at a
 * fixed point of the frame. Delay, DelayGameTime, Until and RunOnWorker each store a completion
 * source and return its task. Tick settles the worker hops first, then the delays, then the
 * conditions. Forget stands apart and only logs a fault.
 */
namespace Platform;

/// <summary>The engine's side of <see cref="GameTasks"/>: pending delays and outstanding worker hops.</summary>
public sealed class TaskRunner
{
    private readonly Engine engine;
    private readonly List<(double Due, bool RealTime, TaskCompletionSource Source)> delays = new();
    private readonly List<(Func<bool> Condition, TaskCompletionSource Source)> conditions = new();
    private readonly List<(Task Work, Action Complete)> workers = new();

    internal TaskRunner(Engine engine) => this.engine = engine;

    internal Task Delay(double seconds)
    {
        var source = new TaskCompletionSource();
        // Due is an absolute time on the clock the flag picks: at RealNow 12.0 a delay of 0.5
        // stores 12.5.
        delays.Add((engine.Clock.RealNow + seconds, true, source));
        return source.Task;
    }

    internal Task DelayGameTime(float seconds)
    {
        var source = new TaskCompletionSource();
        delays.Add((engine.Clock.GameTime + seconds, false, source));
        return source.Task;
    }

    internal Task Until(Func<bool> condition)
    {
        var source = new TaskCompletionSource();
        conditions.Add((condition, source));
        return source.Task;
    }

    internal Task<T> RunOnWorker<T>(Func<T> work)
    {
        // The answer is handed over on the main loop, so the awaiting code resumes in a known frame stage.
        var source = new TaskCompletionSource<T>();
        var task = Task.Run(work);
        void Complete()
        {
            if (task.IsCompletedSuccessfully)
            {
                source.TrySetResult(task.Result);
            }
            else
            {
                // A worker still running after Tick's wait has no Exception, so the awaiting code
                // gets the TimeoutException while the work itself runs on.
                source.TrySetException(task.Exception?.InnerExceptions ?? [new TimeoutException("worker did not finish")]);
            }
        }
        lock (workers)
        {
            workers.Add((task, Complete));
        }
        return source.Task;
    }

    internal void Forget(Task task) =>
        task.ContinueWith(
            t => engine.Log.Error($"Task failed: {t.Exception?.GetBaseException()}"),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted,
            TaskScheduler.Default);

    /// <summary>Completes due delays and met conditions, waits for worker hops, then runs the queued continuations.</summary>
    internal void Tick(MainLoopContext context)
    {
        // Worker hops are short; waiting for them here keeps every run deterministic.
        (Task Work, Action Complete)[] running;
        lock (workers)
        {
            // Copying and clearing under the lock lets the waits below run outside it; a hop added
            // meanwhile stays for the next Tick.
            running = workers.Count == 0 ? [] : workers.ToArray();
            workers.Clear();
        }
        foreach (var (work, complete) in running)
        {
            try
            {
                work.Wait(TimeSpan.FromSeconds(10));
            }
            catch (AggregateException)
            {
                // The fault is handed to the awaiting code by complete().
            }
            complete();
        }
        // Pumping before the clocks are read lets code resumed by a worker add a delay or
        // condition that this same Tick already checks.
        context.Pump();
        var real = engine.Clock.RealNow;
        var game = engine.Clock.GameTime;
        for (var i = 0; i < delays.Count; i++)
        {
            var (due, realTime, source) = delays[i];
            if ((realTime ? real : game) >= due - 1e-6)
            {
                // The decrement offsets the loop's increment, since the next entry slides into
                // this slot. Removal precedes completion, so a continuation that adds delays finds
                // this one gone.
                delays.RemoveAt(i--);
                source.TrySetResult();
            }
        }
        for (var i = 0; i < conditions.Count; i++)
        {
            bool met;
            try
            {
                met = conditions[i].Condition();
            }
            catch (Exception ex)
            {
                // A throwing condition faults its own task and is dropped, and the remaining
                // conditions are still checked.
                conditions[i].Source.TrySetException(ex);
                conditions.RemoveAt(i--);
                continue;
            }
            if (met)
            {
                var source = conditions[i].Source;
                conditions.RemoveAt(i--);
                source.TrySetResult();
            }
        }
        context.Pump();
    }
}

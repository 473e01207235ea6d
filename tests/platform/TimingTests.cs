/*
 * Checks how waits, delayed calls, tasks and physics steps follow the clock. Most tests take a
 * host and an owning component from Make, start a routine or task, step the host by frames or
 * seconds, then look at local variables that the routine changed. Time scale is set only after the
 * host exists.
 */
using System.Collections;
using Platform;

namespace Platform.Tests;

public class TimingTests
{
    /// <summary>
    /// An empty component, needed only because routines and delayed calls belong to one.
    /// </summary>
    private sealed class Host : Component
    {
    }

    private static (HeadlessHost Host, Host Owner) Make()
    {
        Host? owner = null;
        var host = SceneHost.With(() => owner = new GameObject("Owner").AddComponent<Host>());
        // The owner is assigned inside the scene callback, so this relies on With having run it
        // before returning.
        return (host, owner!);
    }

    /// <summary>
    /// At scale 1 a one-second wait takes 60 frames of 1/60 s. At 0.1 each frame adds a tenth of
    /// that, so it takes 600.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(0.1f, 1f, 600)]
    public void GameTimeWait_IsSlowedByTimeScale(float scale, float seconds, int expectedFrames)
    {
        var (host, owner) = Make();
        using var _ = host;
        Time.TimeScale = scale;
        var done = false;
        owner.StartRoutine(Wait());
        var frames = 0;
        // The cap turns a wait that never ends into a failed range check instead of a hang.
        while (!done && frames < 2000)
        {
            host.Step();
            frames++;
        }
        Assert.InRange(frames, expectedFrames - 1, expectedFrames + 1);

        IEnumerator Wait()
        {
            yield return new WaitForSeconds(seconds);
            done = true;
        }
    }

    [Fact]
    public void RealTimeWaits_IgnoreTimeScale()
    {
        var (host, owner) = Make();
        using var _ = host;
        Time.TimeScale = 0.1f;
        var routineDone = false;
        var taskDone = false;
        owner.StartRoutine(Wait());
        GameTasks.Forget(Delay());
        // Only about 0.1 s of game time passes here, so a wait that followed the time scale would
        // still be pending.
        host.RunSeconds(1.02f);
        Assert.True(routineDone);
        Assert.True(taskDone);

        IEnumerator Wait()
        {
            yield return new WaitForSecondsRealtime(1f);
            routineDone = true;
        }

        async Task Delay()
        {
            await GameTasks.Delay(1000);
            taskDone = true;
        }
    }

    [Fact]
    public void PhysicsSteps_ZeroOneOrSeveralPerFrame()
    {
        var host = new HeadlessHost();
        using var _ = host;
        host.Engine.Scenes.SetBuildList([new SceneDefinition("T", SceneKind.Test, () => { })]);
        host.Engine.Scenes.LoadNow("T");
        var counts = new List<int>();
        // Leftover time carries over. The counts fit a step of 0.02 s: 0.01 gives none, 0.021
        // gives one and leaves 0.001, and 0.061 gives three.
        Assert.Equal(0, Steps(0.01f));
        Assert.Equal(1, Steps(0.011f));
        Assert.Equal(3, Steps(0.06f));

        int Steps(float dt) => host.Engine.Clock.TakePhysicsStepsAfter(dt);
    }

    [Fact]
    public void Invoke_CanBeCancelled_AndRuns()
    {
        var (host, owner) = Make();
        using var _ = host;
        var ran = 0;
        void Call() => ran++;
        owner.Invoke(Call, 0.5f);
        host.RunSeconds(0.6f);
        Assert.Equal(1, ran);
        owner.Invoke(Call, 0.5f);
        // Each use of Call as an argument makes a new delegate, so finding and cancelling it
        // depends on delegate equality, not on the same reference.
        Assert.True(owner.IsInvoking(Call));
        owner.CancelInvoke(Call);
        host.RunSeconds(0.6f);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void NestedRoutineAndRoutineWait_RunInOrder()
    {
        var (host, owner) = Make();
        using var _ = host;
        var log = new List<string>();
        owner.StartRoutine(Outer());
        host.Step(5);
        Assert.Equal(["outer", "inner", "inner-done", "outer-done"], log);

        IEnumerator Outer()
        {
            log.Add("outer");
            // Yielding another enumerator runs it to its end before this routine goes on.
            yield return Inner();
            log.Add("outer-done");
        }

        IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner-done");
        }
    }

    [Fact]
    public void ExceptionInRoutineOrTask_IsLogged_AndEndsOnlyIt()
    {
        var (host, owner) = Make();
        using var _ = host;
        var survivor = 0;
        owner.StartRoutine(Bad());
        owner.StartRoutine(Good());
        // Nobody can await an async void method, so its exception reaches the log only if the
        // engine catches it where the continuation runs.
        BadVoid();
        host.Step(4);
        Assert.True(survivor >= 3);
        // One error for the routine and one for the task: neither may be lost or logged twice.
        Assert.Equal(2, host.Engine.Log.Lines.Count(l => l.Level == LogLevel.Error));

        IEnumerator Bad()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }

        IEnumerator Good()
        {
            while (true)
            {
                survivor++;
                yield return null;
            }
        }

        async void BadVoid()
        {
            await GameTasks.NextFrame();
            throw new InvalidOperationException("task boom");
        }
    }

    [Fact]
    public void WorkerHop_ResumesOnMainThreadInSameFrame()
    {
        var (host, _) = Make();
        using var h = host;
        var mainThread = Environment.CurrentManagedThreadId;
        int? resumedOn = null;
        var answer = 0;
        Run();
        // A single step must wait for the worker's result; otherwise answer could still be 0 here.
        host.Step();
        Assert.Equal(42, answer);
        Assert.Equal(mainThread, resumedOn);

        async void Run()
        {
            answer = await GameTasks.RunOnWorker(() => 6 * 7);
            resumedOn = Environment.CurrentManagedThreadId;
        }
    }
}

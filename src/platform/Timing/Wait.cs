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

/// <summary>Waits a number of game-time seconds (slowed by the time scale).</summary>
public sealed class WaitForSeconds : Wait
{
    private readonly float seconds;
    private double until;

    public WaitForSeconds(float seconds) => this.seconds = seconds;

    internal override void Begin() => until = Time.GameTime + seconds;

    public override bool KeepWaiting => Engine.Current.Clock.GameTime < until - 1e-6;
}

/// <summary>Waits a number of real-time seconds (not slowed by the time scale).</summary>
public sealed class WaitForSecondsRealtime : Wait
{
    private readonly float seconds;
    private double until;

    public WaitForSecondsRealtime(float seconds) => this.seconds = seconds;

    internal override void Begin() => until = Engine.Current.Clock.RealNow + seconds;

    public override bool KeepWaiting => Engine.Current.Clock.RealNow < until - 1e-6;
}

/// <summary>Waits until a condition holds (checked once a frame).</summary>
public sealed class WaitUntil : Wait
{
    private readonly Func<bool> condition;

    public WaitUntil(Func<bool> condition) => this.condition = condition;

    public override bool KeepWaiting => !condition();
}

/// <summary>Waits while a condition holds (checked once a frame).</summary>
public sealed class WaitWhile : Wait
{
    private readonly Func<bool> condition;

    public WaitWhile(Func<bool> condition) => this.condition = condition;

    public override bool KeepWaiting => condition();
}

/// <summary>Waits until a task has finished.</summary>
public sealed class WaitForTask : Wait
{
    private readonly Task task;

    public WaitForTask(Task task) => this.task = task;

    public override bool KeepWaiting => !task.IsCompleted;
}

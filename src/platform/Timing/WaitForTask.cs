namespace Platform;

/// <summary>Waits until a task has finished.</summary>
public sealed class WaitForTask : Wait
{
    private readonly Task task;

    public WaitForTask(Task task) => this.task = task;

    public override bool KeepWaiting => !task.IsCompleted;
}

using System.Collections;

namespace Platform;

/// <summary>
/// A running routine: an enumerator stepped on the main loop. It yields null (next frame), a <see cref="Wait"/>,
/// a nested enumerator (runs to its end first) or another <see cref="Routine"/> (waits for it to finish).
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private Wait? waiting;
    private Routine? waitingFor;

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    /// <summary>The component that owns the routine; it stops with it.</summary>
    public Component? Owner { get; }

    /// <summary>True once the routine has ended, was stopped or its owner went away.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Stops the routine; it does not resume again.</summary>
    public void Stop() => IsDone = true;

    /// <summary>Steps the routine once if its wait is over; returns false when it has ended.</summary>
    internal bool Step(EngineLog log)
    {
        if (IsDone)
        {
            return false;
        }
        if (waiting is not null)
        {
            if (waiting.KeepWaiting)
            {
                return true;
            }
            waiting = null;
        }
        if (waitingFor is not null)
        {
            if (!waitingFor.IsDone)
            {
                return true;
            }
            waitingFor = null;
        }
        try
        {
            while (stack.Count > 0)
            {
                var top = stack.Peek();
                if (!top.MoveNext())
                {
                    stack.Pop();
                    continue;
                }
                if (IsDone)
                {
                    return false;
                }
                switch (top.Current)
                {
                    case null:
                        return true;
                    case Wait w:
                        w.Begin();
                        if (!w.KeepWaiting)
                        {
                            // An already-satisfied wait still yields the frame, like a plain yield.
                            return true;
                        }
                        waiting = w;
                        return true;
                    case IEnumerator nested:
                        stack.Push(nested);
                        continue;
                    case Routine other:
                        if (!other.IsDone)
                        {
                            waitingFor = other;
                        }
                        return true;
                    case Task task:
                        waiting = new WaitForTask(task);
                        return true;
                    default:
                        return true;
                }
            }
        }
        catch (Exception ex)
        {
            log.Error($"Routine of {((object?)Owner)?.GetType().Name ?? "engine"} failed: {ex}");
        }
        IsDone = true;
        return false;
    }
}

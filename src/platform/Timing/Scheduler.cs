/*
 * Steps routines and fires delayed calls from the main loop. Start steps a routine at once and
 * parks it in added if it has not ended; the next Tick moves it to routines, steps the entries
 * there, then runs the calls that are due. Stopping and cancelling only set a flag, and Tick drops
 * flagged entries after its loops, so game code can do either while a list is being walked.
 */
using System.Collections;

namespace Platform;

/// <summary>Routines and named delayed calls of the components, ticked once a frame on the main loop.</summary>
public sealed class Scheduler
{
    private readonly Engine engine;
    private readonly List<Routine> routines = new();
    /// <summary>
    /// Kept apart so that a routine started during Tick is not stepped a second time in that tick.
    /// </summary>
    private readonly List<Routine> added = new();
    private readonly List<ScheduledCall> calls = new();

    private sealed class ScheduledCall
    {
        public required Component Owner;
        public required Action Method;
        /// <summary>
        /// Measured on GameTime, so pausing or a smaller TimeScale postpones the call.
        /// </summary>
        public double Due;
        public bool Cancelled;
    }

    internal Scheduler(Engine engine) => this.engine = engine;

    /// <summary>Starts a routine; it runs at once up to its first yield.</summary>
    public Routine Start(Component? owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner != null && !owner.GameObject.ActiveInHierarchy)
        {
            engine.Log.Warning($"Routine not started: {owner.Name} is inactive");
            routine.Stop();
            return routine;
        }
        if (routine.Step(engine.Log))
        {
            added.Add(routine);
        }
        return routine;
    }

    /// <summary>Stops the routines of every component on this object and below it.</summary>
    internal void StopAllUnder(GameObject go)
    {
        foreach (var list in new[] { routines, added })
        {
            foreach (var r in list)
            {
                if (r.Owner.Live() is { } o && o.GameObject.Transform.IsChildOf(go.Transform))
                {
                    r.Stop();
                }
            }
        }
    }

    internal void Invoke(Component owner, Action method, float seconds) =>
        calls.Add(new ScheduledCall { Owner = owner, Method = method, Due = engine.Clock.GameTime + seconds });

    internal void CancelInvoke(Component owner, Action? method)
    {
        foreach (var c in calls)
        {
            // Delegates compare by target and method, so a newly made delegate for the same method
            // matches; null matches all calls of the owner.
            if (ReferenceEquals(c.Owner, owner) && (method is null || c.Method.Equals(method)))
            {
                c.Cancelled = true;
            }
        }
    }

    internal bool IsInvoking(Component owner, Action method) =>
        calls.Exists(c => !c.Cancelled && ReferenceEquals(c.Owner, owner) && c.Method.Equals(method));

    internal void Tick()
    {
        if (added.Count > 0)
        {
            routines.AddRange(added);
            added.Clear();
        }
        for (var i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            // A routine whose owner was destroyed stops with it.
            if ((object?)r.Owner is Component owner && (!owner.Exists || !owner.GameObject.ActiveInHierarchy))
            {
                // An inactive owner ends the routine for good; reactivating it does not resume it.
                // Step then returns at once.
                r.Stop();
            }
            r.Step(engine.Log);
        }
        routines.RemoveAll(static r => r.IsDone);
        RunDueCalls();
    }

    private void RunDueCalls()
    {
        var now = engine.Clock.GameTime;
        for (var i = 0; i < calls.Count; i++)
        {
            var c = calls[i];
            // Unlike routines, calls survive an inactive owner and are dropped only when it no
            // longer exists.
            if (c.Cancelled || !c.Owner.Exists)
            {
                c.Cancelled = true;
                continue;
            }
            // The tolerance absorbs rounding in the summed frame times: a call due at 0.5 runs at
            // 0.4999995.
            if (now < c.Due - 1e-6)
            {
                continue;
            }
            // Set before the call, so IsInvoking is already false inside the method, and a repeat
            // it schedules is a separate entry.
            c.Cancelled = true;
            try
            {
                c.Method();
            }
            catch (Exception ex)
            {
                engine.Log.Error($"Scheduled call {c.Method.Method.Name} on {c.Owner.Name} failed: {ex}");
            }
        }
        calls.RemoveAll(static c => c.Cancelled);
    }

    /// <summary>Runs <paramref name="body"/> as a routine owned by nobody (it stops only when it ends).</summary>
    public Routine StartUnowned(IEnumerator body) => Start(null, body);
}

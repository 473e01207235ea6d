/*
 * Carries components from registration through created, activated and started calls to
 * deactivation and destruction, and steps the animated ones. Register and the RefreshActivation
 * overloads lead to Bring and Drop, whose flags on the component keep a call from being repeated.
 * An open build scope holds Bring back until the outermost scope ends. Destruction is only queued
 * by RequestDestroy; Step flushes the queue late in the frame, after Animate.
 */
namespace Platform;

public sealed partial class Engine
{
    private readonly List<IAnimated> animated = new();

    /// <summary>
    /// Defers created / activated calls until the returned scope ends, so a builder can set fields first.
    /// Scene loads and template clones build inside one.
    /// </summary>
    public IDisposable BeginBuild()
    {
        buildDepth++;
        return new BuildScope(this);
    }

    private sealed class BuildScope(Engine engine) : IDisposable
    {
        /// <summary>
        /// A second Dispose must not lower buildDepth again, or an enclosing scope would end early.
        /// </summary>
        private bool done;

        public void Dispose()
        {
            if (done)
            {
                return;
            }
            done = true;
            engine.EndBuild();
        }
    }

    private void EndBuild()
    {
        // Only the outermost scope drains the queue: with two nested scopes the inner end takes
        // the depth from 2 to 1 and returns.
        if (--buildDepth > 0)
        {
            return;
        }
        // Created and activated calls of freshly built objects may build again; keep going until none are left.
        while (pendingCreate.Count > 0)
        {
            var batch = pendingCreate.ToArray();
            // Cleared before the calls, because a callback may open its own build scope, whose end
            // drains this same list.
            pendingCreate.Clear();
            foreach (var c in batch)
            {
                Bring(c);
            }
        }
    }

    internal void Register(Component c)
    {
        c.Sequence = ++sequence;
        components.Add(c);
        // Makes the next Snapshot rebuild the frame order; a pass already running keeps its old
        // array.
        orderDirty = true;
        if (c is IAnimated a)
        {
            animated.Add(a);
        }
        if (buildDepth > 0)
        {
            pendingCreate.Add(c);
        }
        else
        {
            Bring(c);
        }
    }

    /// <summary>Runs the created / activated calls a component is due, given its object's state now.</summary>
    private void Bring(Component c)
    {
        // A component on an inactive object gets nothing yet, not even OnCreated; Propagate brings
        // it once the object becomes active.
        if (!c.Exists || !c.GameObject.ActiveInHierarchy)
        {
            return;
        }
        if (!c.CreatedCalled)
        {
            c.CreatedCalled = true;
            Call(c, static x => x.OnCreated());
        }
        // Checked afresh because OnCreated may have destroyed, disabled or deactivated the
        // component. A disabled one on an active object stops here, created but not activated.
        if (c.Exists && c.Enabled && c.GameObject.ActiveInHierarchy && !c.ActiveCalled)
        {
            c.ActiveCalled = true;
            Call(c, static x => x.OnActivated());
            if (!c.StartedCalled)
            {
                // OnStarted waits for RunStarts, and ForEachActive skips the component until then.
                // Toggling before that can queue it twice; RunStarts checks StartedCalled, so it
                // starts once.
                pendingStart.Add(c);
            }
        }
    }

    private void Drop(Component c)
    {
        // Pairs each OnDeactivated with an earlier OnActivated.
        if (!c.ActiveCalled)
        {
            return;
        }
        c.ActiveCalled = false;
        Call(c, static x => x.OnDeactivated());
    }

    internal void RefreshActivation(Component c)
    {
        if (c.IsActiveAndEnabled)
        {
            if (buildDepth == 0)
            {
                Bring(c);
            }
        }
        else
        {
            Drop(c);
        }
    }

    internal void RefreshActivation(GameObject go)
    {
        var parent = go.Transform.Parent;
        var parentActive = parent == null || parent.GameObject.ActiveInHierarchy;
        Propagate(go, parentActive && go.ActiveSelf);
    }

    private void Propagate(GameObject go, bool active)
    {
        // The old state is read before it is overwritten, so callbacks follow only a real change.
        // Deactivation reaches an object's components before its children's; activation reaches
        // the children's first.
        var was = go.ActiveInHierarchy;
        go.ActiveInHierarchy = active;
        if (was && !active)
        {
            Scheduler.StopAllUnder(go);
            foreach (var c in go.Components.ToArray())
            {
                Drop(c);
            }
        }
        foreach (var child in go.Transform.Children.ToArray())
        {
            // A child switched off itself stays inactive under an active parent.
            Propagate(child.GameObject, active && child.GameObject.ActiveSelf);
        }
        if (!was && active && buildDepth == 0)
        {
            foreach (var c in go.Components.ToArray())
            {
                Bring(c);
            }
        }
    }

    internal void RequestDestroy(EngineObject target)
    {
        if (!destroyQueue.Contains(target))
        {
            destroyQueue.Add(target);
        }
        if (target is GameObject go)
        {
            // Set at once, while the teardown itself waits for FlushDestroyed.
            go.DestroyRequested = true;
        }
    }

    private void FlushDestroyed()
    {
        // OnDestroyed may request further destruction; looping handles that in the same frame.
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var target in batch)
            {
                switch (target)
                {
                    case GameObject go:
                        DestroyImmediate(go);
                        break;
                    case Component c:
                        DestroyComponent(c);
                        break;
                }
            }
        }
    }

    /// <summary>Destroys an object and its subtree now. Game code uses <see cref="GameObject.Destroy"/>.</summary>
    internal void DestroyImmediate(GameObject go)
    {
        if (!go.Exists)
        {
            return;
        }
        Scheduler.StopAllUnder(go);
        var all = go.GetComponentsInChildren<Component>(includeInactive: true);
        // The whole subtree is deactivated before the first OnDestroyed runs, and nothing is
        // marked destroyed until those calls are over.
        foreach (var c in all)
        {
            Drop(c);
        }
        foreach (var c in all)
        {
            if (c.CreatedCalled)
            {
                Call(c, static x => x.OnDestroyed());
            }
        }
        go.Transform.DetachForDestroy();
        // The subtree is collected again, so components added by the callbacks are marked too.
        foreach (var t in go.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            foreach (var c in t.GameObject.Components)
            {
                c.MarkDestroyed();
                if (c is IAnimated a)
                {
                    animated.Remove(a);
                }
            }
            t.GameObject.MarkDestroyed();
        }
        orderDirty = true;
    }

    private void DestroyComponent(Component c)
    {
        // Already gone when its object was destroyed earlier in the same batch.
        if (!c.Exists)
        {
            return;
        }
        Drop(c);
        if (c.CreatedCalled)
        {
            Call(c, static x => x.OnDestroyed());
        }
        c.MarkDestroyed();
        c.GameObject.RemoveComponent(c);
        if (c is IAnimated a)
        {
            animated.Remove(a);
        }
        orderDirty = true;
    }

    private void Animate()
    {
        var dt = Clock.DeltaTime;
        var unscaled = Clock.UnscaledDeltaTime;
        // Indexed because Animate may register components and grow this list, which would make a
        // foreach throw.
        for (var i = 0; i < animated.Count; i++)
        {
            var a = animated[i];
            if (a is Component c && c.IsActiveAndEnabled)
            {
                try
                {
                    a.Animate(dt, unscaled);
                }
                catch (Exception ex)
                {
                    Log.Error($"{c.GetType().Name} on {c.Name} failed: {ex}");
                }
            }
        }
    }
}

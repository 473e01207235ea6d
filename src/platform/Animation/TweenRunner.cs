namespace Platform;

/// <summary>The running tweens of one engine, advanced once a frame in the animation stage.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> running = new();
    private readonly Engine engine;

    internal TweenRunner(Engine engine) => this.engine = engine;

    /// <summary>Tweens still running.</summary>
    public int Count => running.Count;

    internal Tween Add(Tween tween)
    {
        running.Add(tween);
        return tween;
    }

    /// <summary>Kills every tween of a target.</summary>
    public void Kill(object target, bool complete = false)
    {
        foreach (var t in running.ToArray())
        {
            if (ReferenceEquals(t.Target, target))
            {
                t.Kill(complete);
            }
        }
    }

    /// <summary>True when a tween of the target is running.</summary>
    public bool IsTweening(object target) => running.Exists(t => t.IsActive && ReferenceEquals(t.Target, target));

    internal void Tick()
    {
        var dt = engine.Clock.DeltaTime;
        var unscaled = engine.Clock.UnscaledDeltaTime;
        for (var i = 0; i < running.Count; i++)
        {
            var t = running[i];
            try
            {
                t.Advance(dt, unscaled);
            }
            catch (Exception ex)
            {
                t.Kill();
                engine.Log.Error($"Tween failed: {ex}");
            }
        }
        running.RemoveAll(static t => !t.IsActive);
    }
}

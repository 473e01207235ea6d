namespace Platform;

/// <summary>
/// One value animated over a duration with an ease. Made by the Do* helpers on <see cref="TweenExtensions"/> or
/// <see cref="Tweens.To"/>; configured with the Set* calls; runs in the animation stage of the frame.
/// </summary>
public sealed class Tween
{
    private readonly Action<float> apply;
    private float elapsed;
    private int loopsDone;
    private Action? onComplete;

    internal Tween(object? target, float duration, Action<float> apply)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
        this.apply = apply;
    }

    /// <summary>What the tween animates (a transform or any object), for <see cref="TweenRunner.Kill(object, bool)"/>.</summary>
    public object? Target { get; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Loops in all; -1 loops forever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; } = LoopType.Restart;

    /// <summary>True when the tween runs on real time, not slowed by the time scale.</summary>
    public bool Unscaled { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>True while the tween has not finished or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True when the tween ran to its end (not killed).</summary>
    public bool IsComplete { get; private set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Loops <paramref name="loops"/> times in all (-1 forever).</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopType = type;
        return this;
    }

    /// <summary>Run on real time (true) instead of game time.</summary>
    public Tween SetUpdate(bool unscaled)
    {
        Unscaled = unscaled;
        return this;
    }

    /// <summary>Runs <paramref name="action"/> when the last loop ends (not when killed without completing).</summary>
    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to the end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }
        if (complete)
        {
            Apply(EndProgress());
            Finish();
            return;
        }
        IsActive = false;
    }

    /// <summary>A wait for routines: until the tween finished or was killed.</summary>
    public Wait WaitForCompletion() => new WaitWhile(() => IsActive);

    private float EndProgress() => LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0 ? 0f : 1f;

    private void Apply(float linear) => apply(Easing.Evaluate(Ease, linear));

    private void Finish()
    {
        IsActive = false;
        IsComplete = true;
        onComplete?.Invoke();
    }

    internal bool Advance(float dt, float unscaledDt)
    {
        if (!IsActive)
        {
            return false;
        }
        if (Target is EngineObject eo && !eo.Exists)
        {
            IsActive = false;
            return false;
        }
        if (IsPaused)
        {
            return true;
        }
        var step = Unscaled ? unscaledDt : dt;
        elapsed += step;
        if (Duration <= 0)
        {
            Apply(EndProgress());
            Finish();
            return false;
        }
        while (elapsed >= Duration)
        {
            loopsDone++;
            if (Loops >= 0 && loopsDone >= Loops)
            {
                Apply(EndProgress());
                Finish();
                return false;
            }
            elapsed -= Duration;
        }
        var t = elapsed / Duration;
        var backwards = LoopType == LoopType.Yoyo && loopsDone % 2 == 1;
        Apply(backwards ? 1f - t : t);
        return true;
    }
}

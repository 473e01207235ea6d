namespace Platform;

/// <summary>Tweens of plain values.</summary>
public static class Tweens
{
    /// <summary>Animates a float from <paramref name="from"/> to <paramref name="to"/>, calling <paramref name="set"/>.</summary>
    public static Tween To(float from, float to, float duration, Action<float> set, object? target = null) =>
        Engine.Current.Tweens.Add(new Tween(target, duration, p => set(from + (to - from) * p)));

    /// <summary>Kills every tween of a target.</summary>
    public static void Kill(object target, bool complete = false) => Engine.Current.Tweens.Kill(target, complete);

    /// <summary>True when a tween of the target runs.</summary>
    public static bool IsTweening(object target) => Engine.Current.Tweens.IsTweening(target);
}

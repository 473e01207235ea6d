using System.Numerics;

namespace Platform;

/// <summary>Tweens of transforms and plain values. The start value is read when the tween is made.</summary>
public static class TweenExtensions
{
    private static TweenRunner Runner => Engine.Current.Tweens;

    /// <summary>Moves the world position to <paramref name="to"/>.</summary>
    public static Tween DoMove(this Transform t, Vector3 to, float duration)
    {
        var from = t.Position;
        return Runner.Add(new Tween(t, duration, p => t.Position = Vector3.Lerp(from, to, p)));
    }

    /// <summary>Moves the local position to <paramref name="to"/>.</summary>
    public static Tween DoLocalMove(this Transform t, Vector3 to, float duration)
    {
        var from = t.LocalPosition;
        return Runner.Add(new Tween(t, duration, p => t.LocalPosition = Vector3.Lerp(from, to, p)));
    }

    /// <summary>Scales to <paramref name="to"/>.</summary>
    public static Tween DoScale(this Transform t, Vector3 to, float duration)
    {
        var from = t.LocalScale;
        return Runner.Add(new Tween(t, duration, p => t.LocalScale = Vector3.Lerp(from, to, p)));
    }

    public static Tween DoScale(this Transform t, float to, float duration) => t.DoScale(new Vector3(to), duration);

    /// <summary>Turns the world rotation to Euler degrees <paramref name="toEuler"/> along the shortest way.</summary>
    public static Tween DoRotate(this Transform t, Vector3 toEuler, float duration)
    {
        var from = t.Rotation;
        var to = MathUtil.FromEuler(toEuler);
        return Runner.Add(new Tween(t, duration, p => t.Rotation = Quaternion.Slerp(from, to, p)));
    }

    /// <summary>Scales up by <paramref name="punch"/> and back, for a bounce on a press.</summary>
    public static Tween DoPunchScale(this Transform t, float punch, float duration)
    {
        var baseScale = t.LocalScale;
        return Runner.Add(new Tween(t, duration, p => t.LocalScale = baseScale * (1f + punch * MathF.Sin(p * MathF.PI))))
            .SetEase(Ease.Linear);
    }

    /// <summary>Kills the tweens of this transform.</summary>
    public static void DoKill(this Transform t, bool complete = false) => Runner.Kill(t, complete);
}

/*
 * Turns a tween's linear progress into eased progress, which Tween hands to its apply callback on
 * each step. Evaluate picks the formula and leaves the two piecewise curves to helpers that rely
 * on its clamped input.
 */
namespace Platform;

/// <summary>Evaluates <see cref="Ease"/> curves.</summary>
public static class Easing
{
    /// <summary>
    /// Sets the overshoot: InBack dips to about -0.1 and OutBack peaks near 1.1, so callers must
    /// accept results outside 0 to 1.
    /// </summary>
    private const float Back = 1.70158f;

    /// <summary>The eased progress for a linear progress <paramref name="t"/> from 0 to 1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // Unlisted eases run linearly. Without its exact 0 and 1 case, OutElastic would end near
        // 1.0005.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - (1 - t) * (1 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2,
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            Ease.InBack => (Back + 1) * t * t * t - Back * t * t,
            Ease.OutBack => 1 + (Back + 1) * MathF.Pow(t - 1, 3) + Back * MathF.Pow(t - 1, 2),
            Ease.InOutBack => InOutBack(t),
            Ease.OutBounce => OutBounce(t),
            Ease.OutElastic => t is 0 or 1 ? t : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1,
            _ => t,
        };
    }

    private static float InOutBack(float t)
    {
        // Enlarged because each half is scaled by 1/2; both halves meet at 0.5.
        const float c2 = Back * 1.525f;
        return t < 0.5f
            ? MathF.Pow(2 * t, 2) * ((c2 + 1) * 2 * t - c2) / 2
            : (MathF.Pow(2 * t - 2, 2) * ((c2 + 1) * (t * 2 - 2) + c2) + 2) / 2;
    }

    private static float OutBounce(float t)
    {
        // Equals d squared, so the first arc reaches 1 exactly at t = 1/d.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1 / d)
        {
            return n * t * t;
        }
        if (t < 2 / d)
        {
            // Recentres t on this arc's lowest point, 0.75: t = 0.5 gives about 0.766.
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5 / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}

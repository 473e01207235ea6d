/*
 * Draws a currency burst that runs once per activation: switching the object on starts the Fly
 * routine, which spawns icons on the parent canvas, moves them each frame and switches the object
 * off again. Fly and Clear share the list of live icons, so switching the object off early also
 * destroys them.
 */
using System.Collections;

namespace Game;

/// <summary>
/// A flying-currency burst on the interface: when its object becomes active, a handful of icons pop out around
/// it and sweep into <see cref="target"/>, shrinking as they arrive; then the object switches itself off.
/// </summary>
public sealed class CurrencyFlight : Component
{
    public Transform? target;
    public string sprite = Icons.Gem;
    public Color color = Color.White;
    public int count = 8;
    public float duration = 0.9f;

    /// <summary>How far (reference pixels) the icons pop out before they fly.</summary>
    public float spread = 170f;

    /// <summary>
    /// Share of each icon's own flight spent popping out: 0.27 s of the default 0.9 s.
    /// </summary>
    private const float PopShare = 0.3f;
    private const float Stagger = 0.04f;
    private static readonly Vector2 IconSize = new(70, 70);

    private readonly List<(UiImage Icon, Vector2 Offset, float Delay)> flying = new();

    protected override void OnActivated() => StartRoutine(Fly());

    protected override void OnDeactivated() => Clear();

    private IEnumerator Fly()
    {
        var canvas = GetComponentInParent<Canvas>();
        var rect = GetComponent<UiRect>();
        if (canvas == null || rect == null)
        {
            GameObject.SetActive(false);
            yield break;
        }
        // Both end points are read once here, so a target that moves during the burst is not
        // followed.
        var from = rect.ScreenRect.Center;
        var targetRect = target != null ? target.GameObject.GetComponent<UiRect>() : null;
        // Without a target rect the icons pop out and fall back to the start.
        var to = targetRect != null ? targetRect.ScreenRect.Center : from;
        var k = Canvas.ScaleFactor;
        for (var i = 0; i < count; i++)
        {
            var angle = GameRandom.Range(0f, MathF.Tau);
            var reach = spread * GameRandom.Range(0.6f, 1f) * k;
            var icon = UiKit.Image("Flying " + sprite, canvas.Transform, Vector2.Zero, Vector2.Zero, IconSize, sprite, color);
            UiPlacement.MoveTo(icon.GameObject, from);
            flying.Add((icon, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach, i * Stagger));
        }
        // One stagger more than the last icon needs: by default it lands at 0.28 + 0.9 = 1.18 s
        // and the loop runs to 1.22 s.
        var end = duration + count * Stagger;
        for (var t = 0f; t < end; t += Time.UnscaledDeltaTime)
        {
            foreach (var (icon, offset, delay) in flying)
            {
                // Clamping holds an icon at the start until its delay has passed, and at the
                // target once it has landed.
                var p = Math.Clamp((t - delay) / duration, 0f, 1f);
                var popped = from + offset * Easing.Evaluate(Ease.OutQuad, Math.Min(1f, p / PopShare));
                // Stays 0 until the pop is over; at p = 0.65 it is 0.5, which gives a scale of
                // 0.825.
                var fly = Math.Clamp((p - PopShare) / (1f - PopShare), 0f, 1f);
                UiPlacement.MoveTo(icon.GameObject, Vector2.Lerp(popped, to, Easing.Evaluate(Ease.InQuad, fly)));
                icon.Transform.LocalScale = new Vector3(1f - 0.35f * fly);
            }
            yield return null;
        }
        Clear();
        GameObject.SetActive(false);
    }

    private void Clear()
    {
        foreach (var (icon, _, _) in flying)
        {
            GameObject.Destroy(icon.GameObject);
        }
        flying.Clear();
    }
}

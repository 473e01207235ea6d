/*
 * Draws toasts and then the haptic cue, both worked out afresh in each Draw call from the engine's
 * Ui state and one reading of the real clock. No animation state is kept here: fade, slide and
 * tremble follow from timestamps alone, so a dropped frame cannot put them out of step. Pixel
 * sizes are multiplied by the canvas scale.
 */
using Platform;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Desktop;

/// <summary>What the window draws over the interface: toasts at the bottom and the haptic cue.</summary>
internal sealed class ScreenOverlays
{
    private static readonly RColor ToastBack = new(38, 50, 56, 230);

    private readonly TextPainter text;

    public ScreenOverlays(TextPainter text) => this.text = text;

    public void Draw(Engine engine)
    {
        var now = engine.Clock.RealNow;
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        var k = Canvas.ScaleFactor;
        DrawToasts(engine.Ui.Toasts, now, w, h, k);
        if (now < engine.Ui.HapticUntil)
        {
            DrawHaptic(engine.Ui.HapticUntil - now, w, h, k);
        }
    }

    private void DrawToasts(IReadOnlyList<Toast> toasts, double now, int w, int h, float k)
    {
        var bottom = h - 150f * k;
        // Runs from the last toast to the first, so the end of the list sits lowest and earlier
        // ones stack above it.
        for (var i = toasts.Count - 1; i >= 0; i--)
        {
            var toast = toasts[i];
            // Fades in over 0.2 s and out over 0.3 s, whichever is lower: 0.1 s after Since gives
            // 0.5, so the box is half faded and 10 scaled pixels below its resting place.
            var fade = (float)Math.Clamp(Math.Min((now - toast.Since) / 0.2, (toast.Until - now) / 0.3), 0.0, 1.0);
            var size = 44f * k;
            var measured = text.Measure(toast.Text, size, isBold: false);
            var textWidth = MathF.Min(measured, w * 0.78f);
            var lines = MathF.Ceiling(measured / (w * 0.78f));
            var boxW = textWidth + 80f * k;
            // Empty text measures zero lines, so the minimum of one keeps the box a full line
            // high.
            var boxH = size * 1.12f * MathF.Max(1, lines) + 44f * k;
            var box = new Rectangle((w - boxW) / 2, bottom - boxH + (1 - fade) * 20f * k, boxW, boxH);
            Gfx.RoundRect(box, 1f, 0, ToastBack with { A = (byte)(ToastBack.A * fade) });
            text.Draw(toast, toast.Text, new Rectangle(box.X + 40f * k, box.Y, textWidth, box.Height), size, TextAlign.Center, false, new RColor(255, 255, 255, (int)(255 * fade)), null);
            bottom = box.Y - 18f * k;
        }
    }

    private static void DrawHaptic(double left, int w, int h, float k)
    {
        // A short buzz: the screen edge flashes and the frame trembles.
        var strength = (float)Math.Clamp(left / 0.15, 0.0, 1.0);
        // The sine runs on the time left, so the sideways sway shrinks with strength and is at
        // most 6 scaled pixels.
        var shake = MathF.Sin((float)left * 220f) * 6f * k * strength;
        var thickness = 14f * k;
        var color = new RColor(255, 255, 255, (int)(120 * strength));
        Gfx.RectLines(new Rectangle(shake, 0, w, h), thickness, color);
        Gfx.RectLines(new Rectangle(thickness + shake, thickness, w - 2 * thickness, h - 2 * thickness), thickness * 0.5f, color with { A = (byte)(60 * strength) });
    }
}

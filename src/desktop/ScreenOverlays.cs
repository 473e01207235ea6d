using Platform;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Desktop;

/// <summary>What the window draws over the interface: toasts at the bottom, the haptic cue and the loading screen.</summary>
internal sealed class ScreenOverlays
{
    private static readonly RColor ToastBack = new(38, 50, 56, 230);
    private static readonly RColor LoadingTop = new(255, 236, 224, 255);
    private static readonly RColor LoadingBottom = new(255, 196, 170, 255);
    private static readonly RColor BarTrack = new(255, 255, 255, 170);
    private static readonly RColor BarFill = new(255, 138, 101, 255);
    private static readonly RColor Title = new(255, 255, 255, 255);
    private static readonly RColor TitleOutline = new(191, 84, 54, 255);
    private static readonly RColor Caption = new(121, 85, 72, 255);

    private readonly TextPainter text;
    private readonly IconAtlas icons;
    private readonly object titleKey = new();
    private readonly object captionKey = new();

    public ScreenOverlays(TextPainter text, IconAtlas icons)
    {
        this.text = text;
        this.icons = icons;
    }

    public void Draw(Engine engine)
    {
        var now = engine.Clock.RealNow;
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        var k = Canvas.ScaleFactor;
        if (engine.Loader.IsLoading)
        {
            DrawLoading(engine.Loader.Progress, now, w, h, k);
        }
        DrawToasts(engine.Ui.Toasts, now, w, h, k);
        if (now < engine.Ui.HapticUntil)
        {
            DrawHaptic(engine.Ui.HapticUntil - now, w, h, k);
        }
    }

    private void DrawLoading(float progress, double now, int w, int h, float k)
    {
        Gfx.GradientV(0, 0, w, h, LoadingTop, LoadingBottom);
        var spin = (float)(now * 90.0 % 360.0);
        var iconSize = 220f * k;
        icons.Draw(Icons.Gem, new Rectangle(w / 2f - iconSize / 2, h * 0.30f - iconSize / 2, iconSize, iconSize), RColor.White, MathF.Sin(spin * MathF.PI / 180f) * 12f);
        text.Draw(titleKey, "Makeover & Match", new Rectangle(0, h * 0.42f, w, 120f * k), 104f * k, TextAlign.Center, true, Title, TitleOutline);
        var bar = new Rectangle(w * 0.15f, h * 0.62f, w * 0.7f, 56f * k);
        Gfx.RoundRect(bar, 1f, 0, BarTrack);
        var inset = 8f * k;
        var fill = new Rectangle(bar.X + inset, bar.Y + inset, MathF.Max(bar.Height - 2 * inset, (bar.Width - 2 * inset) * Math.Clamp(progress, 0f, 1f)), bar.Height - 2 * inset);
        Gfx.RoundRect(fill, 1f, 0, BarFill);
        text.Draw(captionKey, "Loading...", new Rectangle(0, bar.Y + bar.Height + 24f * k, w, 70f * k), 52f * k, TextAlign.Center, true, Caption, null);
    }

    private void DrawToasts(IReadOnlyList<Toast> toasts, double now, int w, int h, float k)
    {
        var bottom = h - 150f * k;
        for (var i = toasts.Count - 1; i >= 0; i--)
        {
            var toast = toasts[i];
            var fade = (float)Math.Clamp(Math.Min((now - toast.Since) / 0.2, (toast.Until - now) / 0.3), 0.0, 1.0);
            var size = 44f * k;
            var measured = text.Measure(toast.Text, size, isBold: false);
            var textWidth = MathF.Min(measured, w * 0.78f);
            var lines = MathF.Ceiling(measured / (w * 0.78f));
            var boxW = textWidth + 80f * k;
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
        var shake = MathF.Sin((float)left * 220f) * 6f * k * strength;
        var thickness = 14f * k;
        var color = new RColor(255, 255, 255, (int)(120 * strength));
        Gfx.RectLines(new Rectangle(shake, 0, w, h), thickness, color);
        Gfx.RectLines(new Rectangle(thickness + shake, thickness, w - 2 * thickness, h - 2 * thickness), thickness * 0.5f, color with { A = (byte)(60 * strength) });
    }
}

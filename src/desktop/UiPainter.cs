/*
 * Turns the engine's list of graphics into 2D draw calls, later entries covering earlier ones.
 * Draw stores the screen height once per call and the canvas scale once per graphic; the helpers
 * read both fields, so they only work from inside that loop. Each graphic is dispatched by type,
 * after a search upwards for a button that decides whether it is greyed. Boxes are converted to
 * top-left pixels before any drawing, and captions go to TextPainter with the label as the layout
 * key.
 */
using System.Numerics;
using Platform;
using Raylib_cs;
using Color = Platform.Color;
using RColor = Raylib_cs.Color;

namespace Desktop;

/// <summary>
/// Draws the interface above the 3D view in the order the engine lists it: panels (rounded, soft shadow, outline;
/// buttons get a darker lip and sink when pressed, and grey out when not interactable), images (icons, plain rounded
/// rectangles, fill amounts, 3D previews) and text.
/// </summary>
internal sealed class UiPainter
{
    private static readonly Color Grey = Color.FromHex("#B0BEC5");
    private static readonly RColor OutlineDark = new(38, 50, 56, 200);

    private readonly EngineLog log;
    private readonly TextPainter text;
    private readonly IconAtlas icons;
    private readonly ShadowSlices shadows;
    private readonly PreviewPainter previews;
    /// <summary>
    /// Names already warned about, so a missing icon is logged once rather than every frame.
    /// </summary>
    private readonly HashSet<string> unknownSprites = new(StringComparer.Ordinal);
    private float screenHeight;
    private float scale;

    public UiPainter(EngineLog log, TextPainter text, IconAtlas icons, ShadowSlices shadows, PreviewPainter previews)
    {
        this.log = log;
        this.text = text;
        this.icons = icons;
        this.shadows = shadows;
        this.previews = previews;
    }

    public void Draw(IReadOnlyList<UiGraphic> list)
    {
        screenHeight = Raylib.GetScreenHeight();
        // Icons are free-form triangles of either winding; a frame without a 3D view has not turned culling off.
        Gfx.Culling(false);
        for (var i = 0; i < list.Count; i++)
        {
            var g = list[i];
            // An alpha of 0.002 is about half of one step in 8-bit colour, so nothing visible is
            // lost.
            if (!g.IsActiveAndEnabled || g.Color.A <= 0.002f)
            {
                continue;
            }
            // The search covers parents, so icons and captions inside a button grey out together
            // with it.
            var button = g.GetComponentInParent<UiButton>();
            var greyed = button is not null && !button.Interactable;
            scale = g.Rect.CanvasScale;
            switch (g)
            {
                case UiPanel panel:
                    // Only the panel on the button's own object gets the lip and the sinking; a
                    // panel nested deeper is drawn plain but still greyed.
                    DrawPanel(panel, ReferenceEquals(button?.GameObject, panel.GameObject) ? button : null, greyed);
                    break;
                case UiImage image:
                    DrawImage(image, greyed);
                    break;
                case UiText label:
                    DrawText(label, greyed);
                    break;
            }
        }
    }

    /// <summary>A rectangle of the engine (pixels, origin bottom-left) as the library's (origin top-left).</summary>
    public static Rectangle ToScreen(Platform.Rect r, float screenHeight) => new(r.X, screenHeight - r.Y - r.Height, r.Width, r.Height);

    /// <summary>
    /// Flips y using the height stored by Draw: on a screen 800 high, a rectangle at y 100 and 50
    /// high starts at 800 - 100 - 50 = 650 from the top.
    /// </summary>
    private Rectangle Box(UiGraphic g) => ToScreen(g.Rect.ScreenRect, screenHeight);

    /// <summary>
    /// Grey takes the alpha of c before blending, so the colour moves three quarters of the way and
    /// the transparency stays.
    /// </summary>
    private static Color GreyOut(Color c) => Color.Lerp(c, Grey.WithAlpha(c.A), 0.75f);

    private void DrawPanel(UiPanel panel, UiButton? button, bool greyed)
    {
        var box = Box(panel);
        if (box.Width < 0.5f || box.Height < 0.5f)
        {
            return;
        }
        var color = greyed ? GreyOut(panel.Color) : panel.Color;
        var radius = panel.CornerRadius * scale;
        var alpha = color.A;
        if (panel.Shadow)
        {
            // Drawn from the box before it sinks, so the shadow stays put while the button is
            // pressed.
            shadows.Draw(box, radius, scale, alpha);
        }
        if (button is not null)
        {
            // A chunky lip under the face; pressing sinks the face onto it.
            var lip = 12f * scale;
            // At scale 1 the lip is 12 pixels and a press sinks the face by 7.2, leaving 4.8 of
            // the lip showing. The lip lies below the panel's own rectangle.
            var sink = button.IsPressed && !greyed ? lip * 0.6f : 0f;
            RoundRect(box with { Y = box.Y + lip }, radius, GlColor.From(color.Shade(0.72f)));
            // The box itself moves, so the shine and the outline below follow the face.
            box = box with { Y = box.Y + sink };
            RoundRect(box, radius, GlColor.From(button.IsPressed && !greyed ? color.Shade(0.92f) : color));
            var shine = new Rectangle(box.X + radius * 0.5f, box.Y + box.Height * 0.08f, box.Width - radius, box.Height * 0.34f);
            RoundRect(shine, radius * 0.6f, new RColor(255, 255, 255, (int)(46 * alpha)));
        }
        else
        {
            RoundRect(box, radius, GlColor.From(color));
        }
        if (panel.OutlineWidth > 0)
        {
            var roundness = Roundness(box, radius);
            Gfx.RoundLines(box, roundness, 0, panel.OutlineWidth * scale, GlColor.From(panel.OutlineColor, alpha));
        }
    }

    /// <summary>
    /// Converts a radius in pixels to the library's 0 to 1 share of half the shorter side: radius
    /// 10 on a 200 × 50 box gives 20 / 50 = 0.4, and 25 or more gives a pill. An empty box returns
    /// 0 instead of dividing by zero.
    /// </summary>
    private static float Roundness(Rectangle box, float radius)
    {
        var shorter = MathF.Min(box.Width, box.Height);
        return shorter <= 0 ? 0 : Math.Clamp(2f * radius / shorter, 0f, 1f);
    }

    private static void RoundRect(Rectangle box, float radius, RColor color)
    {
        if (radius < 0.5f)
        {
            Gfx.Rect(box, color);
            return;
        }
        Gfx.RoundRect(box, Roundness(box, radius), 0, color);
    }

    private void DrawImage(UiImage image, bool greyed)
    {
        var box = Box(image);
        var fill = Math.Clamp(image.FillAmount, 0f, 1f);
        if (box.Width < 0.5f || box.Height < 0.5f || fill <= 0f)
        {
            return;
        }
        var color = greyed ? GreyOut(image.Color) : image.Color;
        var tint = GlColor.From(color);
        // A live preview takes precedence over the sprite and ignores the fill amount, apart from
        // a fill of zero, which has already returned.
        if (image.Preview is { } preview && preview.Exists)
        {
            previews.Draw(image, box, tint);
            return;
        }
        var sprite = image.Sprite;
        if (sprite.Length == 0 || !IconAtlas.Has(sprite))
        {
            // An empty name is a plain rectangle by request and is not logged; Add returns true
            // only the first time a name is seen.
            if (sprite.Length > 0 && unknownSprites.Add(sprite))
            {
                log.Warning($"No icon named \"{sprite}\" (image {image.Name}); drawing a plain rectangle");
            }
            DrawPlain(image, box, fill, tint);
            return;
        }
        // The sign is reversed because y points down on the screen, which mirrors the sense of a
        // turn.
        var rotation = image.Transform.LocalRotation == Quaternion.Identity ? 0f : -image.Transform.EulerAngles.Z;
        if (fill >= 1f || image.FillMethod == FillMethod.Radial)
        {
            icons.Draw(sprite, box, tint, rotation);
            if (fill < 1f)
            {
                // A radial fill shows the unfilled part as a shade sweeping clockwise from the top.
                var centre = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
                var r = MathF.Min(box.Width, box.Height) * 0.52f;
                // Angles start at the top (-90) and grow clockwise: a fill of 0.25 shades from 0
                // to 270, the remaining three quarters. The radius of 0.52 reaches slightly past
                // the icon's edge.
                Gfx.Sector(centre, r, -90f + 360f * fill, 270f, 48, new RColor(20, 30, 40, (int)(150 * color.A)));
            }
            return;
        }
        // The icon is drawn at full size and cut, not squeezed. The scissor must be ended, or it
        // would cut the graphics that follow.
        Clip(box, fill, image.FillMethod);
        icons.Draw(sprite, box, tint, rotation);
        Gfx.EndScissor();
    }

    private void DrawPlain(UiImage image, Rectangle box, float fill, RColor tint)
    {
        // Capped at half the shorter side, so the two rounded ends never exceed the full bar.
        var radius = MathF.Min(image.CornerRadius * scale, MathF.Min(box.Width, box.Height) / 2);
        switch (image.FillMethod)
        {
            case FillMethod.Radial when fill < 1f:
                var centre = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
                // Here the filled part itself is drawn, unlike the icon case, which shades the
                // rest.
                Gfx.Sector(centre, MathF.Min(box.Width, box.Height) / 2, -90f, -90f + 360f * fill, 48, tint);
                break;
            case FillMethod.Horizontal when fill < 1f:
                // A bar keeps its rounded ends while it fills; below the width of its ends it is cut instead.
                var w = box.Width * fill;
                // For a bar 200 wide with radius 10, a fill of 0.5 draws a rounded bar 100 wide;
                // 0.05 gives 10, less than the 20 the ends need, so a 20-wide shape is cut at 10.
                if (w >= 2 * radius)
                {
                    RoundRect(box with { Width = w }, radius, tint);
                }
                else
                {
                    Clip(box, fill, FillMethod.Horizontal);
                    RoundRect(box with { Width = 2 * radius }, radius, tint);
                    Gfx.EndScissor();
                }
                break;
            case FillMethod.Vertical when fill < 1f:
                var h = box.Height * fill;
                if (h >= 2 * radius)
                {
                    // Fills from the bottom up: the lower edge stays and the top edge rises with
                    // h.
                    RoundRect(new Rectangle(box.X, box.Y + box.Height - h, box.Width, h), radius, tint);
                }
                else
                {
                    Clip(box, fill, FillMethod.Vertical);
                    RoundRect(new Rectangle(box.X, box.Y + box.Height - 2 * radius, box.Width, 2 * radius), radius, tint);
                    Gfx.EndScissor();
                }
                break;
            // Full images land here whatever their fill method, because the cases above require a
            // fill below 1.
            default:
                RoundRect(box, radius, tint);
                break;
        }
    }

    private static void Clip(Rectangle box, float fill, FillMethod method)
    {
        if (method == FillMethod.Vertical)
        {
            var h = box.Height * fill;
            // The scissor takes whole pixels, so it is rounded outwards: a box at y 10.5, 20 high
            // and half full spans rows 20 to 31, covering the true 20.5 to 30.5.
            Gfx.BeginScissor((int)box.X, (int)MathF.Floor(box.Y + box.Height - h), (int)MathF.Ceiling(box.Width) + 1, (int)MathF.Ceiling(h) + 1);
        }
        else
        {
            // The width gets no extra pixel, as its right edge is the visible fill level.
            Gfx.BeginScissor((int)box.X, (int)box.Y, (int)MathF.Ceiling(box.Width * fill), (int)MathF.Ceiling(box.Height) + 1);
        }
    }

    private void DrawText(UiText label, bool greyed)
    {
        var box = Box(label);
        // Disabled text fades to 70% of its alpha instead of turning grey.
        var color = greyed ? label.Color.WithAlpha(label.Color.A * 0.7f) : label.Color;
        // The absolute value keeps a mirrored label's size positive; a label scaled to almost
        // nothing falls under the size limit in TextPainter.Draw and is skipped.
        var size = label.FontSize * scale * MathF.Abs(label.Transform.LossyScale.Y);
        // The outline fades with the text: at alpha 0.5 its 200 becomes 100.
        RColor? outline = label.Outline ? OutlineDark with { A = (byte)(OutlineDark.A * color.A) } : null;
        text.Draw(label, label.Text, box, size, label.Align, label.Bold, GlColor.From(color), outline);
    }
}

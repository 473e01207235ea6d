/*
 * Turns an icon name, a box and a tint into raylib draw calls. Draw stores the square and tint in
 * fields, then Paint runs the matching icon method, whose shapes end in the primitives here. Those
 * send positions through V and colours through C, while lengths are only multiplied by size.
 * Because both helpers read shadowPass, one icon method can draw the shadow and the glyph itself.
 * The fields hold one icon at a time, and drawing has to happen while raylib's graphics context is
 * active.
 */
using System.Numerics;
using Platform;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Desktop;

/// <summary>
/// Paints the procedural icons of <see cref="Icons"/> with the library's shapes, in a unit square (y down) scaled into
/// a box; <see cref="IconAtlas"/> paints each once into its texture. Things (gem, star, gift...) have their own
/// colours with a darker rim and a highlight; glyphs (pause, home, close...) are white with a soft drop shadow so they
/// read on any button. The tint colours both.
/// </summary>
internal sealed partial class IconPainter
{
    /// <summary>
    /// Membership decides whether Draw makes the extra shadow pass. A new glyph has to be listed
    /// here as well as in Paint, or it appears without its shadow.
    /// </summary>
    private static readonly HashSet<string> Glyphs = new(StringComparer.Ordinal)
    {
        Icons.Pause, Icons.Play, Icons.Home, Icons.Restart, Icons.Next, Icons.Close, Icons.Check, Icons.SoundOn,
        Icons.SoundOff, Icons.MusicOn, Icons.MusicOff, Icons.VibrateOn, Icons.VibrateOff, Icons.Shuffle, Icons.Undo,
        Icons.Settings,
    };

    /// <summary>
    /// Radians by which a snowflake's side branches turn away from their arm, about 40 degrees to
    /// either side.
    /// </summary>
    private static readonly float[] BranchTurns = [0.7f, -0.7f];
    private static readonly float[] Sides = [-1f, 1f];

    /// <summary>
    /// Built from Icons.All, not from the switch in Paint: a name listed there without a case makes
    /// Has return true while Draw paints nothing.
    /// </summary>
    private static readonly HashSet<string> Known = new(Icons.All, StringComparer.Ordinal);

    /// <summary>
    /// Set by Draw before any shape is drawn; the primitives give meaningless positions without it.
    /// </summary>
    private Vector2 origin;
    private float size;
    private RColor tint;
    private bool shadowPass;

    /// <summary>True when the name is an icon this painter draws.</summary>
    public static bool Has(string name) => Known.Contains(name);

    /// <summary>Paints an icon centred in a box (top-left origin).</summary>
    public void Draw(string name, Rectangle box, RColor iconTint)
    {
        // The largest square that fits, centred: a box of 200 by 100 gives size 100 and an origin
        // 50 to the right of the box's left edge.
        size = MathF.Min(box.Width, box.Height);
        origin = new Vector2(box.X + (box.Width - size) / 2, box.Y + (box.Height - size) / 2);
        tint = iconTint;
        if (Glyphs.Contains(name))
        {
            // The shadow goes first so the glyph lands on top, and the flag is cleared before the
            // second Paint, which would otherwise draw another shadow.
            shadowPass = true;
            Paint(name);
            shadowPass = false;
        }
        Paint(name);
    }

    private void Paint(string name)
    {
        // A name without a case draws nothing and raises no error.
        switch (name)
        {
            case Icons.Gem: Gem(); break;
            case Icons.Star: StarIcon(); break;
            case Icons.Ticket: Ticket(); break;
            case Icons.Lock: Lock(); break;
            case Icons.Hand: Hand(); break;
            case Icons.Video: Video(); break;
            case Icons.Pause: Pause(); break;
            case Icons.Play: Play(); break;
            case Icons.Home: Home(); break;
            case Icons.Restart: Restart(); break;
            case Icons.Next: Next(); break;
            case Icons.Close: Close(); break;
            case Icons.Check: Check(); break;
            case Icons.SoundOn: Speaker(true); break;
            case Icons.SoundOff: Speaker(false); break;
            case Icons.MusicOn: Note(true); break;
            case Icons.MusicOff: Note(false); break;
            case Icons.VibrateOn: Phone(true); break;
            case Icons.VibrateOff: Phone(false); break;
            case Icons.Trash: Trash(); break;
            case Icons.Brush: Brush(); break;
            case Icons.Box: BoxIcon(); break;
            case Icons.Clock: Clock(); break;
            case Icons.Snowflake: Snowflake(); break;
            case Icons.Shuffle: Shuffle(); break;
            case Icons.Undo: Undo(); break;
            case Icons.Magnet: Magnet(); break;
            case Icons.Gift: Gift(); break;
            case Icons.Settings: Gear(); break;
            case Icons.Heart: Heart(); break;
            case Icons.Coin: Coin(); break;
            case Icons.Circle: Circle(0.5f, 0.5f, 0.42f, 0xFFFFFF); break;
            case Icons.Arrow: Arrow(); break;
            case Icons.Bubble: Bubble(); break;
            case Icons.Sparkle: Sparkle(); break;
        }
    }

    // ---- primitives in the unit square ----

    private Vector2 V(float x, float y)
    {
        // With size 100 and origin (10, 20), (0.5, 0.5) becomes (60, 70), or (60, 75) in the
        // shadow pass. A glyph that reaches below y = 0.95 casts its shadow outside the square.
        var p = new Vector2(x, y) * size + origin;
        return shadowPass ? p + new Vector2(0, size * 0.05f) : p;
    }

    private RColor C(uint rgb)
    {
        if (shadowPass)
        {
            // The shape's own colour and the tint's colour are dropped; only the tint's alpha
            // counts, so a faded icon fades its shadow too. Alpha 255 gives 71.
            return new RColor((byte)20, (byte)30, (byte)40, (byte)(tint.A * 0.28f));
        }
        var r = (rgb >> 16) & 0xFF;
        var g = (rgb >> 8) & 0xFF;
        var b = rgb & 0xFF;
        // Scales each channel by the tint in whole numbers, rounding down: 202 under a tint of 128
        // gives 101, and 255 leaves it unchanged. The result cannot exceed 255, so the byte casts
        // lose nothing.
        return new RColor((byte)(r * tint.R / 255), (byte)(g * tint.G / 255), (byte)(b * tint.B / 255), tint.A);
    }

    /// <summary>
    /// Points go on in the order given. The icons use both windings, and raylib drops one of them
    /// while backface culling is on, so drawing relies on culling being off.
    /// </summary>
    private void Poly(uint rgb, Vector2 a, Vector2 b, Vector2 c) => Raylib.DrawTriangle(a, b, c, C(rgb));

    private void Poly(uint rgb, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var col = C(rgb);
        // Splits the shape into triangles that share point a, which fills it correctly only if a
        // sees every other corner, as in any convex outline.
        Raylib.DrawTriangle(a, b, c, col);
        Raylib.DrawTriangle(a, c, d, col);
    }

    private void Poly(uint rgb, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 e)
    {
        var col = C(rgb);
        Raylib.DrawTriangle(a, b, c, col);
        Raylib.DrawTriangle(a, c, d, col);
        Raylib.DrawTriangle(a, d, e, col);
    }

    /// <summary>An arrow-like seven-point outline: a triangle head on a rectangle shaft.</summary>
    private void Poly(uint rgb, Vector2 tip, Vector2 right, Vector2 shaftRight, Vector2 bottomRight, Vector2 bottomLeft, Vector2 shaftLeft, Vector2 left)
    {
        var col = C(rgb);
        // The head is one triangle and the shaft two, because a fan from the tip would spill
        // outside the notches under the head.
        Raylib.DrawTriangle(tip, right, left, col);
        Raylib.DrawTriangle(shaftLeft, shaftRight, bottomRight, col);
        Raylib.DrawTriangle(shaftLeft, bottomRight, bottomLeft, col);
    }

    private void Circle(float x, float y, float r, uint rgb) => Raylib.DrawCircleV(V(x, y), r * size, C(rgb));

    private void Ring(float x, float y, float inner, float outer, float from, float to, uint rgb) =>
        Raylib.DrawRing(V(x, y), inner * size, outer * size, from, to, 36, C(rgb));

    /// <summary>
    /// Goes through Poly, so the corners get their scaling and shadow offset from V.
    /// </summary>
    private void Rect(float x, float y, float w, float h, uint rgb) => Poly(rgb, V(x, y), V(x + w, y), V(x + w, y + h), V(x, y + h));

    /// <summary>A rounded rectangle.</summary>
    private void RoundRect(float x, float y, float w, float h, float r, uint rgb)
    {
        var p = V(x, y);
        var box = new Rectangle(p.X, p.Y, w * size, h * size);
        // Raylib takes the rounding as a share of half the shorter side, hence 2r / min(w, h): r =
        // 0.08 on 0.88 by 0.52 gives about 0.31. The clamp limits a larger radius to fully round
        // ends.
        Raylib.DrawRectangleRounded(box, Math.Clamp(2 * r / MathF.Min(w, h), 0f, 1f), 8, C(rgb));
    }

    /// <summary>A rounded block made of rectangles and corner circles.</summary>
    private void RoundRectTurned(float x, float y, float w, float h, uint rgb)
    {
        // The corner radius is 30% of the shorter side. Two crossing bars leave four square
        // corners of that size empty, and the circles fill them.
        var r = MathF.Min(w, h) * 0.3f;
        Rect(x + r, y, w - 2 * r, h, rgb);
        Rect(x, y + r, w, h - 2 * r, rgb);
        Circle(x + r, y + r, r, rgb);
        Circle(x + w - r, y + r, r, rgb);
        Circle(x + r, y + h - r, r, rgb);
        Circle(x + w - r, y + h - r, r, rgb);
    }

    private void Line(float x0, float y0, float x1, float y1, float width, uint rgb, bool round = true)
    {
        var col = C(rgb);
        var a = V(x0, y0);
        var b = V(x1, y1);
        Raylib.DrawLineEx(a, b, width * size, col);
        if (round)
        {
            // The caps lengthen the line by half its width at both ends, which icon coordinates
            // must allow for.
            Raylib.DrawCircleV(a, width * size / 2, col);
            Raylib.DrawCircleV(b, width * size / 2, col);
        }
    }

    private void Capsule(float x0, float y0, float x1, float y1, float radius, uint rgb) => Line(x0, y0, x1, y1, radius * 2, rgb);

    private void Star(float x, float y, float outer, float inner, uint rgb, int points = 5)
    {
        var col = C(rgb);
        var centre = V(x, y);
        // Tips and notches alternate around the circle, so five points make ten triangles of 36
        // degrees.
        var count = points * 2;
        for (var i = 0; i < count; i++)
        {
            var a0 = i * MathF.Tau / count;
            var a1 = (i + 1) * MathF.Tau / count;
            // Even steps run from a tip to a notch and odd ones back. Step 0 starts at the top,
            // and the last step ends there, which closes the outline.
            var r0 = i % 2 == 0 ? outer : inner;
            var r1 = i % 2 == 0 ? inner : outer;
            var p0 = V(x + MathF.Sin(a0) * r0, y - MathF.Cos(a0) * r0);
            var p1 = V(x + MathF.Sin(a1) * r1, y - MathF.Cos(a1) * r1);
            Raylib.DrawTriangle(centre, p0, p1, col);
        }
    }

    private void HeartShape(float x, float y, float s, uint rgb)
    {
        // Makes s roughly the full width: the lobes reach 1.05r to each side, so s = 0.46 spans
        // about 0.48. The triangle's upper corners sit at the lobes' outer edges, so the sides run
        // on smoothly.
        var r = s * 0.5f;
        Circle(x - r * 0.5f, y - r * 0.35f, r * 0.55f, rgb);
        Circle(x + r * 0.5f, y - r * 0.35f, r * 0.55f, rgb);
        Poly(rgb, V(x - r * 1.03f, y - r * 0.18f), V(x + r * 1.03f, y - r * 0.18f), V(x, y + r * 0.95f));
    }
}

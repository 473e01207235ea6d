/*
 * Draws the icon pictures as back-to-front lists of shapes, so a later call covers an earlier one
 * and the order of calls matters. Paint picks a method by name, and the shapes rely on the box,
 * tint and shadowPass that Draw has set. Coloured things run once, usually as a dark silhouette
 * under a smaller, lighter copy that leaves a rim showing. White glyphs run twice, first as a
 * shadow, and some test shadowPass to leave out inner details. Angles in Ring are degrees from the
 * right, clockwise because y points down.
 */
using Raylib_cs;

namespace Desktop;

/// <summary>The icons themselves, each drawn in the unit square with the painter's shapes.</summary>
internal sealed partial class IconPainter
{
    // ---- things ----

    private void Gem()
    {
        // The five-point Poly fans out from its first point, so the outline has to stay convex.
        // The panels that follow sit inside it and meet along y = 0.39.
        Poly(0x0277BD, V(0.30f, 0.16f), V(0.70f, 0.16f), V(0.92f, 0.38f), V(0.5f, 0.90f), V(0.08f, 0.38f));
        Poly(0x4FC3F7, V(0.33f, 0.21f), V(0.67f, 0.21f), V(0.85f, 0.39f), V(0.15f, 0.39f));
        Poly(0x29B6F6, V(0.15f, 0.39f), V(0.85f, 0.39f), V(0.5f, 0.83f));
        Poly(0x81D4FA, V(0.36f, 0.39f), V(0.64f, 0.39f), V(0.5f, 0.83f));
        Poly(0xB3E5FC, V(0.40f, 0.21f), V(0.60f, 0.21f), V(0.64f, 0.39f), V(0.36f, 0.39f));
        Poly(0xFFFFFF, V(0.22f, 0.36f), V(0.33f, 0.25f), V(0.36f, 0.29f), V(0.28f, 0.37f));
    }

    private void StarIcon()
    {
        // The two lower stars share nearly one centre and differ in radius by 0.09, which leaves
        // the dark rim; the pale one is shifted up and left as a highlight.
        Star(0.5f, 0.53f, 0.47f, 0.22f, 0xE69A00);
        Star(0.5f, 0.54f, 0.38f, 0.18f, 0xFFCA28);
        Star(0.48f, 0.47f, 0.16f, 0.08f, 0xFFF3C4);
    }

    private void Ticket()
    {
        RoundRect(0.06f, 0.24f, 0.88f, 0.52f, 0.08f, 0x7B1FA2);
        RoundRect(0.10f, 0.28f, 0.80f, 0.44f, 0.06f, 0xBA68C8);
        // Centred on the ticket's side edges in the rim colour, these discs bite into the lighter
        // face as far as x = 0.14 and 0.86.
        Circle(0.06f, 0.5f, 0.08f, 0x7B1FA2);
        Circle(0.94f, 0.5f, 0.08f, 0x7B1FA2);
        // Gives five dashes, starting at 0.31, 0.40, 0.49, 0.58 and 0.67. The round caps add
        // 0.0125 at both ends of a dash, so a step much below 0.09 would join them into a solid
        // line.
        for (var y = 0.31f; y < 0.7f; y += 0.09f)
        {
            Line(0.68f, y, 0.68f, y + 0.05f, 0.025f, 0xF3E5F5);
        }
        Star(0.39f, 0.5f, 0.14f, 0.065f, 0xFFF59D);
    }

    private void Lock()
    {
        // The upper half ring is the bow of the shackle. The legs below use its band, 0.5 ± 0.15
        // to 0.23, as their x range, so a change of radius must move them too.
        Ring(0.5f, 0.40f, 0.15f, 0.23f, 180f, 360f, 0x78909C);
        Rect(0.27f, 0.38f, 0.08f, 0.1f, 0x78909C);
        Rect(0.65f, 0.38f, 0.08f, 0.1f, 0x78909C);
        // Drawn after the shackle so that the body, starting at y = 0.44, hides the legs' lower
        // ends at 0.48.
        RoundRect(0.16f, 0.44f, 0.68f, 0.48f, 0.1f, 0xE6A100);
        RoundRect(0.20f, 0.47f, 0.60f, 0.40f, 0.08f, 0xFFCA28);
        Circle(0.5f, 0.62f, 0.07f, 0x6D4C41);
        Poly(0x6D4C41, V(0.47f, 0.64f), V(0.53f, 0.64f), V(0.55f, 0.78f), V(0.45f, 0.78f));
        Rect(0.24f, 0.50f, 0.52f, 0.04f, 0xFFE082);
    }

    private void Hand()
    {
        const uint skin = 0xFFE0C2;
        const uint edge = 0x8D6E63;
        // Index finger up, the other fingers folded into the palm, thumb at the side.
        Capsule(0.44f, 0.10f, 0.44f, 0.52f, 0.10f, edge);
        // Same segment with a radius smaller by 0.025: what stays visible of the dark capsule is
        // the outline. The thumb and the folded fingers repeat this pairing.
        Capsule(0.44f, 0.10f, 0.44f, 0.52f, 0.075f, skin);
        RoundRectTurned(0.30f, 0.44f, 0.46f, 0.44f, edge);
        RoundRectTurned(0.33f, 0.47f, 0.40f, 0.38f, skin);
        Capsule(0.30f, 0.60f, 0.20f, 0.48f, 0.075f, edge);
        Capsule(0.30f, 0.60f, 0.20f, 0.48f, 0.05f, skin);
        for (var i = 0; i < 3; i++)
        {
            // Centres fall at x = 0.53, 0.615 and 0.70. The step of 0.085 is less than the 0.11
            // width of a dark capsule, so neighbouring fingers share one dark line instead of
            // showing a gap.
            var x = 0.53f + i * 0.085f;
            Capsule(x, 0.48f, x, 0.56f, 0.055f, edge);
            Capsule(x, 0.48f, x, 0.56f, 0.033f, skin);
        }
        Line(0.40f, 0.20f, 0.40f, 0.30f, 0.025f, 0xFFFFFF);
    }

    private void Video()
    {
        RoundRect(0.06f, 0.26f, 0.62f, 0.48f, 0.1f, 0xC62828);
        RoundRect(0.09f, 0.29f, 0.56f, 0.42f, 0.08f, 0xEF5350);
        // Starts at x = 0.66, just inside the body's right edge at 0.68, so no gap opens between
        // the two.
        Poly(0xC62828, V(0.66f, 0.44f), V(0.95f, 0.28f), V(0.95f, 0.72f), V(0.66f, 0.56f));
        Poly(0xFFFFFF, V(0.30f, 0.38f), V(0.48f, 0.5f), V(0.30f, 0.62f));
    }

    private void Trash()
    {
        Poly(0x546E7A, V(0.20f, 0.30f), V(0.80f, 0.30f), V(0.74f, 0.92f), V(0.26f, 0.92f));
        Poly(0x90A4AE, V(0.24f, 0.33f), V(0.76f, 0.33f), V(0.71f, 0.88f), V(0.29f, 0.88f));
        for (var i = 0; i < 3; i++)
        {
            // Ribs at x = 0.38, 0.50 and 0.62, symmetrical about the middle and clear of the
            // sides, which taper towards the bottom.
            var x = 0.38f + i * 0.12f;
            Line(x, 0.42f, x, 0.80f, 0.035f, 0x607D8B);
        }
        RoundRect(0.12f, 0.18f, 0.76f, 0.12f, 0.05f, 0x546E7A);
        // The handle ends at y = 0.20, inside the lid that starts at 0.18; the shared colour makes
        // them one outline.
        RoundRect(0.38f, 0.09f, 0.24f, 0.11f, 0.04f, 0x546E7A);
        Rect(0.16f, 0.21f, 0.68f, 0.04f, 0xB0BEC5);
    }

    private void Brush()
    {
        Capsule(0.80f, 0.12f, 0.52f, 0.46f, 0.075f, 0x5D4037);
        Capsule(0.80f, 0.12f, 0.52f, 0.46f, 0.05f, 0x8D6E63);
        // Covers the handle's lower end, and the bristles drawn next cover the far end of this
        // piece in turn, so the joints need no exact fit.
        Capsule(0.53f, 0.45f, 0.44f, 0.56f, 0.09f, 0x90A4AE);
        Poly(0xD84315, V(0.36f, 0.48f), V(0.52f, 0.62f), V(0.30f, 0.86f), V(0.10f, 0.90f), V(0.16f, 0.68f));
        Poly(0xFF7043, V(0.37f, 0.53f), V(0.47f, 0.62f), V(0.28f, 0.80f), V(0.17f, 0.83f), V(0.21f, 0.69f));
    }

    private void BoxIcon()
    {
        Poly(0x8D6E63, V(0.10f, 0.36f), V(0.90f, 0.36f), V(0.90f, 0.88f), V(0.10f, 0.88f));
        Poly(0xC8955E, V(0.13f, 0.39f), V(0.87f, 0.39f), V(0.87f, 0.85f), V(0.13f, 0.85f));
        // Both flaps hinge on the box's top edge, y = 0.36, and meet at x = 0.50; their outer
        // corners lean past the sides.
        Poly(0xDDB07A, V(0.10f, 0.36f), V(0.50f, 0.36f), V(0.40f, 0.18f), V(0.02f, 0.22f));
        Poly(0xDDB07A, V(0.50f, 0.36f), V(0.90f, 0.36f), V(0.98f, 0.22f), V(0.60f, 0.18f));
        Rect(0.44f, 0.39f, 0.12f, 0.46f, 0xF5E1C0);
        Rect(0.18f, 0.70f, 0.18f, 0.04f, 0x8D6E63);
    }

    private void Clock()
    {
        Circle(0.5f, 0.52f, 0.44f, 0x1E88E5);
        Circle(0.5f, 0.52f, 0.36f, 0xFFFFFF);
        for (var i = 0; i < 12; i++)
        {
            // Measured clockwise from twelve o'clock: sine gives x and minus cosine gives y. For i
            // = 3 the angle is a quarter turn and the mark runs from x = 0.76 to 0.82 at y = 0.52.
            var a = i * MathF.Tau / 12;
            // Every third mark starts further in, which makes the quarter hours 0.06 long and the
            // others 0.03.
            var r0 = i % 3 == 0 ? 0.26f : 0.29f;
            Line(0.5f + MathF.Sin(a) * r0, 0.52f - MathF.Cos(a) * r0, 0.5f + MathF.Sin(a) * 0.32f, 0.52f - MathF.Cos(a) * 0.32f, 0.02f, 0x90A4AE);
        }
        Line(0.5f, 0.52f, 0.5f, 0.30f, 0.05f, 0x37474F);
        Line(0.5f, 0.52f, 0.66f, 0.60f, 0.05f, 0x37474F);
        // Comes after the hands to cover the point where their round ends meet.
        Circle(0.5f, 0.52f, 0.05f, 0xEF5350);
        Rect(0.44f, 0.03f, 0.12f, 0.07f, 0x1E88E5);
    }

    private void Snowflake()
    {
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6;
            var dx = MathF.Sin(a);
            var dy = -MathF.Cos(a);
            // The dark line is wider by 0.03, so it edges the pale one drawn over it.
            Line(0.5f, 0.5f, 0.5f + dx * 0.42f, 0.5f + dy * 0.42f, 0.075f, 0x0288D1);
            Line(0.5f, 0.5f, 0.5f + dx * 0.42f, 0.5f + dy * 0.42f, 0.045f, 0xB3E5FC);
            // The side branches leave the arm 0.26 from the centre. On the upright arm (i = 0)
            // that is (0.5, 0.24), and the turn of 0.7 radians ends its branch near (0.584,
            // 0.141).
            var bx = 0.5f + dx * 0.26f;
            var by = 0.5f + dy * 0.26f;
            foreach (var turn in BranchTurns)
            {
                var ex = MathF.Sin(a + turn) * 0.13f;
                var ey = -MathF.Cos(a + turn) * 0.13f;
                Line(bx, by, bx + ex, by + ey, 0.04f, 0xB3E5FC);
            }
        }
        // Must come last: near the centre the dark edge of one arm runs over the pale line of the
        // arm before it, up to about 0.06 out, and this disc of radius 0.08 hides that.
        Circle(0.5f, 0.5f, 0.08f, 0xE1F5FE);
    }

    private void Magnet()
    {
        // The lower half ring forms the bend. Its band of 0.16 to 0.36 around x = 0.5 gives the
        // legs their x ranges, 0.14 to 0.34 and 0.66 to 0.86, and they end at its centre height.
        Ring(0.5f, 0.46f, 0.16f, 0.36f, 0f, 180f, 0xC62828);
        // Stops 10 degrees short at both ends, so a dark strip remains between the light bend and
        // the light legs.
        Ring(0.5f, 0.46f, 0.19f, 0.33f, 10f, 170f, 0xEF5350);
        Rect(0.14f, 0.16f, 0.20f, 0.30f, 0xC62828);
        Rect(0.66f, 0.16f, 0.20f, 0.30f, 0xC62828);
        Rect(0.17f, 0.20f, 0.14f, 0.26f, 0xEF5350);
        Rect(0.69f, 0.20f, 0.14f, 0.26f, 0xEF5350);
        Rect(0.14f, 0.08f, 0.20f, 0.12f, 0xCFD8DC);
        Rect(0.66f, 0.08f, 0.20f, 0.12f, 0xCFD8DC);
    }

    private void Gift()
    {
        RoundRect(0.12f, 0.42f, 0.76f, 0.50f, 0.05f, 0xC62828);
        RoundRect(0.15f, 0.45f, 0.70f, 0.44f, 0.04f, 0xEF5350);
        RoundRect(0.06f, 0.30f, 0.88f, 0.16f, 0.05f, 0xC62828);
        RoundRect(0.09f, 0.32f, 0.82f, 0.12f, 0.04f, 0xE57373);
        // Runs over lid and box alike, so it has to follow both.
        Rect(0.44f, 0.30f, 0.12f, 0.62f, 0xFFCA28);
        Ring(0.37f, 0.22f, 0.04f, 0.10f, 0f, 360f, 0xFFB300);
        Ring(0.63f, 0.22f, 0.04f, 0.10f, 0f, 360f, 0xFFB300);
        // The knot spans x = 0.43 to 0.57 and so covers the inner sides of both loops, which end
        // at 0.47 and 0.53.
        Circle(0.5f, 0.29f, 0.07f, 0xFFCA28);
    }

    private void Heart()
    {
        HeartShape(0.5f, 0.52f, 0.46f, 0xC2185B);
        HeartShape(0.5f, 0.52f, 0.38f, 0xF06292);
        Circle(0.34f, 0.38f, 0.07f, 0xF8BBD0);
    }

    private void Coin()
    {
        Circle(0.5f, 0.5f, 0.44f, 0xE69A00);
        Circle(0.5f, 0.5f, 0.37f, 0xFFCA28);
        Ring(0.5f, 0.5f, 0.27f, 0.31f, 0f, 360f, 0xFFB300);
        Star(0.5f, 0.51f, 0.17f, 0.08f, 0xFFF3C4);
    }

    private void Arrow()
    {
        // The seven-point Poly needs this order: tip, right corner, down the shaft's right side,
        // up its left side, left corner. It is no general polygon, so other outlines would come
        // out wrong.
        Poly(0xE65100, V(0.5f, 0.04f), V(0.92f, 0.50f), V(0.66f, 0.50f), V(0.66f, 0.96f), V(0.34f, 0.96f), V(0.34f, 0.50f), V(0.08f, 0.50f));
        Poly(0xFFB74D, V(0.5f, 0.12f), V(0.82f, 0.46f), V(0.61f, 0.46f), V(0.61f, 0.91f), V(0.39f, 0.91f), V(0.39f, 0.46f), V(0.18f, 0.46f));
    }

    private void Bubble()
    {
        RoundRect(0.04f, 0.12f, 0.92f, 0.60f, 0.18f, 0x90A4AE);
        // Both grey parts precede both white ones. The white tail starts at y = 0.64, inside the
        // white panel, and so wipes out the grey rim between panel and tail.
        Poly(0x90A4AE, V(0.22f, 0.66f), V(0.46f, 0.66f), V(0.18f, 0.92f));
        RoundRect(0.07f, 0.15f, 0.86f, 0.54f, 0.16f, 0xFFFFFF);
        Poly(0xFFFFFF, V(0.25f, 0.64f), V(0.42f, 0.64f), V(0.22f, 0.85f));
        for (var i = 0; i < 3; i++)
        {
            Circle(0.32f + i * 0.18f, 0.42f, 0.055f, 0x90A4AE);
        }
    }

    private void Sparkle()
    {
        // Four points and a small inner radius turn the star into a thin twinkle.
        Star(0.45f, 0.52f, 0.42f, 0.11f, 0xFFB300, 4);
        Star(0.45f, 0.52f, 0.33f, 0.08f, 0xFFF59D, 4);
        Star(0.80f, 0.22f, 0.16f, 0.05f, 0xFFD54F, 4);
        Circle(0.45f, 0.52f, 0.06f, 0xFFFFFF);
    }

    // ---- glyphs ----

    private void Pause()
    {
        RoundRect(0.22f, 0.16f, 0.20f, 0.68f, 0.06f, 0xFFFFFF);
        RoundRect(0.58f, 0.16f, 0.20f, 0.68f, 0.06f, 0xFFFFFF);
    }

    private void Play() => Poly(0xFFFFFF, V(0.26f, 0.14f), V(0.84f, 0.5f), V(0.26f, 0.86f));

    private void Home()
    {
        Poly(0xFFFFFF, V(0.5f, 0.08f), V(0.94f, 0.48f), V(0.06f, 0.48f));
        Rect(0.18f, 0.46f, 0.64f, 0.44f, 0xFFFFFF);
        // The base at y = 0.36 lies below the roof's slope, which is at about 0.34 on the
        // chimney's right side, so no corner floats free.
        Rect(0.68f, 0.14f, 0.11f, 0.22f, 0xFFFFFF);
        // The door lies within the walls, so in the shadow pass it would only darken a patch of
        // the translucent shadow.
        if (!shadowPass)
        {
            RoundRect(0.41f, 0.60f, 0.18f, 0.30f, 0.05f, 0xB0BEC5);
        }
    }

    private void Restart()
    {
        // Sweeps 290 degrees and leaves a gap of 70 at the upper right, where the arrowhead goes.
        Ring(0.5f, 0.52f, 0.24f, 0.36f, -40f, 250f, 0xFFFFFF);
        // The arc's starting point on the middle of its band, (0.24 + 0.36) / 2 = 0.30, about
        // (0.73, 0.33). Centre, angle and radius repeat the ring's values and must change with
        // them.
        var (ex, ey) = (0.5f + MathF.Cos(-40f * MathF.PI / 180) * 0.30f, 0.52f + MathF.Sin(-40f * MathF.PI / 180) * 0.30f);
        Poly(0xFFFFFF, V(ex - 0.17f, ey - 0.04f), V(ex + 0.15f, ey - 0.12f), V(ex + 0.07f, ey + 0.2f));
    }

    private void Next()
    {
        Poly(0xFFFFFF, V(0.10f, 0.18f), V(0.50f, 0.5f), V(0.10f, 0.82f));
        Poly(0xFFFFFF, V(0.48f, 0.18f), V(0.88f, 0.5f), V(0.48f, 0.82f));
    }

    private void Close()
    {
        Line(0.22f, 0.22f, 0.78f, 0.78f, 0.16f, 0xFFFFFF);
        Line(0.78f, 0.22f, 0.22f, 0.78f, 0.16f, 0xFFFFFF);
    }

    private void Check()
    {
        // Both strokes share the point (0.40, 0.78), where their round caps fill the corner.
        Line(0.14f, 0.52f, 0.40f, 0.78f, 0.16f, 0xFFFFFF);
        Line(0.40f, 0.78f, 0.86f, 0.24f, 0.16f, 0xFFFFFF);
    }

    private void Speaker(bool on)
    {
        Rect(0.08f, 0.36f, 0.18f, 0.28f, 0xFFFFFF);
        Poly(0xFFFFFF, V(0.22f, 0.36f), V(0.48f, 0.14f), V(0.48f, 0.86f), V(0.22f, 0.64f));
        if (on)
        {
            // The waves are arcs centred near the cone's mouth and open 50 degrees to either side
            // of the right-hand direction.
            Ring(0.46f, 0.5f, 0.14f, 0.21f, -50f, 50f, 0xFFFFFF);
            Ring(0.46f, 0.5f, 0.30f, 0.37f, -50f, 50f, 0xFFFFFF);
        }
        else
        {
            Line(0.60f, 0.34f, 0.90f, 0.66f, 0.09f, 0xFFFFFF);
            Line(0.90f, 0.34f, 0.60f, 0.66f, 0.09f, 0xFFFFFF);
        }
    }

    private void Note(bool on)
    {
        Circle(0.30f, 0.74f, 0.13f, 0xFFFFFF);
        Circle(0.72f, 0.64f, 0.13f, 0xFFFFFF);
        Line(0.40f, 0.74f, 0.40f, 0.20f, 0.07f, 0xFFFFFF);
        Line(0.82f, 0.64f, 0.82f, 0.12f, 0.07f, 0xFFFFFF);
        // The beam's ends match the stems' outer sides: 0.40 - 0.035 = 0.365 and 0.82 + 0.035 =
        // 0.855.
        Poly(0xFFFFFF, V(0.365f, 0.16f), V(0.855f, 0.06f), V(0.855f, 0.20f), V(0.365f, 0.30f));
        if (!on)
        {
            Slash();
        }
    }

    private void Phone(bool on)
    {
        RoundRect(0.32f, 0.12f, 0.36f, 0.76f, 0.07f, 0xFFFFFF);
        if (!shadowPass)
        {
            RoundRect(0.36f, 0.20f, 0.28f, 0.54f, 0.03f, 0x90A4AE);
        }
        if (on)
        {
            foreach (var side in Sides)
            {
                // Mirrors one zigzag on both sides: x alternates between 0.20 and 0.26 on the
                // left, and between 0.80 and 0.74 on the right, staying clear of the phone at 0.32
                // to 0.68.
                var x = 0.5f + side * 0.30f;
                Line(x, 0.30f, x - side * 0.06f, 0.40f, 0.05f, 0xFFFFFF);
                Line(x - side * 0.06f, 0.40f, x, 0.50f, 0.05f, 0xFFFFFF);
                Line(x, 0.50f, x - side * 0.06f, 0.60f, 0.05f, 0xFFFFFF);
                Line(x - side * 0.06f, 0.60f, x, 0.70f, 0.05f, 0xFFFFFF);
            }
        }
        else
        {
            Slash();
        }
    }

    private void Shuffle()
    {
        Line(0.10f, 0.30f, 0.30f, 0.30f, 0.09f, 0xFFFFFF);
        Line(0.30f, 0.30f, 0.62f, 0.70f, 0.09f, 0xFFFFFF);
        Line(0.62f, 0.70f, 0.76f, 0.70f, 0.09f, 0xFFFFFF);
        Line(0.10f, 0.70f, 0.30f, 0.70f, 0.09f, 0xFFFFFF);
        Line(0.30f, 0.70f, 0.62f, 0.30f, 0.09f, 0xFFFFFF);
        Line(0.62f, 0.30f, 0.76f, 0.30f, 0.09f, 0xFFFFFF);
        // The heads start at x = 0.72, before the lines end at 0.76, so their backs cover the
        // round caps.
        Poly(0xFFFFFF, V(0.72f, 0.16f), V(0.94f, 0.30f), V(0.72f, 0.44f));
        Poly(0xFFFFFF, V(0.72f, 0.56f), V(0.94f, 0.70f), V(0.72f, 0.84f));
    }

    private void Undo()
    {
        // Runs clockwise from the top to the lower left; the head below sits on the top end and
        // points left, against that sweep.
        Ring(0.54f, 0.56f, 0.20f, 0.31f, -90f, 135f, 0xFFFFFF);
        Poly(0xFFFFFF, V(0.56f, 0.10f), V(0.56f, 0.40f), V(0.30f, 0.25f));
    }

    private void Gear()
    {
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8;
            // Flat ends keep the teeth square. They start at 0.22, inside the disc of radius 0.31,
            // which joins them into one body.
            Line(0.5f + MathF.Sin(a) * 0.22f, 0.5f - MathF.Cos(a) * 0.22f, 0.5f + MathF.Sin(a) * 0.40f, 0.5f - MathF.Cos(a) * 0.40f, 0.15f, 0xFFFFFF, round: false);
        }
        Circle(0.5f, 0.5f, 0.31f, 0xFFFFFF);
        if (!shadowPass)
        {
            // The hole is a grey disc rather than a real opening, so what lies behind the icon
            // does not show through.
            Circle(0.5f, 0.5f, 0.12f, 0x90A4AE);
        }
    }

    private void Slash()
    {
        // In the shadow pass C ignores the colour passed in, so the red matters only in the second
        // pass.
        Line(0.12f, 0.12f, 0.88f, 0.88f, 0.12f, shadowPass ? 0xFFFFFFu : 0xE53935u);
    }
}

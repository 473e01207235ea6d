using System.Numerics;
using Platform;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Desktop;

/// <summary>
/// Draws the procedural icons of <see cref="Icons"/> with the library's shapes, in a unit square (y down) scaled into
/// the image. Things (gem, star, gift...) have their own colours with a darker rim and a highlight; glyphs (pause,
/// home, close...) are white with a soft drop shadow so they read on any button. The image colour tints both.
/// </summary>
internal sealed class IconPainter
{
    private static readonly HashSet<string> Glyphs = new(StringComparer.Ordinal)
    {
        Icons.Pause, Icons.Play, Icons.Home, Icons.Restart, Icons.Next, Icons.Close, Icons.Check, Icons.SoundOn,
        Icons.SoundOff, Icons.MusicOn, Icons.MusicOff, Icons.VibrateOn, Icons.VibrateOff, Icons.Shuffle, Icons.Undo,
        Icons.Settings,
    };

    private static readonly float[] BranchTurns = [0.7f, -0.7f];
    private static readonly float[] Sides = [-1f, 1f];

    private static readonly HashSet<string> Known = new(Icons.All, StringComparer.Ordinal);

    private Vector2 origin;
    private float size;
    private float cos = 1f;
    private float sin;
    private float rotationDegrees;
    private RColor tint;
    private bool shadowPass;

    /// <summary>True when the name is an icon this painter draws.</summary>
    public static bool Has(string name) => Known.Contains(name);

    /// <summary>Draws an icon centred in a screen box (top-left origin), turned by <paramref name="rotation"/> degrees clockwise.</summary>
    public void Draw(string name, Rectangle box, RColor iconTint, float rotation = 0f)
    {
        size = MathF.Min(box.Width, box.Height);
        origin = new Vector2(box.X + (box.Width - size) / 2, box.Y + (box.Height - size) / 2);
        rotationDegrees = rotation;
        cos = MathF.Cos(rotation * MathF.PI / 180f);
        sin = MathF.Sin(rotation * MathF.PI / 180f);
        tint = iconTint;
        if (Glyphs.Contains(name))
        {
            shadowPass = true;
            Paint(name);
            shadowPass = false;
        }
        Paint(name);
    }

    private void Paint(string name)
    {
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

    // ---- things ----

    private void Gem()
    {
        Poly(0x0277BD, V(0.30f, 0.16f), V(0.70f, 0.16f), V(0.92f, 0.38f), V(0.5f, 0.90f), V(0.08f, 0.38f));
        Poly(0x4FC3F7, V(0.33f, 0.21f), V(0.67f, 0.21f), V(0.85f, 0.39f), V(0.15f, 0.39f));
        Poly(0x29B6F6, V(0.15f, 0.39f), V(0.85f, 0.39f), V(0.5f, 0.83f));
        Poly(0x81D4FA, V(0.36f, 0.39f), V(0.64f, 0.39f), V(0.5f, 0.83f));
        Poly(0xB3E5FC, V(0.40f, 0.21f), V(0.60f, 0.21f), V(0.64f, 0.39f), V(0.36f, 0.39f));
        Poly(0xFFFFFF, V(0.22f, 0.36f), V(0.33f, 0.25f), V(0.36f, 0.29f), V(0.28f, 0.37f));
    }

    private void StarIcon()
    {
        Star(0.5f, 0.53f, 0.47f, 0.22f, 0xE69A00);
        Star(0.5f, 0.54f, 0.38f, 0.18f, 0xFFCA28);
        Star(0.48f, 0.47f, 0.16f, 0.08f, 0xFFF3C4);
    }

    private void Ticket()
    {
        RoundRect(0.06f, 0.24f, 0.88f, 0.52f, 0.08f, 0x7B1FA2);
        RoundRect(0.10f, 0.28f, 0.80f, 0.44f, 0.06f, 0xBA68C8);
        Circle(0.06f, 0.5f, 0.08f, 0x7B1FA2);
        Circle(0.94f, 0.5f, 0.08f, 0x7B1FA2);
        for (var y = 0.31f; y < 0.7f; y += 0.09f)
        {
            Line(0.68f, y, 0.68f, y + 0.05f, 0.025f, 0xF3E5F5);
        }
        Star(0.39f, 0.5f, 0.14f, 0.065f, 0xFFF59D);
    }

    private void Lock()
    {
        Ring(0.5f, 0.40f, 0.15f, 0.23f, 180f, 360f, 0x78909C);
        Rect(0.27f, 0.38f, 0.08f, 0.1f, 0x78909C);
        Rect(0.65f, 0.38f, 0.08f, 0.1f, 0x78909C);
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
        Capsule(0.44f, 0.10f, 0.44f, 0.52f, 0.075f, skin);
        RoundRectTurned(0.30f, 0.44f, 0.46f, 0.44f, edge);
        RoundRectTurned(0.33f, 0.47f, 0.40f, 0.38f, skin);
        Capsule(0.30f, 0.60f, 0.20f, 0.48f, 0.075f, edge);
        Capsule(0.30f, 0.60f, 0.20f, 0.48f, 0.05f, skin);
        for (var i = 0; i < 3; i++)
        {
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
        Poly(0xC62828, V(0.66f, 0.44f), V(0.95f, 0.28f), V(0.95f, 0.72f), V(0.66f, 0.56f));
        Poly(0xFFFFFF, V(0.30f, 0.38f), V(0.48f, 0.5f), V(0.30f, 0.62f));
    }

    private void Trash()
    {
        Poly(0x546E7A, V(0.20f, 0.30f), V(0.80f, 0.30f), V(0.74f, 0.92f), V(0.26f, 0.92f));
        Poly(0x90A4AE, V(0.24f, 0.33f), V(0.76f, 0.33f), V(0.71f, 0.88f), V(0.29f, 0.88f));
        for (var i = 0; i < 3; i++)
        {
            var x = 0.38f + i * 0.12f;
            Line(x, 0.42f, x, 0.80f, 0.035f, 0x607D8B);
        }
        RoundRect(0.12f, 0.18f, 0.76f, 0.12f, 0.05f, 0x546E7A);
        RoundRect(0.38f, 0.09f, 0.24f, 0.11f, 0.04f, 0x546E7A);
        Rect(0.16f, 0.21f, 0.68f, 0.04f, 0xB0BEC5);
    }

    private void Brush()
    {
        Capsule(0.80f, 0.12f, 0.52f, 0.46f, 0.075f, 0x5D4037);
        Capsule(0.80f, 0.12f, 0.52f, 0.46f, 0.05f, 0x8D6E63);
        Capsule(0.53f, 0.45f, 0.44f, 0.56f, 0.09f, 0x90A4AE);
        Poly(0xD84315, V(0.36f, 0.48f), V(0.52f, 0.62f), V(0.30f, 0.86f), V(0.10f, 0.90f), V(0.16f, 0.68f));
        Poly(0xFF7043, V(0.37f, 0.53f), V(0.47f, 0.62f), V(0.28f, 0.80f), V(0.17f, 0.83f), V(0.21f, 0.69f));
    }

    private void BoxIcon()
    {
        Poly(0x8D6E63, V(0.10f, 0.36f), V(0.90f, 0.36f), V(0.90f, 0.88f), V(0.10f, 0.88f));
        Poly(0xC8955E, V(0.13f, 0.39f), V(0.87f, 0.39f), V(0.87f, 0.85f), V(0.13f, 0.85f));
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
            var a = i * MathF.Tau / 12;
            var r0 = i % 3 == 0 ? 0.26f : 0.29f;
            Line(0.5f + MathF.Sin(a) * r0, 0.52f - MathF.Cos(a) * r0, 0.5f + MathF.Sin(a) * 0.32f, 0.52f - MathF.Cos(a) * 0.32f, 0.02f, 0x90A4AE);
        }
        Line(0.5f, 0.52f, 0.5f, 0.30f, 0.05f, 0x37474F);
        Line(0.5f, 0.52f, 0.66f, 0.60f, 0.05f, 0x37474F);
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
            Line(0.5f, 0.5f, 0.5f + dx * 0.42f, 0.5f + dy * 0.42f, 0.075f, 0x0288D1);
            Line(0.5f, 0.5f, 0.5f + dx * 0.42f, 0.5f + dy * 0.42f, 0.045f, 0xB3E5FC);
            var bx = 0.5f + dx * 0.26f;
            var by = 0.5f + dy * 0.26f;
            foreach (var turn in BranchTurns)
            {
                var ex = MathF.Sin(a + turn) * 0.13f;
                var ey = -MathF.Cos(a + turn) * 0.13f;
                Line(bx, by, bx + ex, by + ey, 0.04f, 0xB3E5FC);
            }
        }
        Circle(0.5f, 0.5f, 0.08f, 0xE1F5FE);
    }

    private void Magnet()
    {
        Ring(0.5f, 0.46f, 0.16f, 0.36f, 0f, 180f, 0xC62828);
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
        Rect(0.44f, 0.30f, 0.12f, 0.62f, 0xFFCA28);
        Ring(0.37f, 0.22f, 0.04f, 0.10f, 0f, 360f, 0xFFB300);
        Ring(0.63f, 0.22f, 0.04f, 0.10f, 0f, 360f, 0xFFB300);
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
        Poly(0xE65100, V(0.5f, 0.04f), V(0.92f, 0.50f), V(0.66f, 0.50f), V(0.66f, 0.96f), V(0.34f, 0.96f), V(0.34f, 0.50f), V(0.08f, 0.50f));
        Poly(0xFFB74D, V(0.5f, 0.12f), V(0.82f, 0.46f), V(0.61f, 0.46f), V(0.61f, 0.91f), V(0.39f, 0.91f), V(0.39f, 0.46f), V(0.18f, 0.46f));
    }

    private void Bubble()
    {
        RoundRect(0.04f, 0.12f, 0.92f, 0.60f, 0.18f, 0x90A4AE);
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
        Rect(0.68f, 0.14f, 0.11f, 0.22f, 0xFFFFFF);
        if (!shadowPass)
        {
            RoundRect(0.41f, 0.60f, 0.18f, 0.30f, 0.05f, 0xB0BEC5);
        }
    }

    private void Restart()
    {
        Ring(0.5f, 0.52f, 0.24f, 0.36f, -40f, 250f, 0xFFFFFF);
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
        Line(0.14f, 0.52f, 0.40f, 0.78f, 0.16f, 0xFFFFFF);
        Line(0.40f, 0.78f, 0.86f, 0.24f, 0.16f, 0xFFFFFF);
    }

    private void Speaker(bool on)
    {
        Rect(0.08f, 0.36f, 0.18f, 0.28f, 0xFFFFFF);
        Poly(0xFFFFFF, V(0.22f, 0.36f), V(0.48f, 0.14f), V(0.48f, 0.86f), V(0.22f, 0.64f));
        if (on)
        {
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
        Poly(0xFFFFFF, V(0.72f, 0.16f), V(0.94f, 0.30f), V(0.72f, 0.44f));
        Poly(0xFFFFFF, V(0.72f, 0.56f), V(0.94f, 0.70f), V(0.72f, 0.84f));
    }

    private void Undo()
    {
        Ring(0.54f, 0.56f, 0.20f, 0.31f, -90f, 135f, 0xFFFFFF);
        Poly(0xFFFFFF, V(0.56f, 0.10f), V(0.56f, 0.40f), V(0.30f, 0.25f));
    }

    private void Gear()
    {
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8;
            Line(0.5f + MathF.Sin(a) * 0.22f, 0.5f - MathF.Cos(a) * 0.22f, 0.5f + MathF.Sin(a) * 0.40f, 0.5f - MathF.Cos(a) * 0.40f, 0.15f, 0xFFFFFF, round: false);
        }
        Circle(0.5f, 0.5f, 0.31f, 0xFFFFFF);
        if (!shadowPass)
        {
            Circle(0.5f, 0.5f, 0.12f, 0x90A4AE);
        }
    }

    private void Slash()
    {
        Line(0.12f, 0.12f, 0.88f, 0.88f, 0.12f, shadowPass ? 0xFFFFFFu : 0xE53935u);
    }

    // ---- primitives in the unit square ----

    private Vector2 V(float x, float y)
    {
        var dx = x - 0.5f;
        var dy = y - 0.5f;
        var p = new Vector2(0.5f + dx * cos - dy * sin, 0.5f + dx * sin + dy * cos) * size + origin;
        return shadowPass ? p + new Vector2(0, size * 0.05f) : p;
    }

    private RColor C(uint rgb)
    {
        if (shadowPass)
        {
            return new RColor((byte)20, (byte)30, (byte)40, (byte)(tint.A * 0.28f));
        }
        var r = (rgb >> 16) & 0xFF;
        var g = (rgb >> 8) & 0xFF;
        var b = rgb & 0xFF;
        return new RColor((byte)(r * tint.R / 255), (byte)(g * tint.G / 255), (byte)(b * tint.B / 255), tint.A);
    }

    private void Poly(uint rgb, Vector2 a, Vector2 b, Vector2 c) => Raylib.DrawTriangle(a, b, c, C(rgb));

    private void Poly(uint rgb, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var col = C(rgb);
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
        Raylib.DrawTriangle(tip, right, left, col);
        Raylib.DrawTriangle(shaftLeft, shaftRight, bottomRight, col);
        Raylib.DrawTriangle(shaftLeft, bottomRight, bottomLeft, col);
    }

    private void Circle(float x, float y, float r, uint rgb) => Raylib.DrawCircleV(V(x, y), r * size, C(rgb));

    private void Ring(float x, float y, float inner, float outer, float from, float to, uint rgb) =>
        Raylib.DrawRing(V(x, y), inner * size, outer * size, from + rotationDegrees, to + rotationDegrees, 36, C(rgb));

    private void Rect(float x, float y, float w, float h, uint rgb) => Poly(rgb, V(x, y), V(x + w, y), V(x + w, y + h), V(x, y + h));

    /// <summary>A rounded rectangle; it does not turn with the icon (only the glyphs that never turn use it).</summary>
    private void RoundRect(float x, float y, float w, float h, float r, uint rgb)
    {
        var p = V(x, y);
        var box = new Rectangle(p.X, p.Y, w * size, h * size);
        Raylib.DrawRectangleRounded(box, Math.Clamp(2 * r / MathF.Min(w, h), 0f, 1f), 8, C(rgb));
    }

    /// <summary>A rounded block made of a capsule fill, so it turns with the icon.</summary>
    private void RoundRectTurned(float x, float y, float w, float h, uint rgb)
    {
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
            Raylib.DrawCircleV(a, width * size / 2, col);
            Raylib.DrawCircleV(b, width * size / 2, col);
        }
    }

    private void Capsule(float x0, float y0, float x1, float y1, float radius, uint rgb) => Line(x0, y0, x1, y1, radius * 2, rgb);

    private void Star(float x, float y, float outer, float inner, uint rgb, int points = 5)
    {
        var col = C(rgb);
        var centre = V(x, y);
        var count = points * 2;
        for (var i = 0; i < count; i++)
        {
            var a0 = i * MathF.Tau / count;
            var a1 = (i + 1) * MathF.Tau / count;
            var r0 = i % 2 == 0 ? outer : inner;
            var r1 = i % 2 == 0 ? inner : outer;
            var p0 = V(x + MathF.Sin(a0) * r0, y - MathF.Cos(a0) * r0);
            var p1 = V(x + MathF.Sin(a1) * r1, y - MathF.Cos(a1) * r1);
            Raylib.DrawTriangle(centre, p0, p1, col);
        }
    }

    private void HeartShape(float x, float y, float s, uint rgb)
    {
        var r = s * 0.5f;
        Circle(x - r * 0.5f, y - r * 0.35f, r * 0.55f, rgb);
        Circle(x + r * 0.5f, y - r * 0.35f, r * 0.55f, rgb);
        Poly(rgb, V(x - r * 1.03f, y - r * 0.18f), V(x + r * 1.03f, y - r * 0.18f), V(x, y + r * 0.95f));
    }
}

/*
 * Keeps a colour as an immutable value: hex text is unpacked into float channels, and blending or
 * shading returns a new colour, with Shade going through Lerp to brighten.
 */
using System.Globalization;

namespace Platform;

/// <summary>An RGBA colour with components from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    public static Color Red => new(1, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        var h = hex.TrimStart('#');
        if (h.Length is not (6 or 8) || !uint.TryParse(h, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
        {
            throw new FormatException($"\"{hex}\" is not a colour of the form #RRGGBB or #RRGGBBAA");
        }
        if (h.Length == 6)
        {
            // Appends an opaque alpha byte, so DDE7EE becomes DDE7EEFF and both lengths unpack
            // with the same shifts below.
            v = (v << 8) | 0xFF;
        }
        return new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t)
    {
        // Shade passes f - 1 as t, so this clamp makes an f of 2 or more give white instead of
        // overshooting it.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>The colour scaled toward black (f below 1) or white (f above 1).</summary>
    public Color Shade(float f) => f <= 1
        ? new Color(R * f, G * f, B * f, A)
        : Lerp(this, White.WithAlpha(A), f - 1f);
}

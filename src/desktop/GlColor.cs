/*
 * Scales float channels to bytes; the overload with alpha fades only the A channel.
 */
using Raylib_cs;
using Color = Platform.Color;
using RColor = Raylib_cs.Color;

namespace Desktop;

/// <summary>Colour conversions between the engine and the library.</summary>
internal static class GlColor
{
    public static RColor From(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static RColor From(Color c, float alpha) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alpha));

    /// <summary>
    /// Out-of-range values stop at 0 or 255; 0.5 becomes 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}

using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Desktop;

/// <summary>
/// The soft shadow under a panel: three rounded layers, each wider and fainter, a little below the panel. Painted
/// once per corner size into a small texture and stretched as nine slices, so a shadow costs one batch of quads
/// instead of three full rounded shapes over the panel's whole area.
/// </summary>
internal sealed class ShadowSlices : IDisposable
{
    private const int Layers = 3;
    private const float LayerAlpha = 22f;
    private const int Supersample = 2;
    private const int MaxKept = 64;

    private static readonly RColor Shade = new(30, 40, 60, 255);

    private readonly Dictionary<(int Corner, int Spread), Slices> cache = new();

    /// <summary>One painted shadow: <see cref="Border"/> is the width of its corners, in screen pixels.</summary>
    private readonly record struct Slices(Texture2D Texture, float Border);

    /// <summary>Draws the shadow of a rounded box (screen pixels, top-left origin) at the interface scale.</summary>
    public void Draw(Rectangle box, float radius, float scale, float alpha)
    {
        // The corner that the library's rounded shape really draws: never more than half the shorter side.
        var corner = MathF.Min(radius, MathF.Min(box.Width, box.Height) / 2);
        var spread = Layers * 3f * scale;
        var key = ((int)MathF.Round(corner * 4), (int)MathF.Round(spread * 4));
        if (!cache.TryGetValue(key, out var slices))
        {
            if (cache.Count >= MaxKept)
            {
                Release();
            }
            slices = Paint(key.Item1 / 4f, key.Item2 / 4f);
            cache[key] = slices;
        }
        var outer = new Rectangle(box.X - spread, box.Y - spread + 10f * scale, box.Width + 2 * spread, box.Height + 2 * spread);
        DrawNine(slices, outer, new RColor(Shade.R, Shade.G, Shade.B, (byte)Math.Clamp(alpha * 255f, 0f, 255f)));
    }

    /// <summary>
    /// Paints the layers around a box of two corners and a two-pixel straight middle; the middle is what stretches.
    /// </summary>
    private static Slices Paint(float corner, float spread)
    {
        var inner = 2 * corner + 2;
        var size = inner + 2 * spread;
        var pixels = (int)MathF.Ceiling(size * Supersample);
        var target = Raylib.LoadRenderTexture(pixels, pixels);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new RColor(255, 255, 255, 0));
        PremultipliedBlend.Begin();
        for (var i = Layers; i >= 1; i--)
        {
            var grow = spread * i / Layers;
            var layer = new Rectangle((spread - grow) * Supersample, (spread - grow) * Supersample, (inner + 2 * grow) * Supersample, (inner + 2 * grow) * Supersample);
            var r = (corner + grow) * Supersample;
            var color = new RColor(255, 255, 255, (int)LayerAlpha);
            if (r < 0.5f * Supersample)
            {
                Raylib.DrawRectangleRec(layer, color);
            }
            else
            {
                Raylib.DrawRectangleRounded(layer, Math.Clamp(2f * r / layer.Width, 0f, 1f), 0, color);
            }
        }
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        // A render target reads upside down: turn it over once into a plain texture.
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        Raylib.ImageFlipVertical(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new Slices(texture, spread + corner);
    }

    /// <summary>Three columns by three rows: the corners keep their size, the edges and the middle stretch.</summary>
    private static void DrawNine(Slices slices, Rectangle outer, RColor tint)
    {
        var b = slices.Border;
        var sb = b * Supersample;
        var sm = 2f * Supersample;
        ReadOnlySpan<float> sourceAt = [0, sb, sb + sm];
        ReadOnlySpan<float> sourceSize = [sb, sm, sb];
        Span<float> xAt = [outer.X, outer.X + b, outer.X + outer.Width - b];
        Span<float> xSize = [b, MathF.Max(0, outer.Width - 2 * b), b];
        Span<float> yAt = [outer.Y, outer.Y + b, outer.Y + outer.Height - b];
        Span<float> ySize = [b, MathF.Max(0, outer.Height - 2 * b), b];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                if (xSize[col] <= 0 || ySize[row] <= 0)
                {
                    continue;
                }
                var source = new Rectangle(sourceAt[col], sourceAt[row], sourceSize[col], sourceSize[row]);
                var dest = new Rectangle(xAt[col], yAt[row], xSize[col], ySize[row]);
                Gfx.Texture(slices.Texture, source, dest, Vector2.Zero, 0f, tint);
            }
        }
    }

    private void Release()
    {
        foreach (var slices in cache.Values)
        {
            Raylib.UnloadTexture(slices.Texture);
        }
        cache.Clear();
    }

    public void Dispose() => Release();
}

using System.Numerics;
using Platform;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Desktop;

/// <summary>
/// Every icon of <see cref="Icons"/> painted once, large, into one texture (the first time a frame shows it), so an
/// image on screen is a single textured quad instead of dozens of shapes. It is filtered bilinear and has no mip
/// levels (they were never sampled, and making them for the whole atlas after each paint held up the frame). The cells
/// hold premultiplied colour: the soft edges that filtering makes stay clean, and an icon drawn see-through fades as a
/// whole instead of showing its overlapping parts.
/// </summary>
internal sealed class IconAtlas : IDisposable
{
    /// <summary>Pixels per cell: icons are painted at this size and filtered down to the size shown.</summary>
    private const int Cell = 256;

    /// <summary>Room around the unit square inside a cell, for shapes that reach past it and for the filtering.</summary>
    private const int Pad = 24;

    private const int Columns = 8;

    private readonly RenderTexture2D target;
    private readonly IconPainter painter = new();
    private readonly Dictionary<string, Rectangle> cells = new(StringComparer.Ordinal);
    private readonly HashSet<string> painted = new(StringComparer.Ordinal);
    private readonly List<string> wanted = new();

    /// <summary>An empty atlas: each icon is painted into its cell the first time a frame shows it.</summary>
    public IconAtlas()
    {
        var rows = (Icons.All.Length + Columns - 1) / Columns;
        target = Raylib.LoadRenderTexture(Columns * Cell, rows * Cell);
        var height = target.Texture.Height;
        for (var i = 0; i < Icons.All.Length; i++)
        {
            var x = i % Columns * Cell;
            var y = i / Columns * Cell;
            // A render target reads back upside down: the cell's source runs bottom to top.
            cells[Icons.All[i]] = new Rectangle(x, height - y - Cell, Cell, -Cell);
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new RColor(0, 0, 0, 0));
        Raylib.EndTextureMode();
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    /// <summary>Paints the icons this frame shows that the atlas lacks, all at once; call before the frame's drawing begins.</summary>
    public void Prepare(IReadOnlyList<UiGraphic> list)
    {
        wanted.Clear();
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is UiImage { Sprite.Length: > 0 } image && image.IsActiveAndEnabled)
            {
                Want(image.Sprite);
            }
        }
        Paint();
    }

    private void Want(string name)
    {
        if (!painted.Contains(name) && cells.ContainsKey(name) && !wanted.Contains(name))
        {
            wanted.Add(name);
        }
    }

    private void Paint()
    {
        if (wanted.Count == 0)
        {
            return;
        }
        Raylib.BeginTextureMode(target);
        Rlgl.DisableBackfaceCulling();
        PremultipliedBlend.Begin();
        var height = target.Texture.Height;
        foreach (var name in wanted)
        {
            var cell = cells[name];
            var y = height - cell.Y - Cell;
            painter.Draw(name, new Rectangle(cell.X + Pad, y + Pad, Cell - 2 * Pad, Cell - 2 * Pad), RColor.White);
            painted.Add(name);
        }
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        wanted.Clear();
    }

    /// <summary>True when the name is an icon of the atlas.</summary>
    public static bool Has(string name) => IconPainter.Has(name);

    /// <summary>Draws an icon centred in a screen box (top-left origin), turned by <paramref name="rotation"/> degrees clockwise.</summary>
    public void Draw(string name, Rectangle box, RColor tint, float rotation = 0f)
    {
        if (!cells.TryGetValue(name, out var source) || tint.A == 0)
        {
            return;
        }
        if (!painted.Contains(name))
        {
            // Not foreseen by Prepare (an icon drawn outside the frame's interface list): painted now, mid-frame.
            wanted.Clear();
            wanted.Add(name);
            Paint();
        }
        // The unit square fills the smaller side of the box; the cell's padding reaches out around it.
        var size = MathF.Min(box.Width, box.Height);
        var quad = size * Cell / (Cell - 2 * Pad);
        var centre = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
        var a = tint.A / 255f;
        var premultiplied = new RColor((byte)(tint.R * a), (byte)(tint.G * a), (byte)(tint.B * a), tint.A);
        Gfx.BeginBlend(BlendMode.AlphaPremultiply);
        Gfx.Texture(target.Texture, source, new Rectangle(centre.X, centre.Y, quad, quad), new Vector2(quad / 2, quad / 2), rotation, premultiplied);
        Gfx.EndBlend();
    }

    public void Dispose() => Raylib.UnloadRenderTexture(target);
}

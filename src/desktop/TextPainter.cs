/*
 * Loads a bold and a regular face once, then draws wrapped captions from them frame after frame.
 * Draw takes the caller's object as a key, fetches or rebuilds that object's layout, and hands
 * each line to Gfx at the size the layout settled on. EndFrame must run once per drawn frame,
 * because its counter is the clock by which unused layouts are dropped. The window has to be open
 * from construction until Dispose, as the fonts live in textures.
 */
using System.Numerics;
using Platform;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Desktop;

/// <summary>
/// Type in the interface: a TrueType system font (the first of a few common faces found, the library's own font
/// otherwise), word wrapping with the layout kept until the text, size or width changes, alignment and an outline.
/// </summary>
internal sealed class TextPainter : IDisposable
{
    /// <summary>Where common systems keep a clear sans-serif face: bold first, then regular.</summary>
    private static readonly (string Bold, string Regular)[] SystemFonts =
    [
        ("/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf"),
        ("/usr/share/fonts/TTF/DejaVuSans-Bold.ttf", "/usr/share/fonts/TTF/DejaVuSans.ttf"),
        ("/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf", "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf"),
        ("/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf"),
        ("/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf", "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf"),
        ("/System/Library/Fonts/Supplemental/Arial Bold.ttf", "/System/Library/Fonts/Supplemental/Arial.ttf"),
        (@"C:\Windows\Fonts\arialbd.ttf", @"C:\Windows\Fonts\arial.ttf"),
    ];
    private const int AtlasSize = 64;
    private const float LineSpacing = 1.12f;

    /// <summary>
    /// One step to each of the eight neighbours. The diagonal steps are not normalised, so the
    /// outline reaches about 1.41 times the thickness at corners.
    /// </summary>
    private static readonly Vector2[] OutlineOffsets =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    private readonly Font bold;
    private readonly Font regular;
    /// <summary>
    /// True only for fonts loaded from a file; the built-in font belongs to the library and Dispose
    /// must leave it alone.
    /// </summary>
    private readonly bool ownFonts;
    /// <summary>
    /// Keyed by identity, not equality, so two owners that compare equal still keep separate
    /// layouts. An entry holds its owner in memory until EndFrame drops it.
    /// </summary>
    private readonly Dictionary<object, Layout> layouts = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> stale = new();
    private int frame;

    private sealed class Layout
    {
        public string Text = "";
        /// <summary>
        /// The size asked for, not the shrunk one. It is part of the cache key with Text, Width and
        /// Bold; storing the shrunk size here would miss the cache on every call.
        /// </summary>
        public float Size;
        public float Width;
        public bool Bold;

        /// <summary>The size the lines were laid out and are drawn at: below <see cref="Size"/> when a word did not fit.</summary>
        public float DrawSize;
        public int LastFrame;
        public readonly List<string> Lines = new();
        /// <summary>
        /// Runs parallel to Lines: entry i is the width of line i at DrawSize, which Draw uses for
        /// alignment.
        /// </summary>
        public readonly List<float> Widths = new();
    }

    public TextPainter(EngineLog log)
    {
        foreach (var (boldPath, regularPath) in SystemFonts)
        {
            // The bold file decides: a pair whose bold face is missing is passed over even if its
            // regular face exists. A missing regular face reuses the bold Font, which Dispose
            // later recognises by its texture.
            if (TryLoad(boldPath) is { } b)
            {
                bold = b;
                regular = TryLoad(regularPath) ?? b;
                ownFonts = true;
                log.Info($"Interface font: {boldPath}");
                return;
            }
        }
        log.Warning("No TrueType system font found (DejaVu, Liberation, Noto or Arial): using the library's built-in font");
        bold = Raylib.GetFontDefault();
        regular = bold;
    }

    private static Font? TryLoad(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        // Only these characters get a glyph in the atlas, so a new symbol in the game's texts must
        // be added to Codepoints first.
        var codepoints = Codepoints();
        var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font))
        {
            return null;
        }
        // Text is mostly drawn smaller than the atlas: mipmaps and trilinear filtering keep it smooth.
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>Printable ASCII, Latin-1 and the few symbols the game's texts use.</summary>
    internal static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }
        for (var c = 160; c < 256; c++)
        {
            list.Add(c);
        }
        // The cast works because each symbol here is a single UTF-16 unit; one beyond U+FFFF would
        // split into two surrogates. Distinct then removes ×, which the Latin-1 range already
        // holds.
        list.AddRange("€•…–—‘’“”‹›★☆✓✔✕×←→↑↓♥♪⏸▶".Select(static ch => (int)ch));
        return list.Distinct().ToArray();
    }

    public Font FontFor(bool isBold) => isBold ? bold : regular;

    /// <summary>The width of one line of text in pixels.</summary>
    public float Measure(string text, float size, bool isBold = true) =>
        Raylib.MeasureTextEx(FontFor(isBold), text, size, Spacing(size)).X;

    /// <summary>
    /// Proportional to the size, so a line's width scales linearly with it, which the shrink step
    /// in LayoutOf relies on. Measuring and drawing must share this value or alignment drifts.
    /// </summary>
    private static float Spacing(float size) => size * 0.02f;

    /// <summary>Draws text wrapped into a box (top-left origin), centred vertically.</summary>
    public void Draw(object owner, string text, Rectangle box, float size, TextAlign align, bool isBold, RColor color, RColor? outline)
    {
        // Skipped text does not touch its layout, so a caption that stays invisible ages and is
        // forgotten.
        if (text.Length == 0 || size < 1f || color.A == 0)
        {
            return;
        }
        var layout = LayoutOf(owner, text, size, box.Width, isBold);
        size = layout.DrawSize;
        var font = FontFor(isBold);
        var lineHeight = size * LineSpacing;
        // Centres the block of lines, then each glyph row within its line. Two lines of size 20 in
        // a box 100 high: lines are 22.4, the block 44.8, so y starts at 27.6 + 1.2 = 28.8. Text
        // taller than the box overflows equally above and below.
        var y = box.Y + (box.Height - lineHeight * layout.Lines.Count) / 2 + (lineHeight - size) / 2;
        var thickness = MathF.Max(1.2f, size * 0.06f);
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var x = align switch
            {
                TextAlign.Left => box.X,
                TextAlign.Right => box.X + box.Width - layout.Widths[i],
                _ => box.X + (box.Width - layout.Widths[i]) / 2,
            };
            // Only the drawn position is rounded to whole pixels; y keeps its fraction, so
            // rounding errors do not add up over many lines.
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            if (outline is { } o)
            {
                // The outline is eight shifted copies of the line, drawn before the face so that
                // the face covers their middle.
                foreach (var offset in OutlineOffsets)
                {
                    Gfx.Text(font, layout.Lines[i], at + offset * thickness, size, Spacing(size), o);
                }
            }
            Gfx.Text(font, layout.Lines[i], at, size, Spacing(size), color);
            y += lineHeight;
        }
    }

    private Layout LayoutOf(object owner, string text, float size, float width, bool isBold)
    {
        if (!layouts.TryGetValue(owner, out var layout))
        {
            layout = new Layout();
            layouts[owner] = layout;
        }
        // Marked before the cache check, so a hit also keeps the layout alive.
        layout.LastFrame = frame;
        if (layout.Text == text && layout.Size == size && layout.Width == width && layout.Bold == isBold)
        {
            return layout;
        }
        layout.Text = text;
        layout.Size = size;
        layout.Width = width;
        layout.Bold = isBold;
        WrapAll(text, size, width, isBold, layout);
        // A word wider than its box would spill over its neighbours (a button's icon, the next button): shrink to fit.
        var widest = layout.Widths.Count > 0 ? layout.Widths.Max() : 0f;
        if (width > 0 && widest > width)
        {
            // One pass is enough, since widths follow the size: a word 125 wide at size 40 in a
            // box of 100 is laid out again at 32. The text is wrapped afresh because the line
            // breaks may differ.
            WrapAll(text, size * width / widest, width, isBold, layout);
        }
        return layout;
    }

    private void WrapAll(string text, float size, float width, bool isBold, Layout layout)
    {
        layout.DrawSize = size;
        layout.Lines.Clear();
        layout.Widths.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            Wrap(paragraph, size, width, isBold, layout);
        }
    }

    /// <summary>
    /// Greedy wrapping: words join the line until the next would pass the width. The first word is
    /// taken unmeasured, so an overlong word gets a line of its own. Leading spaces vanish, while
    /// double spaces inside a line survive as empty words.
    /// </summary>
    private void Wrap(string paragraph, float size, float width, bool isBold, Layout layout)
    {
        var words = paragraph.Split(' ');
        var line = "";
        foreach (var word in words)
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Measure(candidate, size, isBold) > width)
            {
                Add(line);
                line = word;
            }
            else
            {
                line = candidate;
            }
        }
        // Also runs for an empty paragraph, so a blank line in the text keeps its height.
        Add(line);

        void Add(string text)
        {
            layout.Lines.Add(text);
            layout.Widths.Add(Measure(text, size, isBold));
        }
    }

    /// <summary>Forgets the layouts of texts not drawn for a while (their objects are gone or hidden).</summary>
    public void EndFrame()
    {
        frame++;
        // Sweeps once in 600 frames, so an unused layout lasts 601 to 1200 frames: last used at
        // 599 it goes at 1200, last used at 600 it goes at 1800.
        if (frame % 600 != 0)
        {
            return;
        }
        stale.Clear();
        foreach (var (owner, layout) in layouts)
        {
            if (frame - layout.LastFrame > 600)
            {
                stale.Add(owner);
            }
        }
        foreach (var owner in stale)
        {
            layouts.Remove(owner);
        }
    }

    public void Dispose()
    {
        if (ownFonts)
        {
            Raylib.UnloadFont(bold);
            // When both faces are the same Font, a second unload would free the same texture
            // twice.
            if (regular.Texture.Id != bold.Texture.Id)
            {
                Raylib.UnloadFont(regular);
            }
        }
    }
}

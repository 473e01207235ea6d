/*
 * Keeps the last 120 frame times in a ring and draws them as bars under a short caption. Record is
 * meant to be called once per frame and fills the ring even while hidden, so the graph has its
 * history when Visible turns on; Draw only reads what Record left.
 */
using System.Globalization;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Desktop;

/// <summary>The F3 overlay: frame, update and render times with a graph of the last frames, draw calls and triangles.</summary>
internal sealed class FrameOverlay
{
    private const int History = 120;

    private readonly double[] frameMs = new double[History];
    private readonly object key = new();
    private readonly TextPainter text;
    /// <summary>
    /// The slot written next, which is also the oldest one once the ring is full.
    /// </summary>
    private int next;
    private int sinceText;
    private string caption = "";

    public FrameOverlay(TextPainter text) => this.text = text;

    public bool Visible { get; set; }

    public void Record(double frame, double update, double render, int drawCalls, int triangles)
    {
        frameMs[next] = frame;
        next = (next + 1) % History;
        if (Visible && (++sinceText >= 15 || caption.Length == 0))
        {
            // Refreshed four times a second: the text is readable and the overlay allocates little.
            sinceText = 0;
            // The floor of 0.001 ms avoids dividing by zero.
            caption = string.Create(CultureInfo.InvariantCulture, $"{1000.0 / Math.Max(frame, 0.001):F0} fps  frame {frame:F1} ms\nupdate {update:F2} ms  render {render:F2} ms\n{drawCalls} draws  {triangles} tris");
        }
    }

    public void Draw()
    {
        if (!Visible)
        {
            return;
        }
        var box = new Rectangle(8, 8, 300, 124);
        Gfx.RoundRect(box, 0.12f, 0, new RColor(20, 24, 32, 200));
        text.Draw(key, caption, new Rectangle(18, 12, 280, 64), 15, Platform.TextAlign.Left, false, RColor.White, null);
        var graphTop = 82f;
        // A guide at 16.7 ms, one frame at 60 fps: 122 - 20.04, cut to y = 101.
        Gfx.Line(16, (int)(graphTop + 40 - 16.7f * 1.2f), 300, (int)(graphTop + 40 - 16.7f * 1.2f), new RColor(255, 255, 255, 60));
        for (var i = 0; i < History; i++)
        {
            // Starts at the oldest entry, so time runs left to right.
            var ms = frameMs[(next + i) % History];
            // At 1.2 pixels per ms, bars reach the 40-pixel cap at about 33 ms.
            var barH = (float)Math.Min(40, ms * 1.2);
            var color = ms > 20 ? new RColor(239, 83, 80, 255) : new RColor(129, 199, 132, 255);
            Gfx.Rect(new Rectangle(16 + i * 2.35f, graphTop + 40 - barH, 1.6f, barH), color);
        }
    }
}

namespace Game;

/// <summary>
/// Keeps a box of the world (the match's table with its heap of goods, the start-up's still life, the terrace's house
/// and deck) between two pieces of the interface, whatever the window's shape: the camera keeps its angle and moves
/// nearer or back, up or down, until the box fills the space left between them. The game's area changes only between
/// touches, so nothing moves under a finger.
/// </summary>
public sealed class FramedView : Component
{
    /// <summary>The box to keep in view, in world space.</summary>
    public Bounds Box;

    /// <summary>How much higher the box reaches now (goods heaped over a table); read every frame.</summary>
    public Func<float> Lift = static () => 0f;

    /// <summary>The interface piece the box stays below.</summary>
    public UiRect? Above;

    /// <summary>The interface piece the box stays above.</summary>
    public UiRect? Below;

    /// <summary>A piece the box also stays above while there is one (the match tutorial's caption); read every frame.</summary>
    public Func<UiRect?> AlsoBelow = static () => null;

    /// <summary>Space kept between the box and the interface, in reference pixels.</summary>
    public float Margin = 16f;

    /// <summary>The least share of the view's height the box is given, should the interface leave less.</summary>
    private const float LeastShare = 0.15f;

    private readonly Vector3[] corners = new Vector3[8];
    private Vector3 home;
    private (Rect View, float Top, float Bottom, float Lift) framedFor;

    public override int ExecutionOrder => -200;

    /// <summary>The screen band (pixels, origin bottom-left) the box is kept inside: bottom and top edges.</summary>
    private (float Bottom, float Top) Band()
    {
        var view = Camera.Viewport;
        var k = Canvas.ScaleFactor;
        var top = (Above.Live()?.ScreenRect.Y ?? view.YMax) - Margin * k;
        var bottom = (Below.Live()?.ScreenRect.YMax ?? view.Y) + Margin * k;
        if (AlsoBelow().Live() is { } also)
        {
            bottom = MathF.Max(bottom, also.ScreenRect.YMax + Margin * k);
        }
        top = MathF.Min(top, view.YMax);
        bottom = MathF.Max(bottom, view.Y);
        if (top - bottom < view.Height * LeastShare)
        {
            var middle = (top + bottom) / 2;
            bottom = MathF.Max(view.Y, middle - view.Height * LeastShare / 2);
            top = bottom + view.Height * LeastShare;
        }
        return (bottom, top);
    }

    protected override void OnStarted()
    {
        home = Transform.Position;
        Frame();
    }

    protected override void OnFrame() => Frame();

    private void Frame()
    {
        var camera = GetComponent<Camera>();
        if (camera == null)
        {
            return;
        }
        var (bottom, top) = Band();
        var key = (Camera.Viewport, top, bottom, Lift());
        if (key == framedFor)
        {
            return;
        }
        framedFor = key;
        Fit(camera, bottom, top, key.Item4);
    }

    private void Fit(Camera camera, float bottom, float top, float lift)
    {
        var view = Camera.Viewport;
        var t = Transform;
        t.Position = home;
        var forward = t.Forward;
        var up = t.Up;
        var right = t.Right;
        // The half extents of the view one unit ahead, as the camera draws it for this window.
        var centre = camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 1f));
        var tanY = Vector3.Dot(camera.ViewportToWorldPoint(new Vector3(0.5f, 1f, 1f)) - centre, up);
        var tanX = Vector3.Dot(camera.ViewportToWorldPoint(new Vector3(1f, 0.5f, 1f)) - centre, right);
        var yLo = (bottom - view.Y) / view.Height;
        var yHi = (top - view.Y) / view.Height;
        var side = Margin * Canvas.ScaleFactor / view.Width;
        var xLo = side;
        var xHi = 1f - side;
        var box = Bounds.FromMinMax(Box.Min, Box.Max + new Vector3(0, lift, 0));
        for (var i = 0; i < 8; i++)
        {
            corners[i] = box.Center + new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f) * box.Size;
        }
        // Perspective makes one step inexact; a few steps settle it well under a pixel.
        for (var step = 0; step < 8; step++)
        {
            var (minX, maxX, minY, maxY) = Span(t.Position, forward, right, up, tanX, tanY);
            var scale = Math.Clamp(MathF.Min((yHi - yLo) / (maxY - minY), (xHi - xLo) / (maxX - minX)), 0.25f, 4f);
            var depth = Vector3.Dot(box.Center - t.Position, forward);
            var position = t.Position + forward * (depth - depth / scale);
            (minX, maxX, minY, maxY) = Span(position, forward, right, up, tanX, tanY);
            depth = Vector3.Dot(box.Center - position, forward);
            position += up * (((minY + maxY) - (yLo + yHi)) * tanY * depth);
            position += right * (((minX + maxX) - (xLo + xHi)) * tanX * depth);
            t.Position = position;
        }
    }

    /// <summary>The corners' extent in viewport units (0..1) seen from a point.</summary>
    private (float MinX, float MaxX, float MinY, float MaxY) Span(Vector3 from, Vector3 forward, Vector3 right, Vector3 up, float tanX, float tanY)
    {
        var minX = float.MaxValue;
        var maxX = float.MinValue;
        var minY = float.MaxValue;
        var maxY = float.MinValue;
        foreach (var c in corners)
        {
            var d = c - from;
            var z = MathF.Max(Vector3.Dot(d, forward), 0.01f);
            var x = Vector3.Dot(d, right) / (z * tanX) * 0.5f + 0.5f;
            var y = Vector3.Dot(d, up) / (z * tanY) * 0.5f + 0.5f;
            minX = MathF.Min(minX, x);
            maxX = MathF.Max(maxX, x);
            minY = MathF.Min(minY, y);
            maxY = MathF.Max(maxY, y);
        }
        return (minX, maxX, minY, maxY);
    }
}

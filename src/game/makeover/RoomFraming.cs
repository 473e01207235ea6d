namespace Game;

/// <summary>
/// Keeps a room's floor and walls in the part of the game's area that the interface leaves free, in a window of any
/// shape and with any banner showing. The room keeps the look it has in a portrait window: the camera draws as if
/// the window were a portrait frame, sized and placed so the room, as seen from its main view, sits between the
/// pieces above and below it. Every view the rig glides to is drawn through the same frame, so a close-up of an
/// item keeps its place too. The game's area changes only between touches, so nothing moves under a finger.
/// </summary>
public sealed class RoomFraming : Component
{
    /// <summary>The corners of the room's floor and the tops of its walls, in world space.</summary>
    public Vector3[] Outline = [];

    /// <summary>The interface pieces the room stays below (shown or not, so it does not jump when a hint comes).</summary>
    public List<UiRect> Above = [];

    /// <summary>The interface pieces the room stays above.</summary>
    public List<UiRect> Below = [];

    /// <summary>Space kept between the room and the interface, in reference pixels.</summary>
    public float Margin = 16f;

    /// <summary>The least share of the area's height the room is given, should the interface leave less.</summary>
    private const float LeastShare = 0.25f;

    /// <summary>The portrait frame the rooms are laid out for, in reference pixels.</summary>
    private static readonly Rect Portrait = new(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    private Rect roomInPortrait;
    private Rect? framedFor;
    private Rect frame;

    public override int ExecutionOrder => -200;

    protected override void OnStarted()
    {
        if (GetComponent<Camera>().Live() is not { } camera)
        {
            return;
        }
        // Where the room lies in the portrait frame from the main view.
        camera.Framing = static _ => Portrait;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in Outline)
        {
            var p = camera.WorldToScreenPoint(corner);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        max = Vector2.Max(max, min + Vector2.One);
        roomInPortrait = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        framedFor = null;
        camera.Framing = Frame;
    }

    private Rect Frame(Rect area)
    {
        if (area != framedFor)
        {
            framedFor = area;
            frame = Fit(area);
        }
        return frame;
    }

    /// <summary>The portrait frame, in screen pixels, that puts the room between the pieces around it.</summary>
    private Rect Fit(Rect area)
    {
        var m = Margin * Canvas.ScaleFactor;
        var top = area.YMax - m;
        var bottom = area.Y + m;
        var least = area.Height * LeastShare;
        float Scale() => MathF.Min((area.Width - 2 * m) / roomInPortrait.Width, MathF.Max(top - bottom, least) / roomInPortrait.Height);
        // A piece beside the room (a corner button in a wide window) does not limit it; as the room shrinks under one
        // piece it may clear another, so the band only ever narrows and settles in a few passes.
        for (var pass = 0; pass < 4; pass++)
        {
            var half = roomInPortrait.Width * Scale() / 2;
            var (left, right) = (area.Center.X - half, area.Center.X + half);
            foreach (var piece in Above)
            {
                if (Across(piece, left, right) is { } r && r.Y - m > bottom + least)
                {
                    top = MathF.Min(top, r.Y - m);
                }
            }
            foreach (var piece in Below)
            {
                if (Across(piece, left, right) is { } r && r.YMax + m < top - least)
                {
                    bottom = MathF.Max(bottom, r.YMax + m);
                }
            }
        }
        // The room's middle goes to the middle of the band, across and up.
        var scale = Scale();
        var x = area.Center.X - roomInPortrait.Center.X * scale;
        var y = (top + bottom) / 2 - roomInPortrait.Center.Y * scale;
        return new Rect(x, y, Portrait.Width * scale, Portrait.Height * scale);
    }

    /// <summary>A piece's screen rectangle when it reaches over the span between two screen columns.</summary>
    private static Rect? Across(UiRect piece, float left, float right)
    {
        if (piece.Live() is not { } live)
        {
            return null;
        }
        var r = live.ScreenRect;
        return r.X < right && r.XMax > left ? r : null;
    }
}

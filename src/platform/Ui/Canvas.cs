namespace Platform;

/// <summary>
/// The root of an interface tree, drawn above the 3D view. Layout is in reference pixels of a 1080 × 1920 portrait
/// screen, scaled uniformly to fit the window.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The reference resolution's width.</summary>
    public const float ReferenceWidth = 1080f;

    /// <summary>The reference resolution's height.</summary>
    public const float ReferenceHeight = 1920f;

    /// <summary>Canvases draw in ascending order; a higher order is drawn on top and takes presses first.</summary>
    public int SortOrder { get; set; }

    /// <summary>
    /// Lays out over the whole window, under the ads' bands too: only the ads' own views and cards do. Every other
    /// canvas keeps to <see cref="ScreenRect"/>.
    /// </summary>
    public bool FullWindow { get; set; }

    /// <summary>Screen pixels per reference pixel of the game's area.</summary>
    public static float ScaleFactor => ScaleOf(ScreenRect);

    /// <summary>
    /// The game's area in screen pixels: the window less the bands of the banners and MRECs showing, as a phone
    /// layout keeps clear of a banner's inset. The interface and the 3D view stay inside it.
    /// </summary>
    public static Rect ScreenRect => Engine.Current.Ui.GameArea;

    /// <summary>The whole window in screen pixels.</summary>
    public static Rect WindowRect
    {
        get
        {
            var s = Engine.Current.Input.ScreenSize;
            return new Rect(0, 0, s.X, s.Y);
        }
    }

    /// <summary>The area this canvas lays out in.</summary>
    public Rect Area => FullWindow ? WindowRect : ScreenRect;

    /// <summary>
    /// The smallest scale the interface is drawn at, so its smallest captions (about 25 reference pixels) stay
    /// readable, at 10 screen pixels or more. A window too low for the whole 1920-pixel portrait at this scale lays
    /// the interface out on a shorter canvas instead (its top and bottom rows come closer); the window keeps a
    /// minimum width and height (<see cref="MinimumWindow"/>) so the rest always fits.
    /// </summary>
    public const float MinScale = 0.4f;

    /// <summary>The smallest window the interface fits at <see cref="MinScale"/>: the full width, 3/4 of the height.</summary>
    public static readonly System.Numerics.Vector2 MinimumWindow = new(ReferenceWidth * MinScale, ReferenceHeight * 0.75f * MinScale);

    /// <summary>Screen pixels per reference pixel inside an area (never below <see cref="MinScale"/>).</summary>
    public static float ScaleOf(Rect area) => MathF.Max(MinScale, MathF.Min(area.Width / ReferenceWidth, area.Height / ReferenceHeight));
}

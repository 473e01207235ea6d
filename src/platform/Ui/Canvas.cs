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

    /// <summary>Screen pixels per reference pixel.</summary>
    public static float ScaleFactor
    {
        get
        {
            var s = Engine.Current.Input.ScreenSize;
            return MathF.Min(s.X / ReferenceWidth, s.Y / ReferenceHeight);
        }
    }

    /// <summary>The canvas area in screen pixels: the whole window.</summary>
    public static Rect ScreenRect
    {
        get
        {
            var s = Engine.Current.Input.ScreenSize;
            return new Rect(0, 0, s.X, s.Y);
        }
    }
}

namespace Game;

/// <summary>
/// Keeps a hint hand beside an interface button of another display, wherever that display put it: the hand and
/// the button live on different canvases, so the hand follows the button on screen.
/// </summary>
public sealed class PointAtButton : Component
{
    /// <summary>Finds the button once the display exists; the button is built after the hints.</summary>
    public Func<GameObject?> button = () => null;

    /// <summary>
    /// Where the hand sits from the button's centre, in reference pixels: just past the button's right end, its
    /// finger at the edge, so the price written at that end stays readable.
    /// </summary>
    public Vector2 offset = new(300, -20);

    protected override void OnLateFrame()
    {
        var target = button();
        var rect = target != null ? target.GetComponent<UiRect>() : null;
        if (rect != null)
        {
            UiPlacement.MoveTo(GameObject, rect.ScreenRect.Center + offset * Canvas.ScaleFactor);
        }
    }
}

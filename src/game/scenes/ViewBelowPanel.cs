namespace Game;

/// <summary>
/// Keeps what a camera looks at (the middle of its view: the girl while she talks) clear of a panel along the top
/// while that panel shows. Where the space under the panel is short, the view is composed for that space instead:
/// smaller, and with its middle in the middle of it. Where there is room the view is left as it is.
/// </summary>
public sealed class ViewBelowPanel : Component
{
    /// <summary>The panel to keep clear of.</summary>
    public UiRect? Panel;

    /// <summary>The share of the view's height, about its middle, that must stay clear.</summary>
    public float Subject = 0.5f;

    /// <summary>Space kept under the panel, in reference pixels.</summary>
    public float Margin = 16f;

    protected override void OnStarted()
    {
        if (GetComponent<Camera>().Live() is { } camera)
        {
            camera.Framing = Frame;
        }
    }

    private Rect Frame(Rect view)
    {
        if (Panel.Live() is not { } panel || !panel.GameObject.ActiveInHierarchy)
        {
            return view;
        }
        var below = panel.ScreenRect.Y - Margin * Canvas.ScaleFactor;
        if (view.Center.Y + view.Height * Subject / 2 <= below)
        {
            return view;
        }
        var space = MathF.Max(below - view.Y, view.Height * 0.2f);
        var height = MathF.Min(view.Height, space / Subject);
        var width = height * view.Width / view.Height;
        return new Rect(view.Center.X - width / 2, view.Y + space / 2 - height / 2, width, height);
    }
}

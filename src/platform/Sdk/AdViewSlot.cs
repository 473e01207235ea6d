using System.Numerics;

namespace Platform;

/// <summary>One banner or MREC view: visible on screen while it is shown and has an ad loaded.</summary>
public sealed class AdViewSlot
{
    private readonly Transform parent;
    private readonly Action onClicked;
    private GameObject? root;
    private bool shown;
    private AdCreative? creative;
    private bool collapsed;

    internal AdViewSlot(string name, Transform parent, AdViewPosition position, Vector2 sizePoints, bool collapsible, Action onClicked)
    {
        Name = name;
        this.parent = parent;
        Position = position;
        SizePoints = sizePoints;
        Collapsible = collapsible;
        this.onClicked = onClicked;
    }

    public string Name { get; }

    public AdViewPosition Position { get; }

    /// <summary>The view's size in points (a collapsible banner opens taller, then folds to this).</summary>
    public Vector2 SizePoints { get; }

    /// <summary>A collapsible banner opens taller, with a button that folds it down.</summary>
    public bool Collapsible { get; internal set; }

    /// <summary>Whether the app asked for the view to show.</summary>
    public bool Shown
    {
        get => shown;
        set
        {
            shown = value;
            Refresh();
        }
    }

    /// <summary>The ad in the view, or null until one has loaded.</summary>
    public AdCreative? Creative
    {
        get => creative;
        internal set
        {
            creative = value;
            Rebuild();
        }
    }

    /// <summary>True when the view is drawn now.</summary>
    public bool IsVisible => root != null && root.ActiveSelf;

    /// <summary>The view's button, for tests and the autoplay: a click on the ad.</summary>
    public UiButton? Button => root.Live()?.GetComponent<UiButton>();

    /// <summary>The fold button of a collapsible banner that is still open tall, else null.</summary>
    public UiButton? CollapseButton { get; private set; }

    /// <summary>Whether the view sits at the bottom edge (else at the top).</summary>
    public bool AtBottom => Position is AdViewPosition.Bottom or AdViewPosition.BottomCenter;

    /// <summary>Where the view is drawn now in screen pixels, or null while it is not drawn.</summary>
    public Rect? ScreenRect => IsVisible && root!.ActiveInHierarchy ? root.GetComponent<UiRect>()!.ScreenRect : null;

    /// <summary>Folds the banner down to its small size if it is collapsible and still open tall.</summary>
    public void Fold()
    {
        if (CollapseButton != null)
        {
            Collapse();
        }
    }

    internal void Destroy()
    {
        if (root != null)
        {
            GameObject.Destroy(root);
        }
        root = null;
    }

    private void Refresh()
    {
        if (root != null)
        {
            root.SetActive(shown && creative is not null);
        }
    }

    private void Rebuild()
    {
        Destroy();
        CollapseButton = null;
        if (creative is null)
        {
            return;
        }
        var k = AdViewLayer.PixelsPerPoint;
        var tall = Collapsible && !collapsed;
        var size = (tall ? SizePoints with { Y = SizePoints.Y * 4 } : SizePoints) * k;
        var anchor = AtBottom ? new Vector2(0.5f, 0f) : new Vector2(0.5f, 1f);
        var panel = AdUi.Panel(Name, parent, anchor, Vector2.Zero, size, Color.White, 8);
        root = panel.GameObject;
        root.AddComponent<UiButton>().AddListener(onClicked);
        var big = size.Y > 300;
        if (big)
        {
            var art = AdUi.Panel("Art", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0, -14), new Vector2(size.X - 28, size.Y * 0.55f), creative.Color, 20);
            art.Shadow = false;
            UiBuild.Image("Picture", art.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size.Y * 0.35f), creative.Icon, Color.White);
            UiBuild.Text("Title", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0, size.Y * 0.27f), new Vector2(size.X - 40, 70), creative.Title, 54, AdUi.Ink);
            UiBuild.Text("Action", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0, size.Y * 0.08f), new Vector2(size.X - 40, 60), creative.Action + " ›", 42, creative.Color.Shade(0.8f));
        }
        else
        {
            var art = AdUi.Panel("Art", panel.Transform, new Vector2(0f, 0.5f), new Vector2(14, 0), new Vector2(size.Y - 28, size.Y - 28), creative.Color, 16);
            art.Shadow = false;
            UiBuild.Image("Picture", art.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size.Y * 0.55f), creative.Icon, Color.White);
            var title = UiBuild.Text("Title", panel.Transform, new Vector2(0f, 0.5f), new Vector2(size.Y + 10, 14), new Vector2(size.X - size.Y - 260, 56), creative.Title, 44, AdUi.Ink);
            title.Align = TextAlign.Left;
            var tagline = UiBuild.Text("Tagline", panel.Transform, new Vector2(0f, 0.5f), new Vector2(size.Y + 10, -34), new Vector2(size.X - size.Y - 260, 40), creative.Tagline, 30, AdUi.Ink.WithAlpha(0.7f));
            tagline.Align = TextAlign.Left;
            var cta = AdUi.Panel("Action", panel.Transform, new Vector2(1f, 0.5f), new Vector2(-20, 0), new Vector2(220, Math.Min(90, size.Y - 30)), creative.Color.Shade(0.85f), 30);
            UiBuild.Text("Caption", cta.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(210, 80), creative.Action, 34, Color.White).Outline = true;
        }
        AdUi.AdBadge(panel.Transform, new Vector2(0f, 1f), new Vector2(6, -6), 0.8f);
        if (tall)
        {
            var fold = CollapseButton = AdUi.Button("Collapse", panel.Transform, new Vector2(1f, 1f), new Vector2(-8, -8), new Vector2(90, 90), "", AdUi.Ink.WithAlpha(0.7f), Collapse);
            UiBuild.Image("Icon", fold.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50), Icons.Close, Color.White);
        }
        Refresh();
    }

    private void Collapse()
    {
        collapsed = true;
        Rebuild();
    }
}

namespace Platform;

/// <summary>A drawable interface element on an object that has a <see cref="UiRect"/>.</summary>
public abstract class UiGraphic : Component
{
    /// <summary>The tint or fill colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>When true a press on this element is taken by the interface even if nothing reacts to it.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>A full-screen backdrop of a card that must be answered: the back button does not reach below it.</summary>
    public bool Modal { get; set; }

    /// <summary>
    /// A panel that takes presses opening on the game's interface (a bar, a card, the dialogue) folds an open
    /// collapsible banner, as a tap outside it does; the ads' own views and cards do not.
    /// </summary>
    protected internal override void OnActivated()
    {
        if (BlocksPointer && GetComponentInParent<Canvas>().Live() is { FullWindow: false })
        {
            GameObject.Scene.Runtime.Ui.PanelOpened();
        }
    }

    /// <summary>The element's layout.</summary>
    public UiRect Rect => GameObject.GetComponent<UiRect>().Live() ?? throw new InvalidOperationException($"{Name} has no UiRect");
}

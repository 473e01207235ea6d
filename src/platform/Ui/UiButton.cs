namespace Platform;

/// <summary>
/// A pressable element. A click is a press and a release over the same button while it is interactable; the button
/// bounces when pressed. Listeners run in the frame's input stage.
/// </summary>
public sealed class UiButton : Component
{
    private readonly List<Action> listeners = new();

    /// <summary>A button that is not interactable draws greyed and ignores presses (but still takes them).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>What the button does for the back button (Escape in the window).</summary>
    public BackRole Back { get; set; }

    /// <summary>True while the pointer that pressed it is still down.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Adds a click listener.</summary>
    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Runs the click as if the player pressed and released the button.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return;
        }
        GameObject.Scene.Runtime.Ui.RaiseClicked(this);
        foreach (var l in listeners.ToArray())
        {
            l();
        }
    }

    /// <summary>The layout of the button's object.</summary>
    public UiRect Rect => GameObject.GetComponent<UiRect>().Live() ?? throw new InvalidOperationException($"{Name} has no UiRect");
}

namespace Platform;

/// <summary>
/// What a button does for the phone's back button. A back press clicks the topmost interactable
/// <see cref="Close"/> button on screen; when none is open it clicks the screen's <see cref="Screen"/> button (the
/// pause button, say). A full-screen blocker with no close button under it swallows the press: a card that must
/// be answered is not dismissed by the back button.
/// </summary>
public enum BackRole
{
    /// <summary>Not a back target.</summary>
    None,

    /// <summary>Closes the panel or bar it sits on.</summary>
    Close,

    /// <summary>The screen's own answer when nothing is open (opens the pause card, or leaves a screen without one).</summary>
    Screen,
}

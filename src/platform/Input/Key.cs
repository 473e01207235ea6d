namespace Platform;

/// <summary>Keyboard keys the game reads: W A S D move a camera where a scene lets them; Back is the phone's back button.</summary>
public enum Key
{
    None,
    W,
    A,
    S,
    D,

    /// <summary>The phone's back button (Escape in the window): see <see cref="BackRole"/>.</summary>
    Back,
}

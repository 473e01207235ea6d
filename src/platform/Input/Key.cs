namespace Platform;

/// <summary>Keyboard keys the game reads: W A S D move a camera where a scene lets them.</summary>
public enum Key
{
    None,
    W,
    A,
    S,
    D,
}

namespace Platform;

/// <summary>Keyboard keys the game and the hosts use.</summary>
public enum Key
{
    None,
    W,
    A,
    S,
    D,
    Q,
    E,
    Up,
    Down,
    Left,
    Right,
    Space,
    Enter,
    Escape,
    Backspace,
    F3,
    F12,
}

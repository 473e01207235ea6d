using System.Numerics;
using Platform;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The window's input: the left mouse button is one finger, the wheel is the pinch, Escape is the phone's back
/// button, and the keys the game uses.
/// The library measures from the top-left with y down; the engine from the bottom-left with y up.
/// </summary>
internal sealed class WindowInput : IInputSource
{
    /// <summary>Pinch scale per wheel notch.</summary>
    public const float PinchPerNotch = 1.1f;

    private static readonly (Key Key, KeyboardKey Library)[] Keys =
    [
        (Key.W, KeyboardKey.W), (Key.A, KeyboardKey.A), (Key.S, KeyboardKey.S), (Key.D, KeyboardKey.D), (Key.Back, KeyboardKey.Escape),
    ];

    private readonly HashSet<KeyboardKey> tapped = new();

    /// <summary>A key the library queued this frame: a tap shorter than a frame still reads as down for one frame.</summary>
    public void Tapped(KeyboardKey key) => tapped.Add(key);

    public void Sample(InputFrame frame)
    {
        var mouse = Raylib.GetMousePosition();
        frame.Pointer = new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y);
        frame.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        frame.ExtraFingers.Clear();
        var wheel = Raylib.GetMouseWheelMove();
        frame.Pinch = wheel == 0 ? 1f : MathF.Pow(PinchPerNotch, wheel);
        frame.Keys.Clear();
        foreach (var (key, library) in Keys)
        {
            if (Raylib.IsKeyDown(library) || tapped.Contains(library))
            {
                frame.Keys.Add(key);
            }
        }
        tapped.Clear();
    }
}

using System.Numerics;

namespace Platform;

/// <summary>This frame's input for game code. Pixels have their origin at the bottom-left, y up.</summary>
public static class Input
{
    private static InputSystem System => Engine.Current.Input;

    /// <summary>Pointer position in screen pixels.</summary>
    public static Vector2 PointerPosition => System.PointerPosition;

    /// <summary>Pointer movement since the previous frame, in screen pixels.</summary>
    public static Vector2 PointerDelta => System.PointerDelta;

    /// <summary>The pointer went down this frame, not on the interface.</summary>
    public static bool PointerDown => System.PointerDown;

    /// <summary>The pointer is held, and its press was not on the interface.</summary>
    public static bool PointerHeld => System.PointerHeld;

    /// <summary>The pointer went up this frame, ending a press that was not on the interface.</summary>
    public static bool PointerUp => System.PointerUp;

    /// <summary>Fingers on the screen; 0 while the gesture belongs to the interface.</summary>
    public static int TouchCount => System.TouchCount;

    public static Touch GetTouch(int index) => System.GetTouch(index);

    /// <summary>This frame's pinch factor (the mouse wheel on the desktop); 1 is none.</summary>
    public static float PinchScale => System.PinchScale;

    /// <summary>2 while a pinch is going on, else the touch count.</summary>
    public static int PinchFingers => System.PinchFingers;

    public static bool GetKey(Key key) => System.GetKey(key);

    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(Key key) => System.GetKeyDown(key);

    /// <summary>True when the current gesture belongs to the interface.</summary>
    public static bool IsPointerOverUi => System.TakenByUi;

    /// <summary>Screen width in pixels.</summary>
    public static float ScreenWidth => System.ScreenSize.X;

    /// <summary>Screen height in pixels.</summary>
    public static float ScreenHeight => System.ScreenSize.Y;
}

using System.Numerics;

namespace Platform;

/// <summary>This frame's input for game code. Pixels have their origin at the bottom-left, y up.</summary>
public static class Input
{
    private static InputSystem System => Engine.Current.Input;

    public static Vector2 PointerPosition => System.PointerPosition;

    public static Vector2 PointerDelta => System.PointerDelta;

    public static bool PointerDown => System.PointerDown;

    public static bool PointerHeld => System.PointerHeld;

    public static bool PointerUp => System.PointerUp;

    public static int TouchCount => System.TouchCount;

    public static Touch GetTouch(int index) => System.GetTouch(index);

    public static float PinchScale => System.PinchScale;

    public static int PinchFingers => System.PinchFingers;

    public static bool GetKey(Key key) => System.GetKey(key);

    public static bool GetKeyDown(Key key) => System.GetKeyDown(key);

    /// <summary>True when the current gesture belongs to the interface.</summary>
    public static bool IsPointerOverUi => System.TakenByUi;

    /// <summary>Screen width in pixels.</summary>
    public static float ScreenWidth => System.ScreenSize.X;

    /// <summary>Screen height in pixels.</summary>
    public static float ScreenHeight => System.ScreenSize.Y;
}

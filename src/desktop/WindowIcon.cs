using System.Numerics;
using Raylib_cs;

namespace Desktop;

/// <summary>The game's icon for the title bar and the task bar: a coral tile with a little house and a gem.</summary>
internal static class WindowIcon
{
    private const int Size = 64;

    /// <summary>Draws the icon; the caller unloads the image.</summary>
    public static Image Draw()
    {
        var image = Raylib.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        var coral = new Color(255, 138, 101, 255);
        // A rounded tile: a cross of rectangles and a circle in each corner.
        const int r = 12;
        Raylib.ImageDrawRectangle(ref image, r, 0, Size - 2 * r, Size, coral);
        Raylib.ImageDrawRectangle(ref image, 0, r, Size, Size - 2 * r, coral);
        foreach (var (x, y) in new[] { (r, r), (Size - r - 1, r), (r, Size - r - 1), (Size - r - 1, Size - r - 1) })
        {
            Raylib.ImageDrawCircle(ref image, x, y, r, coral);
        }
        // The house: a sun-yellow roof over a white front with a sky-blue door.
        Raylib.ImageDrawTriangle(ref image, new Vector2(32, 10), new Vector2(10, 31), new Vector2(54, 31), new Color(255, 213, 79, 255));
        Raylib.ImageDrawRectangle(ref image, 16, 30, 32, 24, new Color(255, 255, 255, 255));
        Raylib.ImageDrawRectangle(ref image, 28, 38, 9, 16, new Color(79, 195, 247, 255));
        // The gem the makeover pays in.
        var gem = new Color(41, 182, 246, 255);
        Raylib.ImageDrawTriangle(ref image, new Vector2(50, 6), new Vector2(44, 12), new Vector2(56, 12), gem);
        Raylib.ImageDrawTriangle(ref image, new Vector2(44, 12), new Vector2(50, 21), new Vector2(56, 12), gem);
        return image;
    }

    /// <summary>Puts the icon on the open window.</summary>
    public static void Apply()
    {
        var image = Draw();
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}

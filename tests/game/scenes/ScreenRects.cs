using Platform;

namespace Game.Tests;

internal static class ScreenRects
{
    /// <summary>True when the two pieces of the interface share more than <paramref name="slack"/> pixels each way.</summary>
    public static bool Overlap(Rect a, Rect b, float slack = 0) =>
        a.X < b.XMax - slack && b.X < a.XMax - slack && a.Y < b.YMax - slack && b.Y < a.YMax - slack;
}

using System.Numerics;
using Platform;

namespace Platform.Tests;

/// <summary>Pieces the engine's own tests build their small scenes with.</summary>
internal static class EngineFixture
{
    /// <summary>A canvas holding one square button of <paramref name="size"/> reference pixels at <paramref name="anchor"/>.</summary>
    public static UiButton Button(Vector2 anchor, float size)
    {
        var rect = UiBuild.Rect("Button", UiBuild.Canvas("Canvas", 0).Transform, anchor, Vector2.Zero, new Vector2(size));
        rect.GameObject.AddComponent<UiPanel>();
        return rect.GameObject.AddComponent<UiButton>();
    }
}

/*
 * Builds the canvas, panels, buttons and badge that ad views are assembled from, on top of
 * UiBuild. Button and AdBadge both start from Panel, so a change to Panel reaches them too. It
 * keeps no state beyond two shared colours; callers hold on to what is returned.
 */
using System.Numerics;

namespace Platform;

/// <summary>Small builders for the stand-in ads' interface: the ads are drawn with the engine's own pieces.</summary>
internal static class AdUi
{
    public static readonly Color Ink = Color.FromHex("#263238");
    public static readonly Color Badge = Color.FromHex("#FFD54F");

    /// <summary>A persistent canvas over the whole window that survives scene loads.</summary>
    public static Canvas Canvas(string name, int sortOrder)
    {
        var canvas = UiBuild.Canvas(name, sortOrder);
        canvas.FullWindow = true;
        // AdViewLayer creates its canvas once and reuses it, so a scene load must not destroy it.
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        return canvas;
    }

    public static UiPanel Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius = 36f)
    {
        var panel = UiBuild.Rect(name, parent, anchor, position, size).GameObject.AddComponent<UiPanel>();
        panel.Color = color;
        panel.CornerRadius = radius;
        return panel;
    }

    public static UiButton Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, Color color, Action onClick)
    {
        // The corner radius is 35% of the shorter side: a 90 × 90 button gets 31.5.
        var panel = Panel(name, parent, anchor, position, size, color, MathF.Min(size.X, size.Y) * 0.35f);
        var button = panel.GameObject.AddComponent<UiButton>();
        button.AddListener(onClick);
        // An empty caption adds no label, leaving room for the caller's own icon, as the banner's
        // fold button does.
        if (caption.Length > 0)
        {
            // Text is 45% of the height, capped at 54 from a height of 120 up.
            var label = UiBuild.Text("Caption", panel.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, size, caption, MathF.Min(54f, size.Y * 0.45f), Color.White);
            label.Outline = true;
        }
        return button;
    }

    /// <summary>The small yellow "Ad" badge every ad carries.</summary>
    public static void AdBadge(Transform parent, Vector2 anchor, Vector2 position, float scale = 1f)
    {
        var badge = Panel("AdBadge", parent, anchor, position, new Vector2(78, 46) * scale, Badge, 12 * scale);
        badge.Shadow = false;
        UiBuild.Text("Label", badge.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(78, 46) * scale, "Ad", 32 * scale, Ink);
    }
}

using System.Numerics;

namespace Platform;

/// <summary>
/// Builders for the common interface pieces: a canvas on a new root object, and laid-out objects under a parent,
/// each anchored at one point of the parent with the pivot at the same point (see <see cref="UiRect.Anchor"/>).
/// Positions and sizes are in reference pixels.
/// </summary>
public static class UiBuild
{
    /// <summary>A canvas on a new root object in the active scene.</summary>
    public static Canvas Canvas(string name, int sortOrder)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A new object under <paramref name="parent"/> with only its layout.</summary>
    public static UiRect Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, keepWorldPose: false);
        return go.AddComponent<UiRect>().Anchor(anchor, position, size);
    }

    /// <summary>A flat, square panel of <paramref name="color"/> over the whole parent that takes every press (modal).</summary>
    public static UiPanel Blocker(string name, Transform parent, Color color)
    {
        var panel = Rect(name, parent, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero).Fill().GameObject.AddComponent<UiPanel>();
        panel.Color = color;
        panel.CornerRadius = 0;
        panel.Shadow = false;
        panel.BlocksPointer = true;
        panel.Modal = true;
        return panel;
    }

    /// <summary>A text label.</summary>
    public static UiText Text(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, Color color)
    {
        var label = Rect(name, parent, anchor, position, size).GameObject.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }

    /// <summary>An image of the icon <paramref name="sprite"/> (empty: a plain rectangle), tinted by <paramref name="color"/>.</summary>
    public static UiImage Image(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string sprite, Color color)
    {
        var image = Rect(name, parent, anchor, position, size).GameObject.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }
}

namespace Game;

/// <summary>Builders for interface pieces in the game's look: chunky rounded panels, big buttons, rounded type.</summary>
public static class UiKit
{
    /// <summary>A canvas at the root of the scene.</summary>
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0) => UiBuild.Canvas(name, sortOrder);

    /// <summary>An interface object with a layout under a parent.</summary>
    public static UiRect Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiBuild.Rect(name, parent, anchor, position, size);

    /// <summary>A rounded panel.</summary>
    public static UiPanel Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var rect = Rect(name, parent, anchor, position, size);
        var panel = rect.GameObject.AddComponent<UiPanel>();
        panel.Color = color ?? Palette.Panel;
        return panel;
    }

    /// <summary>A panel over the whole screen that dims the scene and takes every press.</summary>
    public static UiPanel Overlay(string name, Transform parent, float dim = 0.45f) =>
        UiBuild.Blocker(name, parent, Color.Black.WithAlpha(dim));

    /// <summary>A text label.</summary>
    public static UiText Text(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize = 48f, Color? color = null) =>
        UiBuild.Text(name, parent, anchor, position, size, text, fontSize, color ?? Palette.Text);

    /// <summary>The desktop keys, for the pause cards; <paramref name="camera"/> adds the keys that move a room's view.</summary>
    public static UiText KeysHint(Transform parent, Vector2 anchor, Vector2 position, bool camera) =>
        Text("Keys", parent, anchor, position, new Vector2(780, 90),
            camera ? "Esc back   F11 full screen\nWheel zoom   W A S D look around" : "Esc back   F11 full screen", 32f, Palette.Text.WithAlpha(0.7f));

    /// <summary>An icon or picture.</summary>
    public static UiImage Image(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string sprite, Color? color = null) =>
        UiBuild.Image(name, parent, anchor, position, size, sprite, color ?? Color.White);

    /// <summary>A big rounded button with an optional icon and caption; <paramref name="onClick"/> runs on a click.</summary>
    public static UiButton Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, Action? onClick = null, string icon = "", Color? color = null)
    {
        var panel = Panel(name, parent, anchor, position, size, color ?? Palette.ButtonPrimary);
        panel.CornerRadius = MathF.Min(size.X, size.Y) * 0.3f;
        var button = panel.GameObject.AddComponent<UiButton>();
        var iconSize = MathF.Min(size.Y * 0.62f, size.X * 0.62f);
        if (icon.Length > 0)
        {
            var iconX = caption.Length > 0 ? -size.X / 2 + iconSize * 0.75f : 0;
            Image("Icon", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(iconX, 0), new Vector2(iconSize), icon);
        }
        if (caption.Length > 0)
        {
            // Beside an icon the caption takes the room to its right, so a long word never runs over the icon.
            var left = icon.Length > 0 ? iconSize * 1.3f : 12f;
            var right = icon.Length > 0 ? iconSize * 0.25f : 12f;
            var label = Text("Caption", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2((left - right) / 2, 0), new Vector2(size.X - left - right, size.Y), caption, MathF.Min(56f, size.Y * 0.42f), Color.White);
            label.Outline = true;
        }
        if (onClick is not null)
        {
            button.AddListener(onClick);
        }
        return button;
    }
}

namespace Platform;

/// <summary>Scene-wide lighting values the renderer reads.</summary>
public static class RenderSettings
{
    /// <summary>Light that reaches every surface from all sides; keeps shadows from going black.</summary>
    public static Color Ambient { get; set; } = new(0.55f, 0.55f, 0.6f);
}

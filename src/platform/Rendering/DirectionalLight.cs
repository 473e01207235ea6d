namespace Platform;

/// <summary>Sunlight along its object's forward axis; the renderer uses the first active one.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color { get; set; } = Color.FromHex("#FFF4E0");

    public float Intensity { get; set; } = 1f;
}

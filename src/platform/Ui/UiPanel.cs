namespace Platform;

/// <summary>A rounded rectangle filled with <see cref="UiGraphic.Color"/>, with an optional outline and drop shadow.</summary>
public sealed class UiPanel : UiGraphic
{
    /// <summary>Corner radius in reference pixels.</summary>
    public float CornerRadius { get; set; } = 36f;

    /// <summary>Outline width in reference pixels (0: none).</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.FromHex("#37474F").WithAlpha(0.25f);

    /// <summary>Draws a soft shadow under the panel.</summary>
    public bool Shadow { get; set; } = true;
}

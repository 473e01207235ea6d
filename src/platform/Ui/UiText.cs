namespace Platform;

/// <summary>A line or paragraph of text in the interface font. Long text wraps at the rectangle's width.</summary>
public sealed class UiText : UiGraphic
{
    public UiText() => Color = Color.FromHex("#37474F");

    public string Text { get; set; } = "";

    /// <summary>Height of the type in reference pixels.</summary>
    public float FontSize { get; set; } = 48f;

    public TextAlign Align { get; set; } = TextAlign.Center;

    public bool Bold { get; set; } = true;

    /// <summary>Draws a dark outline so the text reads over the scene.</summary>
    public bool Outline { get; set; }
}

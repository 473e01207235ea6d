namespace Platform;

/// <summary>
/// A picture: one of the procedural icons of <see cref="Icons"/> (or a plain rounded rectangle when none), tinted by
/// <see cref="UiGraphic.Color"/>, with a fill amount that hides part of it.
/// </summary>
public sealed class UiImage : UiGraphic
{
    /// <summary>The icon name; empty draws a plain rectangle.</summary>
    public string Sprite { get; set; } = "";

    /// <summary>Part shown, 0 to 1.</summary>
    public float FillAmount { get; set; } = 1f;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Corner radius of a plain rectangle in reference pixels.</summary>
    public float CornerRadius { get; set; } = 18f;

    /// <summary>A 3D object tree to draw inside the image as a small picture (an item's variant, say).</summary>
    public GameObject? Preview { get; set; }
}

namespace Platform;

/// <summary>A view size of the second network, in points.</summary>
/// <param name="Width">Width in points.</param>
/// <param name="Height">Height in points.</param>
public sealed record AdSize(int Width, int Height)
{
    /// <summary>The standard banner, 320 × 50.</summary>
    public static AdSize Banner { get; } = new(320, 50);

    /// <summary>The medium rectangle, 300 × 250.</summary>
    public static AdSize MediumRectangle { get; } = new(300, 250);
}

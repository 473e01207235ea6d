namespace Game;

/// <summary>An old item: removed with a tap, its look flies off along <see cref="fly"/>.</summary>
public sealed record OldItemContent : PlacedModelContent
{
    public string? itemName { get; init; }
    public float[] fly { get; init; } = [0, 1, 0];
}

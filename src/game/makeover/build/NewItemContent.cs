namespace Game;

/// <summary>A new item delivered by the box.</summary>
public sealed record NewItemContent : ModelContent
{
    public bool stackable { get; init; }
}

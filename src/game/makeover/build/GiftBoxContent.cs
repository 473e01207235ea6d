namespace Game;

/// <summary>A gift box opened by a rewarded video; inside is a model.</summary>
public sealed record GiftBoxContent : PlacedModelContent
{
    public string reward { get; init; } = "";
}

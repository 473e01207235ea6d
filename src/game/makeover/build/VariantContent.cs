namespace Game;

/// <summary>One look of an editable item with its gem price; a video one is unlocked by a rewarded video.</summary>
public sealed record VariantContent : ModelContent
{
    public int? price { get; init; }
    public bool video { get; init; }
    /// <summary>Worn look (the item as it stands before the makeover).</summary>
    public bool worn { get; init; }
}

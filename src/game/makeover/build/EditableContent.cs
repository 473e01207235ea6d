namespace Game;

/// <summary>An item whose look the player chooses in the editing bar.</summary>
public sealed record EditableContent
{
    public string? itemName { get; init; }
    public float[] at { get; init; } = [];
    public float turn { get; init; }
    /// <summary>Height of the floating edit button above the item.</summary>
    public float buttonHeight { get; init; } = 1.8f;
    /// <summary>The looks are floors: a new one is laid tile by tile when it is shown.</summary>
    public bool tiled { get; init; }
    public List<VariantContent> variants { get; init; } = [];
}

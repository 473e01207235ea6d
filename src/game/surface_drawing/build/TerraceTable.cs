namespace Game;

/// <summary>
/// The terrace table: a decoration of the deck that carries its own top surface (placed at the table's height,
/// corner on the table's corner) and the cloth on that top.
/// </summary>
public sealed record TerraceTable
{
    public string Name { get; init; } = "";
    public string Model { get; init; } = "";
    public float[] Corner { get; init; } = [];
    public float[] Size { get; init; } = [];
    /// <summary>The height the table's own collision box reaches, below its top.</summary>
    public float BodyHeight { get; init; }
    public TerraceSurface Top { get; init; } = new();
    public TerraceCloth Cloth { get; init; } = new();
}

/// <summary>The table's cloth: its model, where it lies on the top, and the cell its placement scan checks at a time.</summary>
public sealed record TerraceCloth
{
    public string Model { get; init; } = "";
    public float[] At { get; init; } = [];
    public float[] ScanCell { get; init; } = [];
}

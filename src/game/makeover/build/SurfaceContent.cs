namespace Game;

/// <summary>
/// A surface new items are placed on, authored as its grid: the first cell (the surface's minimum corner, where an
/// item stands) and the number of cells along x and z, one metre apart.
/// </summary>
public sealed record SurfaceContent
{
    public string name { get; init; } = "";
    public float[] cell { get; init; } = [];
    public int[] cells { get; init; } = [1, 1];
    /// <summary>Placed items become children of the surface.</summary>
    public bool keepsItems { get; init; }
}

namespace Game;

/// <summary>
/// A surface decorations go on: its corner (the lower-left one for a wall), its cells across and deep (a floor) or
/// high (a wall), and the axis of the edge a floor snaps a decoration that does not fit to.
/// </summary>
public sealed record TerraceSurface
{
    public string Name { get; init; } = "";
    public float[] Corner { get; init; } = [];
    public int[] Cells { get; init; } = [];
    public string Axis { get; init; } = nameof(Game.Axis.Z);
}

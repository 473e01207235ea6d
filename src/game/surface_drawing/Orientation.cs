namespace Game;

/// <summary>The kind of surface: lying flat (floor, table top) or standing (wall).</summary>
public enum Orientation
{
    Horizontal = 0,
    Vertical = 1,
}

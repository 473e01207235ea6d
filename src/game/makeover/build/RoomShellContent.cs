namespace Game;

/// <summary>Floor, walls and colours of a room.</summary>
public sealed record RoomShellContent
{
    /// <summary>Floor size (x, z).</summary>
    public float[] size { get; init; } = [8, 8];
    public float wallHeight { get; init; } = 3f;
    /// <summary>Which sides carry a wall: "back", "left", "right".</summary>
    public List<string> walls { get; init; } = [];
    public string wallColor { get; init; } = "#F4E9DC";
    public string floorColor { get; init; } = "#C89F7A";
    /// <summary>
    /// Where the pictures of finished rooms hang on the back wall: across (x; in the hub, the middle of their row) and
    /// the height of their middle.
    /// </summary>
    public float[] souvenirs { get; init; } = [];
    /// <summary>Euler angles of the daylight.</summary>
    public float[] sun { get; init; } = [50, -35, 0];
}

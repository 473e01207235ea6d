namespace Game;

/// <summary>A box of the terrace by its lowest, leftmost corner nearest the camera and its size, in metres.</summary>
public sealed record TerraceBox
{
    public float[] Corner { get; init; } = [];
    public float[] Size { get; init; } = [];

    public Bounds Bounds => Bounds.FromMinMax(RoomPoints.Vec(Corner), RoomPoints.Vec(Corner) + RoomPoints.Vec(Size));

    public void Check(ContentCheck c, string entry)
    {
        c.Vector(Corner, entry + ".corner");
        c.Size(Size, entry + ".size");
    }
}

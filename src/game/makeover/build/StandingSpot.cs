namespace Game;

/// <summary>
/// Where the character stands to admire an item: on open floor beside it, clear of every other piece of furniture
/// and of the walls, so she neither walks into a sofa nor hides the item from the camera.
/// </summary>
public sealed class StandingSpot
{
    /// <summary>Room the character takes on the floor, and the gap she keeps from the item.</summary>
    private const float Clearance = 0.4f;
    private const float WallMargin = 0.4f;
    private static readonly float[] Gaps = [0.6f, 1.2f, 1.8f];

    private readonly float halfX;
    private readonly float halfZ;
    private readonly List<(GameObject Owner, FloorArea Area)> footprints = [];

    /// <param name="floorSize">The floor's size (x, z); the floor is centred on the origin.</param>
    public StandingSpot(float[] floorSize)
    {
        halfX = floorSize[0] / 2;
        halfZ = floorSize[1] / 2;
    }

    /// <summary>Counts <paramref name="furniture"/> as standing in the way, with every look it may take.</summary>
    public void Add(GameObject furniture) => footprints.Add((furniture, Footprint(furniture)));

    /// <summary>
    /// The first clear point right or left of the item, trying ever wider gaps, else in front of it (toward the open
    /// side of the room, where she would stand between the item and the camera); the point just right of it when the
    /// room is too full for any. Furniture in <paramref name="gone"/> is out of the room by then.
    /// </summary>
    public Vector3 Beside(GameObject item, IReadOnlyCollection<GameObject> gone)
    {
        var own = Footprint(item);
        var sides = Gaps.SelectMany(gap => new Vector3[] { new(own.MaxX + gap, 0, own.MidZ), new(own.MinX - gap, 0, own.MidZ) });
        var fronts = Gaps.Select(gap => new Vector3(own.MidX, 0, own.MinZ - gap));
        foreach (var p in sides.Concat(fronts).Select(OffTheWalls))
        {
            if (!own.Grown(Clearance).Contains(p.X, p.Z) && IsClear(p, item, gone))
            {
                return p;
            }
        }
        return new Vector3(own.MaxX + Gaps[0], 0, own.MidZ);
    }

    /// <summary>A point beside an item against a wall moves out from the wall, so she has room to stand.</summary>
    private Vector3 OffTheWalls(Vector3 p) =>
        new(Math.Clamp(p.X, -halfX + WallMargin, halfX - WallMargin), 0, Math.Clamp(p.Z, -halfZ + WallMargin, halfZ - WallMargin));

    private bool IsClear(Vector3 p, GameObject item, IReadOnlyCollection<GameObject> gone) =>
        footprints.All(f => f.Owner == item || gone.Contains(f.Owner) || !f.Area.Grown(Clearance).Contains(p.X, p.Z));

    private static FloorArea Footprint(GameObject go)
    {
        var b = ModelLibrary.LocalBounds(go);
        var min = b.Center - b.Size / 2;
        var max = b.Center + b.Size / 2;
        var area = new FloorArea(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var corner = go.Transform.TransformPoint(new Vector3((i & 1) == 0 ? min.X : max.X, 0, (i & 2) == 0 ? min.Z : max.Z));
            area = area.Including(corner.X, corner.Z);
        }
        return area;
    }

    private readonly record struct FloorArea(float MinX, float MinZ, float MaxX, float MaxZ)
    {
        public float MidX => (MinX + MaxX) / 2;
        public float MidZ => (MinZ + MaxZ) / 2;

        public FloorArea Including(float x, float z) => new(Math.Min(MinX, x), Math.Min(MinZ, z), Math.Max(MaxX, x), Math.Max(MaxZ, z));

        public FloorArea Grown(float by) => new(MinX - by, MinZ - by, MaxX + by, MaxZ + by);

        public bool Contains(float x, float z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;
    }
}

namespace Game;

/// <summary>
/// The match scene's furniture: the market table of content/models/MatchTable.glb with its felt, low rails, the tray
/// with a hollow for each slot in front of it and the glass gates that hold a fresh scatter in while it settles (found
/// by their part names); the pivots over the felt, the slot points over the hollows and the catch volume underneath,
/// which the game's rules place.
/// </summary>
public sealed class MatchTable
{
    /// <summary>Where goods stand in a slot: this high over the table's floor.</summary>
    private const float SlotHeight = 0.36f;

    private MatchTable(Transform[] pivots, GameObject[] slots, GameObject backBoundary, GameObject[] doors, Transform tray, Bounds bounds, Bounds felt)
    {
        Bounds = bounds;
        Felt = felt;
        Pivots = pivots;
        Slots = slots;
        BackBoundary = backBoundary;
        Doors = doors;
        Tray = tray;
    }

    /// <summary>Anchor points over the felt where goods are dropped.</summary>
    public Transform[] Pivots { get; }

    /// <summary>The tray positions, index 0 on the left.</summary>
    public GameObject[] Slots { get; }

    /// <summary>The rail between the tray and the felt; thrown-back goods fly over it while it is down.</summary>
    public GameObject BackBoundary { get; }

    public GameObject[] Doors { get; }

    public Transform Tray { get; }

    /// <summary>The box round the whole table with its tray, in world space.</summary>
    public Bounds Bounds { get; }

    /// <summary>The box of the model's "Felt" part in the world: the area goods scatter and settle on.</summary>
    public Bounds Felt { get; }

    public static MatchTable Build()
    {
        var root = SceneKit.Empty("Table");
        ModelLibrary.Model("MatchTable").Build(root.Transform);
        var t = root.Transform;
        // The top, the rails and the gates are solid: each part's unit box is its collider.
        foreach (var name in new[] { "Table Top", "Rail Left", "Rail Right", "Rail Back", "Rail Front", "Gate Left", "Gate Right", "Gate Back" })
        {
            SceneKit.Collider(Find(t, name).GameObject, Vector3.Zero, Vector3.One);
        }
        var doors = new[] { Find(t, "Gate Left").GameObject, Find(t, "Gate Right").GameObject, Find(t, "Gate Back").GameObject };
        var felt = WorldBox(Find(t, "Felt"));
        var pivots = ScatterPivots(t, felt);
        var tray = Find(t, "Tray");
        Find(tray, "Tray Lip").GameObject.AddComponent<TrayWarning>();
        var slots = SlotsOfTheTray(t);
        var catcher = SceneKit.Empty("Reset Volume", t, new Vector3(0, -4f, felt.Center.Z));
        SceneKit.Collider(catcher, Vector3.Zero, new Vector3(40, 2, 40), trigger: true);
        catcher.AddComponent<VELT_ResetPosition>();
        return new MatchTable(pivots, slots, Find(t, "Rail Front").GameObject, doors, tray, Framed(t), felt);
    }

    /// <summary>The box round the table's own parts and its tray, without the floor and wall behind it.</summary>
    private static Bounds Framed(Transform table)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var name in new[] { "Table Top", "Table Skirt", "Rail Left", "Rail Right", "Rail Back", "Rail Front", "Tray" })
        {
            var box = WorldBox(Find(table, name));
            min = Vector3.Min(min, box.Min);
            max = Vector3.Max(max, box.Max);
        }
        return Bounds.FromMinMax(min, max);
    }

    /// <summary>The box round a part's own drawing and its parts', in the world.</summary>
    private static Bounds WorldBox(Transform part)
    {
        var box = ModelLibrary.LocalBounds(part.GameObject);
        var toWorld = part.LocalToWorldMatrix;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var p = Vector3.Transform(box.Center + new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f) * box.Size, toWorld);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return Bounds.FromMinMax(min, max);
    }

    private static Transform Find(Transform parent, string part) =>
        ModelLibrary.Part(parent.GameObject, "MatchTable", part, "the table needs this part");

    /// <summary>Four columns by five rows over the felt, at staggered heights so a scatter drops and tumbles.</summary>
    private static Transform[] ScatterPivots(Transform parent, Bounds felt)
    {
        var root = SceneKit.Empty("Item Pivots", parent);
        var list = new List<Transform>();
        for (var row = 0; row < 5; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                var x = (col - 1.5f) * 1.2f + (row % 2 == 0 ? -0.15f : 0.15f);
                var z = felt.Min.Z + 0.9f + row * 0.82f;
                var pivot = SceneKit.Empty("Pivot", root.Transform, new Vector3(x, 0.6f + 0.2f * ((row + col) % 3), z));
                pivot.Transform.LocalEulerAngles = new Vector3(0, (row * 4 + col) * 47f % 360f, 0);
                list.Add(pivot.Transform);
            }
        }
        return list.ToArray();
    }

    /// <summary>A slot point over each of the model's "Slot Hollow" parts, index 0 on the left.</summary>
    private static GameObject[] SlotsOfTheTray(Transform parent)
    {
        var hollows = parent.Children.Where(c => c.GameObject.Name == "Slot Hollow").OrderBy(c => c.LocalPosition.X).ToList();
        if (hollows.Count != GameManagerKest.TraySize)
        {
            throw new ContentException(ModelLibrary.FileOf("MatchTable"), "Slot Hollow", $"the tray needs {GameManagerKest.TraySize} slot hollows, the model has {hollows.Count}");
        }
        var slots = new GameObject[hollows.Count];
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i] = SceneKit.Empty("Slot " + (char)('1' + i), parent, hollows[i].LocalPosition with { Y = SlotHeight });
        }
        return slots;
    }
}

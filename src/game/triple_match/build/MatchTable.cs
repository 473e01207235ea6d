namespace Game;

/// <summary>
/// The match scene's furniture: the market table with its felt, low rails and pivots, the tray of seven slots in
/// front of it, the glass gates that hold a fresh scatter in while it settles, and the catch volume underneath.
/// </summary>
public sealed class MatchTable
{
    public const float HalfWidth = 2.45f;
    public const float Front = -1.5f;
    public const float Back = 3.4f;
    public const float SlotSpacing = 0.66f;
    public const float TrayZ = -2.3f;

    /// <summary>Gates this deep push a goods item shoved hard against them back in, never out over the rail.</summary>
    private const float GateDepth = 0.9f;

    private static readonly Color Wood = Color.FromHex("#B9875E");
    private static readonly Color WoodDark = Color.FromHex("#8D6245");
    private static readonly Color Felt = Color.FromHex("#9CCFA4");
    private static readonly Color FeltDark = Color.FromHex("#86BE8F");
    private static readonly Color TrayCream = Color.FromHex("#FFF3E0");
    private static readonly Color SlotHollow = Color.FromHex("#F3D9BD");

    private MatchTable(Transform[] pivots, GameObject[] slots, GameObject backBoundary, GameObject[] doors, Transform tray)
    {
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

    public static float Middle => (Front + Back) / 2;

    public static MatchTable Build()
    {
        var root = SceneKit.Empty("Table");
        Room(root.Transform);
        var top = SceneKit.Part("Table Top", root.Transform, MeshShape.Cube, new Vector3(0, -0.2f, Middle), new Vector3(HalfWidth * 2 + 0.5f, 0.4f, Back - Front + 0.5f), Wood);
        SceneKit.Collider(top.GameObject, Vector3.Zero, Vector3.One);
        SceneKit.Part("Felt", root.Transform, MeshShape.Cube, new Vector3(0, 0.005f, Middle), new Vector3(HalfWidth * 2, 0.01f, Back - Front), Felt);
        for (var i = 0; i < 5; i++)
        {
            var z = Front + 0.5f + i * (Back - Front - 1f) / 4f;
            SceneKit.Part("Felt Stripe", root.Transform, MeshShape.Cube, new Vector3(0, 0.012f, z), new Vector3(HalfWidth * 2 - 0.3f, 0.004f, 0.05f), FeltDark);
        }
        Rail("Rail Left", root.Transform, new Vector3(-HalfWidth - 0.12f, 0.21f, Middle), new Vector3(0.24f, 0.42f, Back - Front + 0.5f));
        Rail("Rail Right", root.Transform, new Vector3(HalfWidth + 0.12f, 0.21f, Middle), new Vector3(0.24f, 0.42f, Back - Front + 0.5f));
        Rail("Rail Back", root.Transform, new Vector3(0, 0.21f, Back + 0.12f), new Vector3(HalfWidth * 2 + 0.5f, 0.42f, 0.24f));
        var front = Rail("Rail Front", root.Transform, new Vector3(0, 0.15f, Front - 0.12f), new Vector3(HalfWidth * 2 + 0.5f, 0.3f, 0.24f));
        var doors = new[]
        {
            Gate("Gate Left", root.Transform, new Vector3(-HalfWidth - GateDepth / 2, 1.4f, Middle), new Vector3(GateDepth, 2.8f, Back - Front + 2 * GateDepth)),
            Gate("Gate Right", root.Transform, new Vector3(HalfWidth + GateDepth / 2, 1.4f, Middle), new Vector3(GateDepth, 2.8f, Back - Front + 2 * GateDepth)),
            Gate("Gate Back", root.Transform, new Vector3(0, 1.4f, Back + GateDepth / 2), new Vector3(HalfWidth * 2, 2.8f, GateDepth)),
        };
        var pivots = ScatterPivots(root.Transform);
        var (tray, slots) = TrayOfSeven(root.Transform);
        var catcher = SceneKit.Empty("Reset Volume", root.Transform, new Vector3(0, -4f, Middle));
        SceneKit.Collider(catcher, Vector3.Zero, new Vector3(40, 2, 40), trigger: true);
        catcher.AddComponent<VELT_ResetPosition>();
        return new MatchTable(pivots, slots, front, doors, tray);
    }

    /// <summary>A warm shop floor and back wall so the table never floats in a void.</summary>
    private static void Room(Transform parent)
    {
        SceneKit.Part("Floor", parent, MeshShape.Cube, new Vector3(0, -1.6f, 1), new Vector3(30, 0.2f, 30), Palette.FloorBirch);
        SceneKit.Part("Wall", parent, MeshShape.Cube, new Vector3(0, 2f, 9f), new Vector3(30, 8f, 0.2f), Palette.WallRose);
        SceneKit.Part("Table Skirt", parent, MeshShape.Cube, new Vector3(0, -0.9f, Middle), new Vector3(HalfWidth * 2 + 0.2f, 1.2f, Back - Front + 0.2f), WoodDark);
    }

    private static GameObject Rail(string name, Transform parent, Vector3 at, Vector3 size)
    {
        var rail = SceneKit.Part(name, parent, MeshShape.Cube, at, size, WoodDark).GameObject;
        SceneKit.Collider(rail, Vector3.Zero, Vector3.One);
        SceneKit.Part("Cap", rail.Transform, MeshShape.Cube, new Vector3(0, 0.5f, 0), new Vector3(1.04f, 0.12f, 1.04f), Wood);
        return rail;
    }

    private static GameObject Gate(string name, Transform parent, Vector3 at, Vector3 size)
    {
        var gate = SceneKit.Part(name, parent, MeshShape.Cube, at, size, Palette.WallMint);
        gate.Alpha = 0.12f;
        SceneKit.Collider(gate.GameObject, Vector3.Zero, Vector3.One);
        return gate.GameObject;
    }

    /// <summary>Four columns by five rows over the felt, at staggered heights so a scatter drops and tumbles.</summary>
    private static Transform[] ScatterPivots(Transform parent)
    {
        var root = SceneKit.Empty("Item Pivots", parent);
        var list = new List<Transform>();
        for (var row = 0; row < 5; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                var x = (col - 1.5f) * 1.2f + (row % 2 == 0 ? -0.15f : 0.15f);
                var z = Front + 0.9f + row * 0.82f;
                var pivot = SceneKit.Empty("Pivot", root.Transform, new Vector3(x, 0.6f + 0.2f * ((row + col) % 3), z));
                pivot.Transform.LocalEulerAngles = new Vector3(0, (row * 4 + col) * 47f % 360f, 0);
                list.Add(pivot.Transform);
            }
        }
        return list.ToArray();
    }

    private static (Transform Tray, GameObject[] Slots) TrayOfSeven(Transform parent)
    {
        var width = SlotSpacing * GameManagerKest.TraySize + 0.3f;
        var tray = SceneKit.Part("Tray", parent, MeshShape.Cube, new Vector3(0, 0.02f, TrayZ), new Vector3(width, 0.16f, 0.9f), TrayCream).GameObject;
        var lip = SceneKit.Part("Tray Lip", tray.Transform, MeshShape.Cube, new Vector3(0, -0.35f, 0), new Vector3(1.03f, 0.5f, 1.08f), Palette.Coral);
        lip.GameObject.AddComponent<TrayWarning>();
        var slots = new GameObject[GameManagerKest.TraySize];
        for (var i = 0; i < slots.Length; i++)
        {
            var x = (i - (slots.Length - 1) / 2f) * SlotSpacing;
            SceneKit.Part("Slot Hollow", parent, MeshShape.Cylinder, new Vector3(x, 0.105f, TrayZ), new Vector3(0.56f, 0.01f, 0.56f), SlotHollow);
            slots[i] = SceneKit.Empty("Slot " + (char)('1' + i), parent, new Vector3(x, 0.36f, TrayZ));
        }
        return (tray.Transform, slots);
    }
}

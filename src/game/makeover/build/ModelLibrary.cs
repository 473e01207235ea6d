namespace Game;

/// <summary>
/// Every model of the makeover, made of primitive parts. A model stands on its origin (the floor point under it)
/// and faces -z, towards the camera. Content names models; an unknown name is a content error.
/// </summary>
public static partial class ModelLibrary
{
    private delegate void ModelBuild(Parts p, Color main);

    private sealed record Entry(ModelBuild Build, Color Default);

    private static readonly Dictionary<string, Entry> Models = CreateRegistry();

    /// <summary>Every model name, for checks over the whole library.</summary>
    public static IEnumerable<string> Names => Models.Keys;

    /// <summary>Whether a model of that name exists.</summary>
    public static bool Has(string name) => Models.ContainsKey(name);

    /// <summary>
    /// Builds a model under <paramref name="parent"/>. The parts hang under a child "Look", so the worn look can tilt
    /// them without touching the pose the scene gives the model's root.
    /// </summary>
    public static GameObject Build(string name, Color? color = null, bool worn = false, Transform? parent = null, string? objectName = null)
    {
        if (!Models.TryGetValue(name, out var entry))
        {
            throw new ArgumentException($"unknown model \"{name}\"", nameof(name));
        }
        var root = SceneKit.Empty(objectName ?? name, parent);
        var look = SceneKit.Empty("Look", root.Transform);
        entry.Build(new Parts(look.Transform), color ?? entry.Default);
        if (worn)
        {
            Wear(root, look.Transform);
        }
        return root;
    }

    /// <summary>The box around a model's parts in its root's own space.</summary>
    public static Bounds LocalBounds(GameObject root)
    {
        var toLocal = root.Transform.WorldToLocalMatrix;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var m = r.Transform.LocalToWorldMatrix * toLocal;
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
                var p = Vector3.Transform(corner, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return min.X > max.X ? new Bounds(Vector3.Zero, Vector3.Zero) : new Bounds((min + max) / 2, max - min);
    }

    // Old things read as old: colours drained toward grey, the whole piece leaning a little, a darker patch on top
    // and a crack across the front.
    private static void Wear(GameObject root, Transform look)
    {
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            r.Color = Color.Lerp(r.Color, Palette.Old, 0.6f).Shade(0.88f);
        }
        var b = LocalBounds(root);
        var p = new Parts(look);
        p.Box(new Vector3(b.Center.X + b.Size.X * 0.15f, b.Max.Y + 0.004f, b.Center.Z), new Vector3(b.Size.X * 0.3f, 0.012f, b.Size.Z * 0.35f), Palette.OldDark, "Patch");
        p.Box(new Vector3(b.Center.X - b.Size.X * 0.1f, b.Center.Y, b.Min.Z - 0.006f), new Vector3(0.025f, b.Size.Y * 0.5f, 0.012f), Palette.OldDark.Shade(0.7f), "Crack", new Vector3(0, 0, 28));
        look.LocalEulerAngles = new Vector3(2.5f, 0, -4f);
    }

    private static Dictionary<string, Entry> CreateRegistry()
    {
        var models = new Dictionary<string, Entry>(StringComparer.Ordinal);
        AddTrash(models);
        AddLiving(models);
        AddBedroom(models);
        AddKitchen(models);
        AddBathroom(models);
        AddProps(models);
        AddExtra(models);
        return models;
    }

    private static void Add(Dictionary<string, Entry> models, string name, Color defaultColor, ModelBuild build) =>
        models.Add(name, new Entry(build, defaultColor));

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    private static Color Hex(string hex) => Color.FromHex(hex);

    /// <summary>Part helpers for the model builders: one call per primitive.</summary>
    private readonly struct Parts(Transform parent)
    {
        public Transform Parent => parent;

        public MeshRenderer Box(Vector3 at, Vector3 size, Color c, string name = "Part", Vector3 euler = default) =>
            SceneKit.Part(name, parent, MeshShape.Cube, at, size, c, euler);

        public MeshRenderer Cyl(Vector3 at, Vector3 size, Color c, string name = "Part", Vector3 euler = default) =>
            SceneKit.Part(name, parent, MeshShape.Cylinder, at, size, c, euler);

        public MeshRenderer Ball(Vector3 at, Vector3 size, Color c, string name = "Part", Vector3 euler = default) =>
            SceneKit.Part(name, parent, MeshShape.Sphere, at, size, c, euler);

        public MeshRenderer Dome(Vector3 at, Vector3 size, Color c, string name = "Part", Vector3 euler = default) =>
            SceneKit.Part(name, parent, MeshShape.Hemisphere, at, size, c, euler);

        public MeshRenderer Cone(Vector3 at, Vector3 size, Color c, string name = "Part", Vector3 euler = default) =>
            SceneKit.Part(name, parent, MeshShape.Cone, at, size, c, euler);

        public MeshRenderer Ring(Vector3 at, Vector3 size, Color c, string name = "Part", Vector3 euler = default) =>
            SceneKit.Part(name, parent, MeshShape.Torus, at, size, c, euler);

        /// <summary>Four legs under a top of the given half extents.</summary>
        public void Legs(float halfX, float halfZ, float height, float thick, Color c)
        {
            foreach (var (sx, sz) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            {
                Box(V(sx * halfX, height / 2, sz * halfZ), V(thick, height, thick), c, "Leg");
            }
        }
    }
}

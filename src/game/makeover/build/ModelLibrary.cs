namespace Game;

/// <summary>
/// Every model of the game, read from the glTF files of content/models (one file a model, named for it). A model
/// stands on its origin (the floor point under it) and faces -z, towards the camera. Content names models; an
/// unknown name is a content error.
/// </summary>
public static class ModelLibrary
{
    private static ModelShelf Shelf => ModelShelf.Of(Engine.Current.ContentDir);

    /// <summary>The model of that name, to build its parts under an object of the caller's.</summary>
    public static Model Model(string name) =>
        Shelf.Has(name) ? Shelf[name] : throw new ArgumentException($"unknown model \"{name}\"", nameof(name));

    /// <summary>
    /// Builds a model under <paramref name="parent"/>. The parts hang under a child "Look", so the worn look can tilt
    /// them without touching the pose the scene gives the model's root. A <paramref name="color"/> recolours the
    /// parts the model marks for it.
    /// </summary>
    public static GameObject Build(string name, Color? color = null, bool worn = false, Transform? parent = null, string? objectName = null)
    {
        var model = Model(name);
        var root = SceneKit.Empty(objectName ?? name, parent);
        var look = SceneKit.Empty("Look", root.Transform);
        model.Build(look.Transform, color);
        if (worn)
        {
            Wear(root, look.Transform);
        }
        return root;
    }

    /// <summary>
    /// A fitted piece: a unit-sized model (its parts inside the unit box about its origin) stretched to
    /// <paramref name="size"/> at <paramref name="at"/>, so one wall, drawer front or flap model serves whatever size
    /// the content asks for. A piece made at its real size is placed with a size of one.
    /// </summary>
    public static GameObject Piece(string model, string objectName, Transform parent, Vector3 at, Vector3 size, Color? color = null, Vector3 turn = default)
    {
        var go = SceneKit.Empty(objectName, parent, at);
        go.Transform.LocalScale = size;
        go.Transform.LocalEulerAngles = turn;
        Model(model).Build(go.Transform, color);
        return go;
    }

    /// <summary>The model's file as content errors name it ("models/Sofa.glb").</summary>
    public static string FileOf(string model) => Shelf.FileOf(model);

    /// <summary>
    /// The part of that name in a model built under <paramref name="built"/>, one the game works with (a hinge, a
    /// button); a model without it is a content fault naming the file, the part and <paramref name="problem"/>.
    /// </summary>
    public static Transform Part(GameObject built, string model, string part, string problem = "the game needs this part") =>
        Shelf.Part(built.Transform, model, part, problem);

    /// <summary>
    /// The box around a model's parts in its root's own space. A primitive part counts as its unit box, a part of
    /// its own mesh as the box around its vertices.
    /// </summary>
    public static Bounds LocalBounds(GameObject root)
    {
        var toLocal = root.Transform.WorldToLocalMatrix;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var m = r.Transform.LocalToWorldMatrix * toLocal;
            var box = r.IsPrimitive ? new Bounds(Vector3.Zero, Vector3.One) : r.Mesh.LocalBounds;
            for (var i = 0; i < 8; i++)
            {
                var corner = box.Center + new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f) * box.Size;
                var p = Vector3.Transform(corner, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return min.X > max.X ? new Bounds(Vector3.Zero, Vector3.Zero) : new Bounds((min + max) / 2, max - min);
    }

    // Old things read as old: colours drained toward grey, the whole piece leaning a little, a darker patch on top
    // and a crack across the front, fitted to whatever model is worn.
    private static void Wear(GameObject root, Transform look)
    {
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            r.Color = Color.Lerp(r.Color, Palette.Old, 0.6f).Shade(0.88f);
        }
        var b = LocalBounds(root);
        Piece("WornPatch", "Patch", look, new Vector3(b.Center.X + b.Size.X * 0.15f, b.Max.Y + 0.004f, b.Center.Z), new Vector3(b.Size.X * 0.3f, 0.012f, b.Size.Z * 0.35f));
        Piece("WornCrack", "Crack", look, new Vector3(b.Center.X - b.Size.X * 0.1f, b.Center.Y, b.Min.Z - 0.006f), new Vector3(0.025f, b.Size.Y * 0.5f, 0.012f), turn: new Vector3(0, 0, 28));
        look.LocalEulerAngles = new Vector3(2.5f, 0, -4f);
    }
}

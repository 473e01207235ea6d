using System.Numerics;
using Platform;

namespace ModelExport;

/// <summary>
/// A model made of primitive parts as the tool reads it: a list of named parts, each a primitive shape with a
/// position, size, turn and colour, or an empty part that carries others.
/// </summary>
internal sealed record PartsFile : IContentRecord
{
    public List<PartEntry> Parts { get; init; } = [];

    public void Check(ContentCheck check)
    {
        check.AtLeast(Parts.Count, 1, "parts", "a model needs a part");
        for (var i = 0; i < Parts.Count; i++)
        {
            Parts[i].Check(check, $"parts[{i}]");
        }
    }

    /// <summary>The model, named for its file.</summary>
    public Model ToModel(string name) => new(name, Parts.Select(p => p.ToPart()).ToList());
}

/// <summary>One part: a primitive (when <see cref="Shape"/> is set) or an empty part; with parts of its own.</summary>
internal sealed record PartEntry
{
    private static readonly string[] Shapes = Enum.GetNames<MeshShape>();

    public string Name { get; init; } = "Part";

    /// <summary>One of the primitive shapes (Cube, Cylinder, Sphere, Hemisphere, Cone, Plane, Torus), or none.</summary>
    public string? Shape { get; init; }

    /// <summary>Position under the parent part (x, y, z).</summary>
    public float[] At { get; init; } = [0, 0, 0];

    /// <summary>Size (the scale of the unit shape) on each axis.</summary>
    public float[] Size { get; init; } = [1, 1, 1];

    /// <summary>Turn in degrees about x, y and z.</summary>
    public float[] Turn { get; init; } = [0, 0, 0];

    public string Color { get; init; } = "#FFFFFF";

    /// <summary>When set, the part takes the model's main colour shaded by this factor (1 is the colour itself).</summary>
    public float? Tint { get; init; }

    /// <summary>Light the part gives off, 0 to 1.</summary>
    public float Emission { get; init; }

    /// <summary>
    /// The size goes into the part's own mesh and its scale stays 1: for a part whose mesh the game measures (the
    /// terrace table's cloth).
    /// </summary>
    public bool Bake { get; init; }

    public List<PartEntry> Parts { get; init; } = [];

    public void Check(ContentCheck c, string entry)
    {
        c.NotEmpty(Name, entry + ".name");
        if (Shape is not null)
        {
            c.OneOf(Shape, Shapes, entry + ".shape");
        }
        c.Vector(At, entry + ".at");
        c.Vector(Size, entry + ".size");
        c.That(!Bake || Shape is not null, entry + ".bake", "only a part with a shape has a mesh to bake its size into");
        c.That(!Bake || Parts.Count == 0, entry + ".bake", "a part with its size baked in has no scale to pass on to parts of its own");
        c.Vector(Turn, entry + ".turn");
        c.Colour(Color, entry + ".color");
        c.Range(Emission, 0, 1, entry + ".emission");
        for (var i = 0; i < Parts.Count; i++)
        {
            Parts[i].Check(c, $"{entry}.parts[{i}]");
        }
    }

    public ModelPart ToPart()
    {
        var size = V(Size);
        var surface = Shape is null
            ? null
            : new ModelSurface(Bake ? Baked(Enum.Parse<MeshShape>(Shape), size) : null, Enum.Parse<MeshShape>(Shape), Platform.Color.FromHex(Color), Emission, true, Tint);
        return new ModelPart(Name, V(At), MathUtil.FromEuler(V(Turn)), Bake ? Vector3.One : size, surface, Parts.Select(p => p.ToPart()).ToList());
    }

    // A stretched normal turns by the inverse of the stretch.
    private static Mesh Baked(MeshShape shape, Vector3 size)
    {
        var unit = Mesh.Get(shape);
        return new Mesh([.. unit.Vertices.Select(v => v * size)], [.. unit.Normals.Select(n => Vector3.Normalize(n / size))], unit.Indices, shape.ToString());
    }

    private static Vector3 V(float[] v) => new(v[0], v[1], v[2]);
}

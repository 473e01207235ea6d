using System.Numerics;
using System.Text.RegularExpressions;
using SharpGLTF.Schema2;

namespace Platform;

/// <summary>
/// Reads glTF 2.0 models (.glb, or .gltf with its buffers) into <see cref="Model"/> templates. glTF is right-handed
/// with the front facing +z; the engine is left-handed with the front facing -z, so depth is mirrored on the way in
/// (and triangles rewound). Colours in the file are linear and become the engine's display colours. Geometry equal to
/// a primitive or to a mesh read before is shared, so the window uploads it once.
/// </summary>
public static partial class ModelReader
{
    /// <summary>The material's extras field that marks a part as taking the model's main colour, shaded by its value.</summary>
    public const string TintField = "tint";

    private static readonly Dictionary<long, List<(Mesh Mesh, MeshShape? Shape)>> Shared = CreatePool();

    /// <summary>Reads a model file; a fault is a <see cref="ContentException"/> naming <paramref name="file"/>.</summary>
    /// <param name="path">The file on disk.</param>
    /// <param name="file">The file as content names it (for example "models/Sofa.glb").</param>
    public static Model Read(string path, string file)
    {
        ModelRoot root;
        try
        {
            root = ModelRoot.Load(path, new ReadSettings { Validation = SharpGLTF.Validation.ValidationMode.Skip });
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new ContentException(file, ContentReader.WholeFile, "is not a glTF 2.0 model: " + FirstLine(e.Message), e);
        }
        var scene = root.DefaultScene ?? (root.LogicalScenes.Count > 0 ? root.LogicalScenes[0] : null)
            ?? throw new ContentException(file, ContentReader.WholeFile, "has no scene");
        List<ModelPart> parts;
        try
        {
            var reading = new Reading(file);
            parts = scene.VisualChildren.Select(n => Part(n, reading)).ToList();
        }
        catch (Exception e) when (e is not ContentException and not OutOfMemoryException)
        {
            // The file was read without the library's full validation; a broken accessor shows here.
            throw new ContentException(file, ContentReader.WholeFile, "is not a glTF 2.0 model: " + FirstLine(e.Message), e);
        }
        if (parts.Count == 0)
        {
            throw new ContentException(file, "scenes[0]", "has no parts");
        }
        return new Model(Path.GetFileNameWithoutExtension(path), parts);
    }

    /// <summary>A part name without the ".001" an editor adds to tell equal names apart.</summary>
    public static string PartName(string? name) => string.IsNullOrEmpty(name) ? "Part" : EditorSuffix().Replace(name, "");

    /// <summary>Mirrors a point or direction between the file's axes and the engine's (either way).</summary>
    public static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>Mirrors a rotation between the file's axes and the engine's (either way).</summary>
    public static Quaternion Mirror(Quaternion q) => new(-q.X, -q.Y, q.Z, q.W);

    /// <summary>A linear colour channel as the display value the engine keeps.</summary>
    public static float ToDisplay(float linear) =>
        linear <= 0.0031308f ? linear * 12.92f : 1.055f * MathF.Pow(linear, 1f / 2.4f) - 0.055f;

    /// <summary>A display colour channel as the linear value glTF keeps.</summary>
    public static float ToLinear(float display) =>
        display <= 0.04045f ? display / 12.92f : MathF.Pow((display + 0.055f) / 1.055f, 2.4f);

    private static ModelPart Part(Node node, Reading r)
    {
        var file = r.File;
        var entry = $"nodes[{node.LogicalIndex}]";
        var t = node.LocalTransform.GetDecomposed();
        var name = PartName(node.Name);
        var children = new List<ModelPart>();
        ModelSurface? surface = null;
        if (node.Mesh is { } mesh)
        {
            var surfaces = mesh.Primitives.Select(p => Surface(p, r, $"meshes[{mesh.LogicalIndex}].primitives[{p.LogicalIndex}]")).ToList();
            surface = surfaces[0];
            // A mesh of several materials draws each as a part of its own under the node.
            for (var i = 1; i < surfaces.Count; i++)
            {
                children.Add(new ModelPart(PartName(mesh.Primitives[i].Material?.Name ?? name), Vector3.Zero, Quaternion.Identity, Vector3.One, surfaces[i], []));
            }
        }
        if (!float.IsFinite(t.Translation.X + t.Translation.Y + t.Translation.Z + t.Scale.X + t.Scale.Y + t.Scale.Z))
        {
            throw new ContentException(file, entry, "has a pose that is not a number");
        }
        children.AddRange(node.VisualChildren.Select(n => Part(n, r)));
        return new ModelPart(name, Mirror(t.Translation), Mirror(t.Rotation), t.Scale, surface, children);
    }

    private static ModelSurface Surface(MeshPrimitive p, Reading r, string entry)
    {
        var file = r.File;
        if (p.DrawPrimitiveType != PrimitiveType.TRIANGLES)
        {
            throw new ContentException(file, entry, $"draws {p.DrawPrimitiveType}; only triangles are drawn");
        }
        var key = (p.GetVertexAccessor("POSITION")?.LogicalIndex ?? -1, p.GetVertexAccessor("NORMAL")?.LogicalIndex ?? -1, p.IndexAccessor?.LogicalIndex ?? -1);
        if (!r.Geometry.TryGetValue(key, out var geometry))
        {
            geometry = Geometry(p, file, entry);
            r.Geometry[key] = geometry;
        }
        var (shared, shape) = geometry;
        var material = p.Material;
        var colour = Vector4.One;
        var emission = 0f;
        float? tint = null;
        if (material is not null)
        {
            if (material.FindChannel("BaseColor") is { } baseColour)
            {
                colour = (Vector4)baseColour.Parameters[0].Value;
            }
            if (material.FindChannel("Emissive") is { } emissive)
            {
                var rgb = (Vector3)emissive.Parameters[0].Value;
                var strength = emissive.Parameters.Count > 1 ? Convert.ToSingle(emissive.Parameters[1].Value, System.Globalization.CultureInfo.InvariantCulture) : 1f;
                emission = Math.Clamp(MathF.Max(rgb.X, MathF.Max(rgb.Y, rgb.Z)) * strength, 0f, 1f);
            }
            if (material.Extras?[TintField] is { } value)
            {
                tint = value.GetValueKind() == System.Text.Json.JsonValueKind.Number
                    ? value.GetValue<float>()
                    : throw new ContentException(file, $"materials[{material.LogicalIndex}].extras.{TintField}", "must be a number (the shade of the main colour)");
            }
        }
        var display = new Color(ToDisplay(colour.X), ToDisplay(colour.Y), ToDisplay(colour.Z), colour.W);
        return new ModelSurface(shape is null ? shared : null, shape ?? MeshShape.Cube, display, emission, material is null || !material.Unlit, tint);
    }

    // Parts that draw the same accessors share one mesh; a file writes each geometry once.
    private static (Mesh Mesh, MeshShape? Shape) Geometry(MeshPrimitive p, string file, string entry)
    {
        var vertices = Mirrored(p.GetVertexAccessor("POSITION") ?? throw new ContentException(file, entry, "has no POSITION"));
        int[] indices;
        if (p.IndexAccessor is null)
        {
            indices = new int[vertices.Length];
            for (var i = 0; i < indices.Length; i++)
            {
                indices[i] = i;
            }
        }
        else
        {
            var source = p.GetIndices();
            indices = new int[source.Count];
            for (var i = 0; i < indices.Length; i++)
            {
                indices[i] = source[i] < vertices.Length ? (int)source[i] : throw new ContentException(file, entry, $"index {source[i]} is past its {vertices.Length} vertices");
            }
        }
        if (indices.Length % 3 != 0)
        {
            throw new ContentException(file, entry, "has indices that do not make whole triangles");
        }
        // Mirroring turns the winding; swapping two corners turns it back.
        for (var i = 0; i < indices.Length; i += 3)
        {
            (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
        }
        var normals = p.GetVertexAccessor("NORMAL") is { } n ? Mirrored(n) : FlatNormals(vertices, indices);
        if (normals.Length != vertices.Length)
        {
            throw new ContentException(file, entry, $"has {normals.Length} normals for {vertices.Length} vertices");
        }
        return Share(new Mesh(vertices, normals, indices, entry));
    }

    private static Vector3[] Mirrored(Accessor accessor)
    {
        var values = accessor.AsVector3Array().ToArray();
        for (var i = 0; i < values.Length; i++)
        {
            values[i].Z = -values[i].Z;
        }
        return values;
    }

    private static Vector3[] FlatNormals(Vector3[] vertices, int[] indices)
    {
        var normals = new Vector3[vertices.Length];
        for (var i = 0; i < indices.Length; i += 3)
        {
            var n = Vector3.Cross(vertices[indices[i + 1]] - vertices[indices[i]], vertices[indices[i + 2]] - vertices[indices[i]]);
            for (var k = 0; k < 3; k++)
            {
                normals[indices[i + k]] += n;
            }
        }
        return normals.Select(n => n == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(n)).ToArray();
    }

    // Equal geometry is one mesh: a primitive written out and read back is the primitive itself.
    private static (Mesh Mesh, MeshShape? Shape) Share(Mesh mesh)
    {
        var key = Hash(mesh);
        lock (Shared)
        {
            if (!Shared.TryGetValue(key, out var list))
            {
                list = [];
                Shared[key] = list;
            }
            foreach (var known in list)
            {
                if (Same(known.Mesh, mesh))
                {
                    return known;
                }
            }
            list.Add((mesh, null));
            return (mesh, null);
        }
    }

    private static Dictionary<long, List<(Mesh, MeshShape?)>> CreatePool()
    {
        var pool = new Dictionary<long, List<(Mesh, MeshShape?)>>();
        foreach (var shape in Enum.GetValues<MeshShape>())
        {
            var mesh = Mesh.Get(shape);
            var key = Hash(mesh);
            if (!pool.TryGetValue(key, out var list))
            {
                list = [];
                pool[key] = list;
            }
            list.Add((mesh, shape));
        }
        return pool;
    }

    private static long Hash(Mesh m)
    {
        var h = new HashCode();
        h.Add(m.Vertices.Length);
        h.Add(m.Indices.Length);
        foreach (var v in m.Vertices)
        {
            h.Add(v);
        }
        foreach (var i in m.Indices)
        {
            h.Add(i);
        }
        return h.ToHashCode();
    }

    private static bool Same(Mesh a, Mesh b) =>
        a.Vertices.AsSpan().SequenceEqual(b.Vertices) && a.Normals.AsSpan().SequenceEqual(b.Normals) && a.Indices.AsSpan().SequenceEqual(b.Indices);

    private sealed class Reading(string file)
    {
        public string File { get; } = file;
        public Dictionary<(int, int, int), (Mesh, MeshShape?)> Geometry { get; } = [];
    }

    // The library's message is followed by advice on a web page; the line keeps what went wrong.
    private static string FirstLine(string text) => text.Split('\n')[0].Split("Model generated by")[0].Trim();

    [GeneratedRegex(@"\.\d{3}$")]
    private static partial Regex EditorSuffix();
}

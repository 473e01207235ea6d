/*
 * Builds a glTF node tree in memory from a model's tree of parts, then saves it. Write creates one
 * FileParts and hands it to Add, which fills a node, finds or builds its mesh, then recurses into
 * the children. Geometry and MaterialOf run only when no finished mesh matches. Saving comes last,
 * after the whole tree has been added, and the lookups last for one call to Write.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;

namespace Platform;

/// <summary>
/// Writes a <see cref="Model"/> as a glTF 2.0 file (binary .glb, or .gltf with its buffer beside it), the inverse of
/// <see cref="ModelReader"/>: depth mirrored to glTF's axes, colours made linear, a tinted part's shade kept in its
/// material's extras. Equal geometry is written once per file, and equal geometry with an equal material is one glTF
/// mesh that every part using it names.
/// </summary>
public static class ModelWriter
{
    /// <summary>Writes <paramref name="model"/> to <paramref name="path"/>, as .gltf when the path ends so and .glb otherwise.</summary>
    public static void Write(Model model, string path)
    {
        var root = ModelRoot.CreateModel();
        var scene = root.UseScene(model.Name);
        var file = new FileParts(root);
        foreach (var part in model.Parts)
        {
            Add(part, scene.CreateNode(part.Name), file);
        }
        if (path.EndsWith(".gltf", StringComparison.Ordinal))
        {
            root.SaveGLTF(path);
        }
        else
        {
            root.SaveGLB(path);
        }
    }

    // What one file shares between its parts: the accessors of each geometry, the materials, the meshes.
    private sealed class FileParts(ModelRoot root)
    {
        public ModelRoot Root { get; } = root;
        public Dictionary<Mesh, (Accessor Positions, Accessor Normals, Accessor Indices)> Geometry { get; } = new(ReferenceEqualityComparer.Instance);
        public Dictionary<(Mesh, ModelSurface), SharpGLTF.Schema2.Mesh> Meshes { get; } = [];
        public Dictionary<ModelSurface, Material> Materials { get; } = [];
    }

    private static void Add(ModelPart part, Node node, FileParts file)
    {
        // Scale passes unmirrored, because flipping an axis before and after a scaling along the
        // axes cancels out.
        node.LocalTransform = new SharpGLTF.Transforms.AffineTransform(part.Scale, ModelReader.Mirror(part.Rotation), ModelReader.Mirror(part.Position));
        if (part.Surface is { } s)
        {
            var geometry = s.Mesh ?? Mesh.Get(s.Shape);
            // Blanking the geometry fields leaves only the look, so a cube and a sphere that
            // differ in nothing else give equal keys and share one material.
            var key = s with { Mesh = null, Shape = MeshShape.Cube };
            if (!file.Meshes.TryGetValue((geometry, key), out var mesh))
            {
                mesh = file.Root.CreateMesh(geometry.Name);
                var primitive = mesh.CreatePrimitive();
                // A second colour of the same geometry misses the mesh lookup but hits this one,
                // giving a new glTF mesh over the existing accessors.
                if (!file.Geometry.TryGetValue(geometry, out var accessors))
                {
                    accessors = Geometry(file.Root, geometry);
                    file.Geometry[geometry] = accessors;
                }
                primitive.SetVertexAccessor("POSITION", accessors.Positions);
                primitive.SetVertexAccessor("NORMAL", accessors.Normals);
                primitive.SetIndexAccessor(accessors.Indices);
                primitive.Material = MaterialOf(file.Root, key, file.Materials);
                file.Meshes[(geometry, key)] = mesh;
            }
            node.Mesh = mesh;
        }
        // This stands outside the surface test so that a part with no surface still carries its
        // transform to its children.
        foreach (var child in part.Children)
        {
            Add(child, node.CreateNode(child.Name), file);
        }
    }

    private static (Accessor, Accessor, Accessor) Geometry(ModelRoot root, Mesh mesh)
    {
        var positions = Vectors(root, mesh.Vertices.Select(ModelReader.Mirror).ToArray());
        var normals = Vectors(root, mesh.Normals.Select(ModelReader.Mirror).ToArray());
        // The swap below works in place, so it needs a copy to leave the model's own mesh
        // untouched.
        var indices = (int[])mesh.Indices.Clone();
        // Mirroring one axis reverses the winding, so each triangle swaps its last two corners: 0,
        // 1, 2 becomes 0, 2, 1. The index count must be a multiple of three.
        for (var i = 0; i < indices.Length; i += 3)
        {
            (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
        }
        var bytes = new byte[indices.Length * 4];
        System.Buffer.BlockCopy(indices, 0, bytes, 0, bytes.Length);
        var view = root.UseBufferView(bytes, 0, null, 0, BufferMode.ELEMENT_ARRAY_BUFFER);
        var accessor = root.CreateAccessor();
        accessor.SetIndexData(view, 0, indices.Length, IndexEncodingType.UNSIGNED_INT);
        return (positions, normals, accessor);
    }

    private static Accessor Vectors(ModelRoot root, Vector3[] values)
    {
        // Three 4-byte floats per vector, without gaps: 24 vectors take 288 bytes.
        var bytes = new byte[values.Length * 12];
        System.Buffer.BlockCopy(values.SelectMany(v => new[] { v.X, v.Y, v.Z }).ToArray(), 0, bytes, 0, bytes.Length);
        var view = root.UseBufferView(bytes, 0, null, 0, BufferMode.ARRAY_BUFFER);
        var accessor = root.CreateAccessor();
        accessor.SetVertexData(view, 0, values.Length, SharpGLTF.Memory.AttributeFormat.Float3);
        // glTF requires min and max on position accessors, and they can be computed only once the
        // data is attached.
        accessor.UpdateBounds();
        return accessor;
    }

    private static Material MaterialOf(ModelRoot root, ModelSurface s, Dictionary<ModelSurface, Material> materials)
    {
        if (materials.TryGetValue(s, out var material))
        {
            return material;
        }
        // The count is read before this material is stored, so names run M0, M1, M2 without
        // repeats.
        material = root.CreateMaterial($"M{materials.Count}");
        if (s.Lit)
        {
            material.InitializePBRMetallicRoughness();
            var mr = material.FindChannel("MetallicRoughness")!.Value;
            mr.Parameters[0].Value = 0f;
            mr.Parameters[1].Value = 0.9f;
        }
        else
        {
            material.InitializeUnlit();
        }
        var c = s.Color;
        material.FindChannel("BaseColor")!.Value.Parameters[0].Value = new Vector4(ModelReader.ToLinear(c.R), ModelReader.ToLinear(c.G), ModelReader.ToLinear(c.B), c.A);
        // glTF materials are opaque by default and ignore alpha, so 0.5 would show solid without
        // this.
        if (c.A < 1)
        {
            material.Alpha = AlphaMode.BLEND;
        }
        // One strength fills red, green and blue, so the glow is white; a material with no
        // emissive channel goes without.
        if (s.Emission > 0 && material.FindChannel("Emissive") is { } emissive)
        {
            emissive.Parameters[0].Value = new Vector3(s.Emission);
        }
        if (s.Tint is { } tint)
        {
            material.Extras = new JsonObject { [ModelReader.TintField] = tint };
        }
        materials[s] = material;
        return material;
    }
}

using System.Numerics;

namespace Platform;

/// <summary>
/// Triangle geometry in managed memory: positions, normals and indices. The primitives are shared instances
/// with low segment counts; the window uploads each mesh once.
/// </summary>
public sealed class Mesh
{
    private static readonly Dictionary<MeshShape, Mesh> Primitives = new();

    public Mesh(Vector3[] vertices, Vector3[] normals, int[] indices, string name = "mesh")
    {
        if (vertices.Length != normals.Length || indices.Length % 3 != 0)
        {
            throw new ArgumentException($"mesh {name}: {vertices.Length} vertices, {normals.Length} normals, {indices.Length} indices");
        }
        Vertices = vertices;
        Normals = normals;
        Indices = indices;
        Name = name;
    }

    public string Name { get; }

    public Vector3[] Vertices { get; }

    public Vector3[] Normals { get; }

    /// <summary>Three indices per triangle, counter-clockwise seen from outside.</summary>
    public int[] Indices { get; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>The shared mesh of a primitive kind.</summary>
    public static Mesh Get(MeshShape shape)
    {
        lock (Primitives)
        {
            if (!Primitives.TryGetValue(shape, out var mesh))
            {
                mesh = PrimitiveBuilder.Build(shape);
                Primitives[shape] = mesh;
            }
            return mesh;
        }
    }

    /// <summary>The local-space box around the vertices.</summary>
    public Bounds LocalBounds
    {
        get
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var v in Vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            return Bounds.FromMinMax(min, max);
        }
    }
}

/*
 * Turns engine meshes into GPU meshes on demand. Get looks a mesh up and, on a miss, has Upload
 * copy its data and send it, then stores the result. The cache owns what it returns, so callers
 * must not unload it; Dispose does.
 */
using System.Numerics;
using Raylib_cs;
using EngineMesh = Platform.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace Desktop;

/// <summary>Uploads each engine mesh to the GPU once, the first time it is drawn, and keeps it for the run.</summary>
internal sealed unsafe class MeshCache : IDisposable
{
    /// <summary>
    /// Keyed by object identity, so a change to a mesh's data after its first Get does not reach
    /// the GPU.
    /// </summary>
    private readonly Dictionary<EngineMesh, GpuMesh> uploaded = new(ReferenceEqualityComparer.Instance);

    public GpuMesh Get(EngineMesh mesh)
    {
        if (!uploaded.TryGetValue(mesh, out var gpu))
        {
            gpu = Upload(mesh);
            uploaded[mesh] = gpu;
        }
        return gpu;
    }

    private static GpuMesh Upload(EngineMesh source)
    {
        // 16-bit indices reach 65535 vertices; a bigger mesh is sent unindexed.
        var indexed = source.Vertices.Length <= ushort.MaxValue;
        // Unindexed, each index becomes a vertex of its own: 70000 vertices used by 30000
        // triangles give 90000.
        var count = indexed ? source.Vertices.Length : source.Indices.Length;
        var gpu = new GpuMesh(count, source.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        var vertices = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        if (indexed)
        {
            source.Vertices.CopyTo(vertices);
            source.Normals.CopyTo(normals);
            gpu.AllocIndices();
            var indices = gpu.IndicesAs<ushort>();
            for (var i = 0; i < source.Indices.Length; i++)
            {
                indices[i] = (ushort)source.Indices[i];
            }
        }
        else
        {
            for (var i = 0; i < source.Indices.Length; i++)
            {
                vertices[i] = source.Vertices[source.Indices[i]];
                normals[i] = source.Normals[source.Indices[i]];
            }
        }
        // Writes the buffer ids into gpu, so it must run before the struct is returned; false asks
        // for static buffers.
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var gpu in uploaded.Values)
        {
            Raylib.UnloadMesh(gpu);
        }
        uploaded.Clear();
    }
}

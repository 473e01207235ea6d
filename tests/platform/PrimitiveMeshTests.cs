/*
 * Builds the mesh of every MeshShape value and checks each triangle's winding against its stored
 * normals; a new enum value is covered without touching the test.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests;

public class PrimitiveMeshTests
{
    public static TheoryData<MeshShape> Shapes => new(Enum.GetValues<MeshShape>());

    /// <summary>A triangle wound against its normals is culled in the window and leaves a hole.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryTriangle_IsWoundTheWayItsNormalsFace(MeshShape shape)
    {
        var mesh = PrimitiveBuilder.Build(shape);
        Assert.NotEmpty(mesh.Indices);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            // A triangle with almost no area has no reliable direction, so the sign of its dot
            // product would be rounding noise.
            if (face.LengthSquared() < 1e-12f)
            {
                continue;
            }
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, normal) > 0, $"{shape}: triangle {t / 3} faces inwards");
        }
    }
}

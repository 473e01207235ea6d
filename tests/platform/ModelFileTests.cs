/*
 * Checks model files in three ways: a model built in code survives being written and read, a model
 * exported from Blender arrives with the right parts, colours and directions, and a damaged file
 * is reported as a content fault. The first compares the two part trees recursively through Same.
 * The second also builds the model in a scene and checks the winding of its meshes through
 * Outward. The third goes through ModelShelf, which knows a model by its path and reads the file
 * when the model is asked for.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests;

public sealed class ModelFileTests : IDisposable
{
    private static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "models");

    private readonly string folder = Directory.CreateTempSubdirectory("models").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A tetrahedron with one normal per vertex, matching none of the stock shapes, so it has to be
    /// stored as geometry. Its four triangles are wound to face outwards.
    /// </summary>
    private static Mesh Wedge() => new(
        [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0), new(0, 0, 1)],
        [Vector3.Normalize(new(-1, -1, -1)), Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ],
        [0, 2, 1, 0, 1, 3, 0, 3, 2, 1, 2, 3],
        "wedge");

    [Fact]
    public void AModelWrittenAndReadBack_KeepsNamesPosesColoursTintsAndGeometry()
    {
        var turn = MathUtil.FromEuler(20, 35, -10);
        // The parts cover the cases that must survive: nested children, a part without a surface,
        // a see-through colour, emission, an unlit surface, a tint and no tint, and a mesh of its
        // own beside the stock shapes.
        var lamp = new Model("Lamp", [
            new ModelPart("Base", new(0.1f, 0.2f, -0.3f), turn, new(0.5f, 0.1f, 0.5f),
                new ModelSurface(null, MeshShape.Cylinder, Color.FromHex("#A97C5B"), 0, true, 0.92f), [
                    new ModelPart("Shade", new(0, 1.5f, 0.2f), Quaternion.Identity, Vector3.One,
                        new ModelSurface(null, MeshShape.Cone, Color.FromHex("#FFF3C4").WithAlpha(0.8f), 0.7f, true, null), []),
                ]),
            new ModelPart("Door", new(0, 0, -0.5f), Quaternion.Identity, Vector3.One, null, [
                new ModelPart("Wedge", Vector3.Zero, turn, new(2, 1, 1), new ModelSurface(Wedge(), MeshShape.Cube, Color.FromHex("#26A69A"), 0, false, null), []),
            ]),
        ]);
        var path = Path.Combine(folder, "Lamp.glb");
        ModelWriter.Write(lamp, path);

        var read = ModelReader.Read(path, "models/Lamp.glb");

        Assert.Equal("Lamp", read.Name);
        Same(lamp.Parts, read.Parts);
    }

    private static void Same(IReadOnlyList<ModelPart> expected, IReadOnlyList<ModelPart> actual)
    {
        // Comparing the name lists also compares their lengths, so indexing actual by expected's
        // count below stays in range.
        Assert.Equal(expected.Select(p => p.Name), actual.Select(p => p.Name));
        for (var i = 0; i < expected.Count; i++)
        {
            var (e, a) = (expected[i], actual[i]);
            Assert.Equal(e.Position, a.Position);
            // The dot product of two unit quaternions is 1 for the same rotation, and 0.99999
            // allows about half a degree. The opposite sign would give -1 and fail, though it
            // describes the same turn.
            Assert.True(Quaternion.Dot(e.Rotation, a.Rotation) > 0.99999f, $"{e.Name} rotation");
            Assert.Equal(e.Scale, a.Scale);
            Assert.Equal(e.Surface is null, a.Surface is null);
            if (e.Surface is { } es && a.Surface is { } s)
            {
                // A primitive comes back as the shared primitive; other geometry equal to what was written.
                Assert.Equal(es.Mesh is null, s.Mesh is null);
                // The shape matters only when there is no mesh. With one, the expected shape is
                // compared with itself, so any shape read back is accepted: the Wedge above was
                // given Cube merely to fill the argument.
                Assert.Equal(es.Shape, es.Mesh is null ? s.Shape : es.Shape);
                if (es.Mesh is { } mesh)
                {
                    Assert.Equal(mesh.Vertices, s.Mesh!.Vertices);
                    Assert.Equal(mesh.Normals, s.Mesh.Normals);
                    Assert.Equal(mesh.Indices, s.Mesh.Indices);
                }
                Assert.Equal(es.Color.R, s.Color.R, 5);
                Assert.Equal(es.Color.G, s.Color.G, 5);
                Assert.Equal(es.Color.B, s.Color.B, 5);
                Assert.Equal(es.Color.A, s.Color.A, 5);
                Assert.Equal(es.Emission, s.Emission, 5);
                Assert.Equal(es.Lit, s.Lit);
                Assert.Equal(es.Tint, s.Tint);
            }
            Same(e.Children, a.Children);
        }
    }

    [Fact]
    public void AModelMadeInBlender_LoadsWithItsPartsColoursAndFrontTowardsTheCamera()
    {
        var table = ModelReader.Read(Path.Combine(Fixtures, "SideTable.glb"), "models/SideTable.glb");

        // The editor's ".001" that tells equal names apart is dropped: the game finds all four legs as "Leg".
        Assert.Equal(["Top", "Leg", "Leg", "Leg", "Leg", "Drawer"], table.Parts.Select(p => p.Name));
        var top = table.Parts[0];
        var drawer = table.Parts[5];
        var knob = Assert.Single(drawer.Children);
        Assert.Equal("Knob", knob.Name);
        // The picker's colours come back as the engine keeps them, the marked wood takes a room's colour.
        Near(Color.FromHex("#A97C5B"), top.Surface!.Color);
        Assert.Equal(1f, top.Surface.Tint);
        Near(Color.FromHex("#7A5640"), table.Parts[1].Surface!.Color);
        Assert.Null(table.Parts[1].Surface!.Tint);
        Assert.Equal(0.3f, knob.Surface!.Emission, 3);
        // Blender's front (-y) is glTF's +z and the engine's -z, where the camera looks from; up stays up.
        Assert.Equal(-0.2f, drawer.Position.Z, 4);
        Assert.Equal(0.72f, top.Position.Y, 4);
        // Compared exactly, unlike the positions above, which are held to four decimals.
        Assert.Equal(new Vector3(0.8f, 0.06f, 0.5f), top.Scale);

        // Build takes the room's colour for the parts that have a tint, here the top alone of the
        // two checked below.
        using var host = SceneHost.With(() => table.Build(new GameObject("Table").Transform, Color.FromHex("#4FC3F7")));
        var root = GameObject.Find("Table")!;
        var knobObject = root.Transform.Find("Drawer")!.Find("Knob")!;
        // A world position, so it includes the parent: the drawer is at -0.2 and the knob stands
        // 0.07 further out to the front.
        Assert.Equal(-0.27f, knobObject.Position.Z, 3);
        Assert.Equal(0.6f, knobObject.Position.Y, 3);
        var renderers = root.GetComponentsInChildren<MeshRenderer>();
        // Six parts at the root and the knob inside the drawer.
        Assert.Equal(7, renderers.Count);
        // A tint of 1 replaces the top's own colour with the room's entirely. The leg has no tint
        // and keeps the colour from the file.
        Near(Color.FromHex("#4FC3F7"), root.Transform.Find("Top")!.GetComponent<MeshRenderer>()!.Color);
        Near(Color.FromHex("#7A5640"), root.Transform.Find("Leg")!.GetComponent<MeshRenderer>()!.Color);
        foreach (var r in renderers)
        {
            Outward(r.Mesh, r.Name);
        }
    }

    // A triangle wound against its normals is culled in the window and leaves a hole.
    private static void Outward(Mesh mesh, string part)
    {
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[t]], mesh.Vertices[mesh.Indices[t + 1]], mesh.Vertices[mesh.Indices[t + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            // The cross product is as long as twice the triangle's area. A triangle with almost no
            // area has no usable direction, so it is passed over.
            if (face.LengthSquared() > 1e-12f)
            {
                Assert.True(Vector3.Dot(face, mesh.Normals[mesh.Indices[t]]) > 0, $"{part}: triangle {t / 3} faces inwards");
            }
        }
    }

    private static void Near(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 2);
        Assert.Equal(expected.G, actual.G, 2);
        Assert.Equal(expected.B, actual.B, 2);
    }

    [Theory]
    [InlineData("Broken", "not a model", "file", "is not a glTF 2.0 model")]
    [InlineData("Broken", null, "file", "is not a glTF 2.0 model")]
    [InlineData("goods/Broken", "not a model", "file", "is not a glTF 2.0 model")]
    public void ABrokenFile_IsAContentFaultNamingIt_WhenItsModelIsFirstBuilt(string name, string? text, string entry, string problem)
    {
        var path = Path.Combine(folder, ModelShelf.Folder, name + ".glb");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (text is null)
        {
            // The first 600 bytes of a good model: it begins as a proper file and breaks off,
            // which a check of the opening bytes alone would miss.
            File.WriteAllBytes(path, File.ReadAllBytes(Path.Combine(Fixtures, "SideTable.glb"))[..600]);
        }
        else
        {
            File.WriteAllText(path, text);
        }
        // The name is known at once; the file is read, and found bad, when the model is first built.
        // A model in a folder under models/ is named by its path there.
        var shelf = ModelShelf.Of(folder);
        Assert.True(shelf.Has(name));
        var e = Assert.Throws<ContentException>(() => shelf[name]);
        // Check finds the fault without anyone asking for the model by name, so bad content can be
        // reported ahead of its first use.
        Assert.Throws<ContentException>(shelf.Check);
        // The path in the fault is relative to the content folder and has forward slashes on every
        // platform.
        Assert.Equal($"models/{name}.glb", e.File);
        Assert.Equal(entry, e.Entry);
        Assert.Contains(problem, e.Problem, StringComparison.Ordinal);
    }
}

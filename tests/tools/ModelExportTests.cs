/*
 * Runs the export tool in process and checks its exit code, its two text streams and the models it
 * writes. Tests write parts files into a temporary folder of their own, call Export.Run through
 * Run, and read the result back with ModelReader or compare it byte for byte. The cases cover a
 * full model, faulty parts files, bad command lines, an output that cannot be written, and the
 * shipped goods models against their sources.
 */
using System.Numerics;
using ModelExport;
using Platform;

namespace Tools.Tests;

/// <summary>The export tool, run as the README runs it: parts files in, .glb files out, read back by the game's reader.</summary>
public sealed class ModelExportTests : IDisposable
{
    /// <summary>
    /// The comment and the trailing commas belong to the test: the reader has to accept both. The
    /// parts cover a turned primitive, an empty carrier with uneven scale, a colour with alpha and
    /// a baked size.
    /// </summary>
    private const string Lamp = """
        // a lamp with a turned head
        {
          "parts": [
            { "name": "Base", "shape": "Cylinder", "at": [0.1, 0.05, -0.2], "size": [0.4, 0.1, 0.4], "turn": [0, 35, 0], "color": "#A97C5B", "tint": 0.9 },
            { "name": "Head", "at": [0, 1.2, 0], "size": [2, 1, 1], "turn": [10, 30, 15], "parts": [
              { "name": "Shade", "shape": "Cone", "size": [0.5, 0.4, 0.5], "color": "#FFF3C480", "emission": 0.3 },
              { "name": "Bulb", "shape": "Sphere", "at": [0.2, -0.15, 0], "size": [0.15, 0.15, 0.15], "color": "#FFFFFF" } ] },
            { "name": "Cloth", "shape": "Cube", "at": [0, 0.8, 0], "size": [1.2, 0.02, 0.6], "color": "#26A69A", "bake": true },
          ],
        }
        """;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets an empty
    /// folder and Dispose removes it afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("model-export").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Catches both streams as text, so a test can check what went to output and what went to error
    /// separately.
    /// </summary>
    private (int Code, string Output, string Error) Run(params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var code = Export.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    private string Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void APartsFile_BecomesAModelWithThePartsNamesShapesColoursAndPosesAsAuthored()
    {
        var input = Write("Lamp.json", Lamp);
        var outDir = Path.Combine(folder, "out", "lamps");

        // Neither "out" nor "lamps" exists yet; the tool has to create the whole path.
        var (code, output, error) = Run(input, "--out", outDir);

        Assert.Equal(0, code);
        Assert.Empty(error);
        var glb = Path.Combine(outDir, "Lamp.glb");
        Assert.Equal($"{input} -> {glb}", output.Trim());
        var lamp = ModelReader.Read(glb, "models/Lamp.glb");
        Assert.Equal("Lamp", lamp.Name);
        Assert.Equal(["Base", "Head", "Cloth"], lamp.Parts.Select(p => p.Name));
        var (lampBase, head, cloth) = (lamp.Parts[0], lamp.Parts[1], lamp.Parts[2]);
        Assert.Equal(["Shade", "Bulb"], head.Children.Select(p => p.Name));
        var (shade, bulb) = (head.Children[0], head.Children[1]);

        Assert.Equal(new Vector3(0.1f, 0.05f, -0.2f), lampBase.Position);
        Assert.Equal(new Vector3(0.4f, 0.1f, 0.4f), lampBase.Scale);
        Turned(new Vector3(0, 35, 0), lampBase.Rotation);
        Assert.Equal(MeshShape.Cylinder, lampBase.Surface!.Shape);
        Assert.Null(lampBase.Surface.Mesh);
        Near(Color.FromHex("#A97C5B"), lampBase.Surface.Color);
        Assert.Equal(0.9f, lampBase.Surface.Tint);
        Assert.True(lampBase.Surface.Lit);

        // An empty part carries its turned, stretched frame to its parts.
        Assert.Null(head.Surface);
        Assert.Equal(new Vector3(2, 1, 1), head.Scale);
        Turned(new Vector3(10, 30, 15), head.Rotation);
        Assert.Equal(MeshShape.Cone, shade.Surface!.Shape);
        // The last two hex digits, 80, are the alpha: 128 / 255 is about 0.502, hence a check to
        // two decimals.
        Assert.Equal(0.5f, shade.Surface.Color.A, 2);
        Assert.Equal(0.3f, shade.Surface.Emission, 5);
        Assert.Null(shade.Surface.Tint);
        Assert.Equal(new Vector3(0.2f, -0.15f, 0), bulb.Position);

        // A baked part keeps its size in its mesh.
        Assert.Equal(Vector3.One, cloth.Scale);
        var mesh = cloth.Surface!.Mesh!;
        // The componentwise maximum of the vertices is the mesh's far corner. It is half the
        // authored size, 1.2 by 0.02 by 0.6, because the unit cube reaches 0.5 from its centre on
        // each axis.
        Assert.Equal(new Vector3(0.6f, 0.01f, 0.3f), Vector3.Max(mesh.Vertices.Aggregate(Vector3.Max), Vector3.Zero), new Near3());

        // Built in a scene, the bulb hangs where the same numbers put it through the engine's own transforms.
        using var host = SceneHost.With(() =>
        {
            lamp.Build(new GameObject("Lamp").Transform);
            var expected = new GameObject("Expected");
            var frame = new GameObject("Head").Transform;
            // With keepWorldPose off, the local values set next are read relative to the parent,
            // as the nested parts of the file are.
            frame.SetParent(expected.Transform, keepWorldPose: false);
            frame.LocalPosition = new Vector3(0, 1.2f, 0);
            frame.LocalEulerAngles = new Vector3(10, 30, 15);
            frame.LocalScale = new Vector3(2, 1, 1);
            var point = new GameObject("Bulb").Transform;
            point.SetParent(frame, keepWorldPose: false);
            point.LocalPosition = new Vector3(0.2f, -0.15f, 0);
        });
        // The bulb's place depends on its parent's position, turn and uneven scale together, so a
        // mistake in storing or combining any of them moves it away from the hand-built one.
        var built = GameObject.Find("Lamp")!.Transform.Find("Head")!.Find("Bulb")!;
        var want = GameObject.Find("Expected")!.Transform.Find("Head")!.Find("Bulb")!;
        Assert.Equal(want.Position, built.Position, new Near3());
    }

    /// <summary>
    /// Each row holds the file's text, the entry the error must name and a piece of the problem.
    /// Entries of nested parts carry the whole path, since PartEntry.Check hands its own entry down
    /// to its children. The last row fails while the JSON is parsed, before there are entries, so a
    /// line is named instead.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { """{ "parts": [ { "name": "Body", "shape": "Blob" } ] }""", "parts[0].shape", "Blob" },
        { """{ "parts": [ { "name": "Arm", "parts": [ { "shape": "Cube", "color": "#12" } ] } ] }""", "parts[0].parts[0].color", "" },
        { """{ "parts": [ { "shape": "Cube", "at": [0, 1] } ] }""", "parts[0].at", "" },
        { """{ "parts": [ { "shape": "Cube", "colour": "#FFFFFF" } ] }""", "parts[0].colour", "" },
        { """{ "parts": [ { "shape": "Cube", "emission": 2 } ] }""", "parts[0].emission", "" },
        { """{ "parts": [ { "name": "Frame", "bake": true } ] }""", "parts[0].bake", "only a part with a shape" },
        { """{ "parts": [] }""", "parts", "a model needs a part" },
        { "{ parts", "line 1", "is not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void ABadPartsFile_EndsWithOneLineNamingFileEntryAndProblem_AndWritesNoModel(string text, string entry, string problem)
    {
        // Given first on the command line, because the tool reads and writes one file at a time
        // and stops at the first fault. Placed after the bad file, it would not be written.
        var good = Write("Good.json", """{ "parts": [ { "shape": "Cube" } ] }""");
        var bad = Write("Bad.json", text);

        var (code, output, error) = Run(good, bad, "--out", folder);

        Assert.Equal(4, code);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The path appears just as it was passed in, since the tool reads the file by the name
        // given.
        Assert.StartsWith($"error: {bad}: {entry}: ", line, StringComparison.Ordinal);
        Assert.Contains(problem, line, StringComparison.Ordinal);
        // The files before it are written; the bad one leaves nothing a game could pick up.
        Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.True(File.Exists(Path.Combine(folder, "Good.glb")));
        Assert.False(File.Exists(Path.Combine(folder, "Bad.glb")));
    }

    [Theory]
    [InlineData(new string[0], 2, "", "usage:")]
    [InlineData(new[] { "--help" }, 0, "", "usage:")]
    [InlineData(new[] { "Lamp.json", "--out" }, 2, "error: --out needs a folder", "")]
    [InlineData(new[] { "--out", "dir" }, 2, "error: no parts file given", "")]
    [InlineData(new[] { "Missing.json" }, 4, "error: Missing.json: file: is missing", "")]
    public void TheCommandLine_AnswersBadOptionsWithAnExitCodeAndOneLine(string[] args, int exit, string errorLine, string outputStart)
    {
        // Missing.json passes the option checks and fails only on reading, so it ends with 4 like
        // a faulty file, while the option errors end with 2.
        var (code, output, error) = Run(args);

        Assert.Equal(exit, code);
        Assert.Equal(errorLine, error.Trim());
        Assert.StartsWith(outputStart, output, StringComparison.Ordinal);
    }

    [Fact]
    public void AnOutputThatCannotBeWritten_EndsWithOneLineNamingIt()
    {
        var input = Write("Lamp.json", Lamp);
        // A file already has the folder's name, so creating the directory fails before any model
        // is begun. The tool's target is then still the folder, and that is what the error line
        // names.
        var blocked = Write("taken", "a file where the folder should be");

        var (code, _, error) = Run(input, "--out", blocked);

        Assert.Equal(1, code);
        Assert.StartsWith($"error: {blocked} cannot be written: ", error.Trim(), StringComparison.Ordinal);
    }

    [Fact]
    public void EveryShippedGoodsModel_IsWhatItsPartsFileMakes()
    {
        // The parts files are the source: a goods model edited by hand, or a parts file not written out again, shows here.
        var content = ContentLocator.Find();
        // The sources are looked up in art/goods beside the content folder, not inside it.
        var sources = Directory.GetFiles(Path.Combine(Path.GetDirectoryName(content)!, "art", "goods"), "*.json");
        Assert.NotEmpty(sources);
        var (code, _, error) = Run([.. sources, "--out", folder]);
        Assert.True(code == 0, error);
        var shipped = Path.Combine(content, ModelShelf.Folder, "goods");
        // Compares the names in both directions: a source without a shipped model fails, and so
        // does a shipped model without a source. Both lists are sorted, as the order in which a
        // directory is listed is not guaranteed.
        Assert.Equal(
            sources.Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal),
            Directory.GetFiles(shipped, "*.glb").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal));
        foreach (var source in sources)
        {
            var name = Path.GetFileNameWithoutExtension(source);
            // The comparison is of bytes, so the writer must give identical output for identical
            // input; a change to how it writes means exporting these models again.
            Assert.True(
                File.ReadAllBytes(Path.Combine(folder, name + ".glb")).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(shipped, name + ".glb"))),
                $"models/goods/{name}.glb is not what art/goods/{name}.json makes; write the goods models again (README, Models)");
        }
    }

    /// <summary>
    /// A quaternion and its negative are the same turn, so the sign of the dot product is dropped.
    /// The limit of 0.99999 allows about half a degree of difference.
    /// </summary>
    private static void Turned(Vector3 degrees, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(MathUtil.FromEuler(degrees), actual)) > 0.99999f, $"turn {degrees} came back as {MathUtil.ToEuler(actual)}");

    /// <summary>
    /// Three decimals are finer than one step of an 8-bit channel, about 0.0039. Alpha is not
    /// compared here.
    /// </summary>
    private static void Near(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
    }

    private sealed class Near3 : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors within the tolerance count as equal and equal values must share a hash, which a
        /// hash of their coordinates could not ensure; a constant does.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}

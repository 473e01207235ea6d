/*
 * Writes small JSON files to a temporary folder and reads them back through ContentReader as a
 * Shelf. A good file must give a filled record; a bad one must give a ContentException with the
 * file, the entry and the problem. Faults come from three stages: finding the file, parsing and
 * mapping the JSON, and the record's own Check.
 */
using Platform;

namespace Platform.Tests;

public sealed class ContentReaderTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each case, so each has its own folder, which
    /// Dispose removes again.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("content-reader").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private sealed record Shelf : IContentRecord
    {
        public string Name { get; init; } = "";
        public List<Board> Boards { get; init; } = [];

        /// <summary>
        /// Runs as part of the read, after mapping. The index is written into the entry name, so a
        /// fault in the first board is reported as boards[0].size.
        /// </summary>
        public void Check(ContentCheck check)
        {
            check.NotEmpty(Name, "name");
            for (var i = 0; i < Boards.Count; i++)
            {
                check.Size(Boards[i].Size, $"boards[{i}].size");
                check.Colour(Boards[i].Color, $"boards[{i}].color");
            }
        }
    }

    private sealed record Board
    {
        public float[] Size { get; init; } = [];
        public string Color { get; init; } = "#FFFFFF";
    }

    [Fact]
    public void CommentsAndTrailingCommas_AreRead_AndTheRecordChecksItself()
    {
        File.WriteAllText(Path.Combine(folder, "shelf.json"), """
            // the pantry shelf
            { "name": "Pantry", /* two boards */ "boards": [ { "size": [1, 0.1, 0.4], "color": "#A97C5B" }, ], }
            """);
        var shelf = ContentReader.Read<Shelf>(folder, "shelf.json");
        Assert.Equal("Pantry", shelf.Name);
        Assert.Single(shelf.Boards);
    }

    /// <summary>
    /// A null json stands for a file that is not there, while the text "null" is a file without a
    /// record. Unknown names are refused rather than skipped, and case matters: "Name" does not
    /// match "name".
    /// </summary>
    [Theory]
    [InlineData(null, "file", "is missing")]
    [InlineData("{ \"name\": \"A\", ", "line 1", "is not valid JSON")]
    [InlineData("[1, 2]", "line 1", "is not valid JSON")]
    [InlineData("null", "file", "is empty")]
    [InlineData("{ \"name\": \"A\", \"colour\": \"#FFF\" }", "colour", "could not be mapped")]
    [InlineData("{ \"name\": \"A\", \"boards\": [ { \"size\": \"big\" } ] }", "boards[0].size", "could not be converted")]
    [InlineData("{ \"name\": \"A\", \"boards\": [ { \"size\": [1, 0, 1] } ] }", "boards[0].size", "above 0")]
    [InlineData("{ \"name\": \"A\", \"boards\": [ { \"size\": [1, 1, 1], \"color\": \"red\" } ] }", "boards[0].color", "#RRGGBB")]
    [InlineData("{ \"name\": \" \" }", "name", "is empty")]
    [InlineData("{ \"Name\": \"A\" }", "Name", "could not be mapped")]
    public void EveryFault_IsOneLineNamingTheFileTheEntryAndTheProblem(string? json, string entry, string problem)
    {
        if (json is not null)
        {
            Directory.CreateDirectory(Path.Combine(folder, "store"));
            File.WriteAllText(Path.Combine(folder, "store", "shelf.json"), json);
        }
        // The path has a subfolder and a forward slash, and the exception must repeat it exactly
        // as it was passed in, without the temporary folder.
        var e = Assert.Throws<ContentException>(() => ContentReader.Read<Shelf>(folder, "store/shelf.json"));
        Assert.Equal("store/shelf.json", e.File);
        Assert.Equal(entry, e.Entry);
        Assert.Contains(problem, e.Problem, StringComparison.Ordinal);
        Assert.StartsWith($"store/shelf.json: {entry}: ", e.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', e.Message);
    }
}

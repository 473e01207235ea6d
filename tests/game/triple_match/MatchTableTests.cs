/*
 * Writes the table model back without one named part, into a copy of the content folder, then
 * loads the match scene and checks the file, entry and problem carried by the exception.
 */
using Platform;

namespace Game.Tests;

public sealed class MatchTableTests
{
    /// <summary>The match finds the felt and the tray's hollows by name; a table model without them names what is missing.</summary>
    [Theory]
    [InlineData("Felt", "the table needs this part")]
    [InlineData("Slot Hollow", "the tray needs 7 slot hollows, the model has 6")]
    public void ATableModelWithoutAPartTheMatchNeeds_StopsTheSceneNamingFileAndPart(string missing, string problem)
    {
        using var content = new ContentCopy();
        var path = Path.Combine(content.Folder, "models", "MatchTable.glb");
        var whole = ModelReader.Read(path, "models/MatchTable.glb");
        // Only the first part of that name is dropped, so one hollow of seven goes and the message
        // counts six.
        var first = whole.Parts.First(p => p.Name == missing);
        ModelWriter.Write(new Model(whole.Name, [.. whole.Parts.Where(p => p != first)]), path);
        // The host is built here because MatchFixture takes no content folder and would load the
        // scene in its constructor, outside the assertion.
        using var host = new HeadlessHost(new EngineOptions { ContentDir = content.Folder });
        GameSetup.Configure(host.Engine);

        var e = Assert.Throws<ContentException>(() => host.LoadScene(BuildList.Match));

        Assert.Equal("models/MatchTable.glb", e.File);
        Assert.Equal(missing, e.Entry);
        Assert.Equal(problem, e.Problem);
    }
}

/*
 * Reads the match content from a private copy of the shipped files, both as it stands and with one
 * entry spoiled. The constructor makes the copy and Dispose deletes it; xUnit creates a new
 * instance for each test case, so a spoiled file never reaches another case. MatchContent.Read
 * either returns the goods, levels and tutorial or throws a ContentException that names the file,
 * the entry and the problem.
 */
using System.Text.Json.Nodes;
using Platform;

namespace Game.Tests;

public class MatchContentTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "match-content-" + Guid.NewGuid().ToString("N"));

    public MatchContentTests()
    {
        Directory.CreateDirectory(Path.Combine(dir, "match"));
        var shipped = Path.Combine(ContentLocator.Find(), "match");
        foreach (var file in Directory.GetFiles(shipped))
        {
            File.Copy(file, Path.Combine(dir, "match", Path.GetFileName(file)));
        }
        // The goods models are copied too, because each goods entry names a model that must be
        // found in the same content folder.
        var goodsModels = Path.Combine(dir, ModelShelf.Folder, "goods");
        Directory.CreateDirectory(goodsModels);
        foreach (var file in Directory.GetFiles(Path.Combine(ContentLocator.Find(), ModelShelf.Folder, "goods")))
        {
            File.Copy(file, Path.Combine(goodsModels, Path.GetFileName(file)));
        }
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void TheShippedContent_HasTwentyFourKindsAHundredRisingLevelsAndTheSixStepTutorial()
    {
        var content = MatchContent.Read(dir);
        Assert.True(content.Goods.Count >= 24);
        Assert.True(content.Levels.Count >= 100);
        Assert.Equal(6, content.Tutorial.Count);
        // Levels rise block by block: each holds more goods than the one five before it, with a rest level between.
        for (var i = 5; i < content.Levels.Count; i++)
        {
            Assert.True(content.Levels[i].Goods > content.Levels[i - 5].Goods, $"level {i} does not rise");
        }
        // Two kinds never share both their main shape and their main colour.
        var shelf = ModelShelf.Of(dir);
        // The first part of a model stands for its look; shape and colour are compared as a pair,
        // so two kinds may share one of them but not both.
        var looks = content.Goods.Select(g => shelf[g.Model].Parts[0].Surface!).Select(s => (s.Shape, s.Color)).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
    }

    [Theory]
    [InlineData("goods.json", "goods[0] \"apple\"", "unknown model \"goods/Anvil\"")]
    [InlineData("levels.json", "levels[0]", "unknown goods kind")]
    [InlineData("levels.json", "tutorial.steps", "needs 6 steps")]
    [InlineData("levels.json", "tutorial.steps", "whole triples")]
    [InlineData("goods.json", "goods[1] \"orange\"", "id 0 is used twice")]
    [InlineData("levels.json", "line 1", "is not valid JSON")]
    public void BadContent_NamesTheFileTheEntryAndTheProblem(string file, string entry, string problem)
    {
        var path = Path.Combine(dir, "match", file);
        var json = JsonNode.Parse(File.ReadAllText(path))!;
        // The expected problem text also selects the edit. Invalid JSON has no case here, since it
        // cannot be made by editing a parsed tree; it is written as raw text below.
        switch (problem)
        {
            case "unknown model \"goods/Anvil\"":
                json["goods"]![0]!["model"] = "goods/Anvil";
                break;
            case "unknown goods kind":
                json["levels"]![0]!["kinds"]![0] = "anvil";
                break;
            case "needs 6 steps":
                json["tutorial"]!["steps"]!.AsArray().RemoveAt(5);
                break;
            case "whole triples":
                // Keeps six steps, so the count check passes and the triples check is the one
                // reached.
                json["tutorial"]!["steps"]![5]!["kind"] = "apple";
                break;
            case "id 0 is used twice":
                // Gives the second goods the id of the first; the error names the later entry,
                // where the repeat is found.
                json["goods"]![1]!["id"] = 0;
                break;
        }
        File.WriteAllText(path, problem == "is not valid JSON" ? "{ nope" : json.ToJsonString());
        var error = Assert.Throws<ContentException>(() => MatchContent.Read(dir));
        // File names are reported relative to the content folder, with a forward slash on every
        // platform.
        Assert.Equal("match/" + file, error.File);
        Assert.Equal(entry, error.Entry);
        Assert.Contains(problem, error.Problem);
    }
}

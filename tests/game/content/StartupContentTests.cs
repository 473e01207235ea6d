/*
 * Spoils one file in a copy of the content and checks where the game stops and what the error
 * names. Faults in the JSON files listed here already throw in GameSetup.Configure, before a scene
 * is loaded. Two cases differ: a bad remote config is logged and the game runs on, and a bad model
 * file throws only when a scene that shows it loads. PrepareContent may read the content ahead of
 * Configure, and the outcome must be the same with or without it.
 */
using System.Text.Json.Nodes;
using Platform;

namespace Game.Tests;

/// <summary>Every content file is read and checked as the game starts, whatever scene it starts in.</summary>
public sealed class StartupContentTests
{
    /// <summary>
    /// Each row holds a file, the edit that spoils it, the exact entry and a part of the problem.
    /// The edits reach into the shipped JSON by index, so reordering entries there can break a row.
    /// </summary>
    public static TheoryData<string, Action<JsonNode>, string, string> Faults => new()
    {
        { "match/levels.json", n => n["levels"]![1]!["goods"] = 0, "levels[1]", "goods must be at least 3" },
        { "match/goods.json", n => n["goods"]![2]!["color"] = "#FFFFFF", "goods[2].color", "could not be mapped" },
        { "match/goods.json", n => n["goods"]![2]!["model"] = "goods/Anvil", "goods[2] \"lemon\"", "unknown model \"goods/Anvil\"" },
        { "dialogue.json", n => n.AsObject().Remove("lists"), "lists", "needs at least one list" },
        { "links.json", n => n["privacyPolicyUrl"] = "ftp://x", "privacyPolicyUrl", "http or https" },
        { "ads/ad_simulation.json", n => n["formats"]!["video"] = new JsonObject(), "formats.video", "is not a format" },
        { "ads/ad_simulation.json", n => n["formats"]!["banner"]!["errors"]!["Gremlins"] = 1, "formats.banner.errors.Gremlins", "could not be converted" },
        { "ads/ad_ids.json", n => n.AsObject().Remove("MaxRewardedAdID"), "MaxRewardedAdID", "is missing" },
        { "terrace.json", n => n["decorations"]![4]!["on"] = "Roof", "decorations[4].on", "\"Roof\" is not one of Deck, House wall, Table top" },
        { "terrace.json", n => n["decorations"]![2]!["name"] = "Pouf", "decorations[2].name", "is the name of another decoration" },
        { "terrace.json", n => n["decorations"]![7]!["corner"] = new JsonArray(2.8f, 1.8f, 0f), "decorations[7].corner", "does not fit on House wall" },
        { "terrace.json", n => n["decorations"]![1]!["corner"] = new JsonArray(0.4f, 0f, 4.6f), "decorations[1].corner", "does not fit on Deck" },
        { "terrace.json", n => n["cabinets"]![1]!["model"] = "GreenHouse", "cabinets[1].model", "\"GreenHouse\" is not a file of models/" },
        { "scenes.json", n => n["scenes"]!.AsObject().Remove("GoodsMatch"), "scenes", "needs the layout of the scene \"GoodsMatch\"" },
        { "scenes.json", n => n["scenes"]!["Startup"]!["props"]![0]!["model"] = "Sofaa", "scenes.Startup.props[0].model", "unknown model \"Sofaa\"" },
        { "scenes.json", n => n["scenes"]!["gpscene"]!["pan"]!["max"] = new JsonArray(-3, 0), "scenes.gpscene.pan.max", "must not be below min" },
        { "scenes.json", n => n["scenes"]!["AdsTesting"]!["camera"]!["lookAt"] = new JsonArray(0, 0), "scenes.AdsTesting.camera.lookAt", "three numbers" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void BadContentOfALaterScene_StopsTheStart_NamingFileAndEntry(string file, Action<JsonNode> spoil, string entry, string problem)
    {
        using var content = new ContentCopy();
        content.Edit(file, spoil);
        // Declared after the copy and so disposed before it: the host is gone by the time the
        // folder is deleted.
        using var host = new HeadlessHost(new EngineOptions { ContentDir = content.Folder });

        var e = Assert.Throws<ContentException>(() => GameSetup.Configure(host.Engine));

        Assert.Equal(file, e.File);
        // Compared whole, unlike in MakeoverContentTests, so the path must be exact, down to the
        // quoted name in the row for goods[2].
        Assert.Equal(entry, e.Entry);
        Assert.Contains(problem, e.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void BadContentReadAheadOnAWorker_StillStopsTheStart_WithTheSameLine()
    {
        using var content = new ContentCopy();
        content.Edit("match/levels.json", n => n["levels"]![1]!["goods"] = 0);
        using var host = new HeadlessHost(new EngineOptions { ContentDir = content.Folder });

        // Stands outside the Throws check, so reading ahead must not throw here itself; the fault
        // has to come out in Configure.
        GameSetup.PrepareContent(content.Folder);
        var e = Assert.Throws<ContentException>(() => GameSetup.Configure(host.Engine));

        // The full line is the file, the entry and the problem joined by colons, with the value
        // that was found at the end.
        Assert.Equal("match/levels.json: levels[1]: goods must be at least 3, is 0", e.Message);
    }

    [Fact]
    public void RemoteFileOfTheWrongShape_LogsOneLine_AndRunsOnTheDefaults()
    {
        using var content = new ContentCopy();
        // An array where an object belongs: still valid JSON, but of the wrong shape.
        content.Edit("remote_config.json", n => n["values"] = new JsonArray(true));
        using var host = new HeadlessHost(new EngineOptions { ContentDir = content.Folder });

        GameSetup.Configure(host.Engine);
        host.Engine.Scenes.LoadNow(BuildList.Startup);
        host.RunSeconds(5);

        // Fails both when nothing is logged about the file and when it is logged more than once.
        var line = Assert.Single(host.Engine.Log.Lines, l => l.Text.Contains("remote_config.json", StringComparison.Ordinal));
        Assert.Contains("values: must be an object", line.Text, StringComparison.Ordinal);
        // With no active keys, no value from the spoiled file has been taken over.
        Assert.Empty(Sdks.RemoteConfig.ActiveKeys);
    }

    [Fact]
    public void EveryShippedModel_Reads()
    {
        var shelf = ModelShelf.Of(ContentLocator.Find());
        // Without this, an empty shelf would pass the check below with nothing read.
        Assert.NotEmpty(shelf.Names);
        // Nothing is asserted afterwards: a model that cannot be read has to fail the test by
        // throwing.
        shelf.Check();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABadModelFile_StopsTheSceneThatShowsIt_NamingTheFile_WhetherOrNotTheStartReadItAhead(bool readAhead)
    {
        using var content = new ContentCopy();
        // Only the contents are spoiled. The file keeps its name, so a check that the model exists
        // still finds it.
        File.WriteAllText(Path.Combine(content.Folder, "models", "TrashBox.glb"), "{ not a model");
        using var host = new HeadlessHost(new EngineOptions { ContentDir = content.Folder });
        if (readAhead)
        {
            GameSetup.PrepareContent(content.Folder);
        }
        GameSetup.Configure(host.Engine);
        // Configure and the first scene must get through despite the bad model, whether or not it
        // was read ahead.
        host.Engine.Scenes.LoadNow(BuildList.Startup);

        // The bedroom is the scene that needs this model, so the error is due here.
        var e = Assert.Throws<ContentException>(() => host.Engine.Scenes.LoadNow(BuildList.Bedroom));

        Assert.Equal("models/TrashBox.glb", e.File);
        Assert.Contains("is not a glTF 2.0 model", e.Problem, StringComparison.Ordinal);
    }
}

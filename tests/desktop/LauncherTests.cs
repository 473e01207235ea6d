/*
 * Runs the program's entry inside the test process and checks its exit code, its messages and what
 * it prints or leaves on disk. LaunchFixture gives each test a fresh data folder; a test puts its
 * files there first and then calls RunHere, which adds the folder to the arguments. The first test
 * calls Run instead, because it names a data folder of its own.
 */
using Game;

namespace Desktop.Tests;

public class LauncherTests
{
    [Fact]
    public void UnwritableDataFolder_IsOneClearLine()
    {
        using var run = new LaunchFixture();
        // A plain file takes the place of the parent folder, so the data folder below it cannot be
        // created, whatever rights the account has.
        var blocker = Path.Combine(run.DataDir, "a-file");
        File.WriteAllText(blocker, "");

        var code = run.Run("--headless", "--frames", "1", "--data-dir", Path.Combine(blocker, "data"));

        Assert.Equal(Launcher.BadDataFolder, code);
        var line = Assert.Single(run.Error.TrimEnd().Split('\n'));
        Assert.Contains("cannot be written", line, StringComparison.Ordinal);
        Assert.Contains("--data-dir", line, StringComparison.Ordinal);
    }

    [Fact]
    public void ADataFolderThatCannotBeWrittenMidRun_EndsWithExitCode3AndOneLine()
    {
        using var run = new LaunchFixture();
        // The store's temporary file cannot be made: the first write of the run fails.
        Directory.CreateDirectory(Path.Combine(run.DataDir, "prefs.json.tmp", "in-the-way"));

        // The data folder itself exists and accepts files, so the run gets going and fails only
        // when it saves. The exit code is the same as for a folder that is unusable from the
        // start.
        var code = run.RunHere("--headless", "--frames", "30", "--scene", "GoodsMatch");

        Assert.Equal(Launcher.BadDataFolder, code);
        var line = Assert.Single(run.Error.TrimEnd().Split('\n'));
        Assert.StartsWith("error: the data folder", line, StringComparison.Ordinal);
        Assert.Contains("cannot be written", line, StringComparison.Ordinal);
    }

    [Fact]
    public void PrintPrefs_OfAnEntryOfTheWrongKind_NamesFileAndKey_AndPrintsTheRest()
    {
        using var run = new LaunchFixture();
        // The type of "odd" is a number where a name belongs. One bad entry costs only itself: it
        // is reported on the error stream, while the exit code stays 0 and the output still
        // parses.
        File.WriteAllText(Path.Combine(run.DataDir, "prefs.json"), """
            { "totalGems": { "type": "int", "value": 42 }, "odd": { "type": 5, "value": 1 } }
            """);

        Assert.Equal(0, run.RunHere("--print-prefs"));

        Assert.Contains("prefs.json", run.Error, StringComparison.Ordinal);
        Assert.Contains("\"odd\"", run.Error, StringComparison.Ordinal);
        Assert.Equal(42, Platform.PrefsFile.Parse(run.Output)["totalGems"].Int);
    }

    [Fact]
    public void ListScenes_PrintsIndexNameAndKind_OfTheBuildList()
    {
        using var run = new LaunchFixture();
        Assert.Equal(0, run.RunHere("--list-scenes"));

        var lines = run.Output.TrimEnd().Split('\n');
        // Builds the expected list from the same content the program finds, so added or reordered
        // scenes need no change here.
        var expected = BuildList.Create(GameContent.Of(Platform.ContentLocator.Find()).Makeover);
        Assert.Equal(expected.Count, lines.Length);
        for (var i = 0; i < lines.Length; i++)
        {
            Assert.Equal($"{i}\t{expected[i].Name}\t{expected[i].Kind.ToString().ToLowerInvariant()}", lines[i]);
        }
        // The first scene must be the startup one, whatever the rest of the list holds.
        Assert.EndsWith("\tstartup", lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void PrintPrefs_ReadsAHandWrittenFile_AndPrintsItInTheSameFormat()
    {
        using var run = new LaunchFixture();
        var written = """
            {
              "CurrentLevel": { "type": "int", "value": 3 },
              "name": { "type": "string", "value": "Mia \"M\"" },
              "volume": { "type": "float", "value": 0.75 }
            }
            """;
        File.WriteAllText(Path.Combine(run.DataDir, "prefs.json"), written);

        Assert.Equal(0, run.RunHere("--print-prefs"));

        var printed = Platform.PrefsFile.Parse(run.Output);
        // Compares parsed entries and not text, so spacing may differ. The three entries cover
        // each a different type, and the name carries escaped quotes.
        Assert.Equal(Platform.PrefsFile.Parse(written), printed);
    }

    [Fact]
    public void PrintPrefs_OfADamagedFile_SaysSo_AndPrintsTheGoodCopy()
    {
        using var run = new LaunchFixture();
        // The main file breaks off before its value, so the 2 expected below can come only from
        // the .bak copy.
        File.WriteAllText(Path.Combine(run.DataDir, "prefs.json"), "{ \"CurrentLevel\": ");
        File.WriteAllText(Path.Combine(run.DataDir, "prefs.json.bak"), """{ "CurrentLevel": { "type": "int", "value": 2 } }""");

        Assert.Equal(0, run.RunHere("--print-prefs"));

        Assert.Contains("damaged", run.Error, StringComparison.Ordinal);
        Assert.Equal(2, Platform.PrefsFile.Parse(run.Output)["CurrentLevel"].Int);
    }

    /// <summary>
    /// An existing scene runs its 30 frames, exits with 0 and leaves a game.log; an unknown one
    /// ends with BadContent and its name in the error text.
    /// </summary>
    [Theory]
    [InlineData("Showcase", 0)]
    [InlineData("NoSuchRoom", Launcher.BadContent)]
    public void Headless_RunsTheFrames_OrNamesTheMissingScene(string scene, int expected)
    {
        using var run = new LaunchFixture();
        var code = run.RunHere("--headless", "--frames", "30", "--scene", scene, "--autoplay", "--seed", "3");

        Assert.Equal(expected, code);
        if (expected == 0)
        {
            Assert.True(File.Exists(Path.Combine(run.DataDir, "game.log")));
        }
        else
        {
            Assert.Contains($"no scene named \"{scene}\"", run.Error, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void WindowWithoutADisplay_EndsWithAClearLine_NotACrash()
    {
        using var run = new LaunchFixture();
        // The variable belongs to the whole process, so its value is kept and put back in the
        // finally block; otherwise a failed assert would leave later tests without a display.
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        Environment.SetEnvironmentVariable("DISPLAY", null);
        try
        {
            // No --headless here, so the run has to open a window, and that failure must come back
            // as an exit code and not as an exception.
            Assert.Equal(Launcher.Fatal, run.RunHere("--frames", "1"));
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
        }
        Assert.Contains("fatal: the window could not be opened", run.Error, StringComparison.Ordinal);
    }
}

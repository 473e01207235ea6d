/*
 * Checks how options are read, from the exit code down to the parsed values. Bad options and
 * --help go through the whole program entry by way of LaunchFixture, which captures output and
 * errors separately. Good options go straight to CommandLine.Parse, so nothing is launched.
 */
namespace Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// The first string is split at single spaces, so no argument here can contain one. The second
    /// is only a fragment that the error line must contain.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--frames x", "--frames needs a whole number")]
    [InlineData("--frames 0", "--frames must be at least 1")]
    [InlineData("--seed 1.5", "--seed needs a whole number")]
    [InlineData("--scene", "--scene")]
    [InlineData("--platform ios", "--platform must be desktop or android")]
    [InlineData("--autoplay --monkey", "choose one")]
    [InlineData("--headless --screenshot shot.png", "--screenshot needs the window")]
    [InlineData("--headless --bench-raw", "--bench-raw draws in the window")]
    [InlineData("--picture-book book --headless", "--picture-book plays a first session in the window")]
    [InlineData("--picture-book book --scene Tutorial", "--picture-book plays a first session in the window")]
    public void BadOptions_ExitNonZero_WithOneLineReasonAndTheUsage(string args, string reason)
    {
        using var run = new LaunchFixture();
        var code = run.Run(args.Split(' '));

        Assert.Equal(CommandLine.BadOptions, code);
        // The reason has to stand in the first line; the usage follows on the same stream, and
        // standard output stays empty.
        var lines = run.Error.Split('\n');
        Assert.StartsWith("error: ", lines[0], StringComparison.Ordinal);
        Assert.Contains(reason, lines[0], StringComparison.Ordinal);
        Assert.Contains("Usage:", run.Error, StringComparison.Ordinal);
        Assert.Contains("--data-dir", run.Error, StringComparison.Ordinal);
        Assert.Equal("", run.Output);
    }

    [Fact]
    public void GoodOptions_AreAllRead()
    {
        using var run = new LaunchFixture();
        var options = new CommandLine().Parse(
            ["--headless", "--frames", "12", "--scene", "Showcase", "--seed", "-4", "--dev", "--offline", "--profile", "--platform", "desktop", "--data-dir", "rel"],
            TextWriter.Null, TextWriter.Null, out var code);

        Assert.Equal(0, code);
        Assert.NotNull(options);
        Assert.True(options.Headless && options.Dev && options.Offline && options.Profile);
        Assert.Equal(12, options.Frames);
        Assert.Equal("Showcase", options.Scene);
        // A value that starts with a dash is still taken as the seed, not as another option.
        Assert.Equal(-4, options.Seed);
        Assert.Equal(Platform.RuntimePlatform.Desktop, options.Platform);
        // A relative folder comes back absolute, resolved against the current directory.
        Assert.Equal(Path.GetFullPath("rel"), options.DataDir);
    }

    [Fact]
    public void Help_PrintsTheUsage_AndExitsZero()
    {
        using var run = new LaunchFixture();
        Assert.Equal(0, run.Run("--help"));
        Assert.Contains("dotnet run --project src/desktop -c Release -- [options]", run.Output, StringComparison.Ordinal);
    }
}

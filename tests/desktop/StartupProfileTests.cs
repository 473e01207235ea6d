/*
 * Runs the built desktop program as a separate process on a temporary data folder and checks that
 * headless game runs leave a non-empty record there, while the two listing tools leave none.
 */
namespace Desktop.Tests;

/// <summary>The start's JIT record in the data folder: written by a game run, harmless when damaged, left out by the tools.</summary>
public sealed class StartupProfileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("startup-profile").FullName;

    private string Record => Path.Combine(dir, StartupProfile.FileName);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void AGameRunLeavesTheRecord_AndTheNextStartsFromIt_OrFromADamagedOne()
    {
        Assert.Equal(0, ProgramProcess.Run(dir, "--headless", "--frames", "2").Code);
        Assert.True(new FileInfo(Record).Length > 0, "no JIT record after a game run");

        Assert.Equal(0, ProgramProcess.Run(dir, "--headless", "--frames", "2").Code);
        Assert.True(new FileInfo(Record).Length > 0);

        // Replaces the record the second run left; the next start must exit with 0 and also keep
        // standard error empty, because a complaint there would not show in the exit code.
        File.WriteAllBytes(Record, [1, 2, 3, 4, 5, 6, 7, 8, 9]);
        var damaged = ProgramProcess.Run(dir, "--headless", "--frames", "2");
        Assert.Equal(0, damaged.Code);
        Assert.Equal("", damaged.Error);
    }

    [Theory]
    [InlineData("--list-scenes")]
    [InlineData("--print-prefs")]
    public void ToolRunsLeaveNoRecord(string tool)
    {
        Assert.Equal(0, ProgramProcess.Run(dir, tool).Code);
        Assert.False(File.Exists(Record));
    }
}

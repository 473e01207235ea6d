namespace Desktop.Tests;

/// <summary>Runs the program's entry with captured output and a fresh data folder.</summary>
internal sealed class LaunchFixture : IDisposable
{
    public LaunchFixture()
    {
        DataDir = Path.Combine(Path.GetTempPath(), $"mm-launch-{Guid.NewGuid():N}");
        Directory.CreateDirectory(DataDir);
    }

    public string DataDir { get; }

    public string Output { get; private set; } = "";

    public string Error { get; private set; } = "";

    public int Run(params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var code = Launcher.Run(args, output, error);
        Output = output.ToString();
        Error = error.ToString();
        return code;
    }

    /// <summary>Runs with this fixture's data folder added.</summary>
    public int RunHere(params string[] args) => Run([.. args, "--data-dir", DataDir]);

    public void Dispose() => Directory.Delete(DataDir, recursive: true);
}

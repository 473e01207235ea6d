namespace Desktop;

/// <summary>The data folder: where the store, the log and the event files live.</summary>
internal static class DataFolder
{
    private const string AppFolder = "MakeoverMatch";

    /// <summary>
    /// The user's data folder for the app, by the system's own convention: %APPDATA%\MakeoverMatch on Windows,
    /// ~/Library/Application Support/MakeoverMatch on macOS, $XDG_DATA_HOME/MakeoverMatch (or
    /// ~/.local/share/MakeoverMatch) elsewhere.
    /// </summary>
    public static string DefaultPath() => DefaultPath(CurrentSystem(), Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The convention for one system, with the environment and home folder given (for tests).</summary>
    public static string DefaultPath(DataSystem system, Func<string, string?> environment, string home)
    {
        var root = system switch
        {
            DataSystem.Windows => NonEmpty(environment("APPDATA")) ?? Path.Combine(home, "AppData", "Roaming"),
            DataSystem.MacOs => Path.Combine(home, "Library", "Application Support"),
            _ => Rooted(environment("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share"),
        };
        return Path.Combine(root, AppFolder);
    }

    /// <summary>Creates the folder and proves it can be written; null when it can, else the reason it cannot.</summary>
    public static string? Prepare(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            var probe = Path.Combine(path, $".write-test-{Environment.ProcessId}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"the data folder {path} cannot be written ({ex.Message}); choose another with --data-dir";
        }
    }

    private static DataSystem CurrentSystem() =>
        OperatingSystem.IsWindows() ? DataSystem.Windows : OperatingSystem.IsMacOS() ? DataSystem.MacOs : DataSystem.Unix;

    private static string? NonEmpty(string? path) => string.IsNullOrEmpty(path) ? null : path;

    // A relative XDG_DATA_HOME is invalid by its own convention and is ignored.
    private static string? Rooted(string? path) => NonEmpty(path) is { } p && Path.IsPathRooted(p) ? p : null;
}

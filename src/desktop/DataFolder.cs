namespace Desktop;

/// <summary>The data folder: where the store, the log and the event files live.</summary>
internal static class DataFolder
{
    /// <summary>The user's data folder for the app ($XDG_DATA_HOME/MakeoverMatch, or ~/.local/share/MakeoverMatch).</summary>
    public static string DefaultPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root))
        {
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return Path.Combine(root, "MakeoverMatch");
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
}

namespace Platform;

/// <summary>Finds the content folder: beside the program when published, else the repository's content/.</summary>
public static class ContentLocator
{
    /// <summary>The content folder; throws with a clear message when there is none.</summary>
    public static string Find()
    {
        var env = Environment.GetEnvironmentVariable("MAKEOVER_CONTENT");
        if (!string.IsNullOrEmpty(env) && Directory.Exists(env))
        {
            return Path.GetFullPath(env);
        }
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(candidate, "content.json")))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("the content folder (content/content.json) was not found beside the program or above it");
    }
}

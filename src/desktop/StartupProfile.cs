using System.Runtime;

namespace Desktop;

/// <summary>
/// The runtime's multicore JIT for the game's start: a run records which methods its start compiled into the data
/// folder, and the next start compiles them ahead on other cores while the main thread reads the content and builds
/// the first scene. A missing, old or damaged record only costs the head start.
/// </summary>
internal static class StartupProfile
{
    /// <summary>The record's file in the data folder.</summary>
    public const string FileName = "startup.jitprofile";

    /// <summary>Plays the last record (if any) and records this start; the runtime writes the file when the run ends.</summary>
    public static void Start(string dataDir)
    {
        ProfileOptimization.SetProfileRoot(dataDir);
        ProfileOptimization.StartProfile(FileName);
    }
}

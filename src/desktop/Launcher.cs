using Game;
using Platform;

namespace Desktop;

/// <summary>
/// Start-up: parse the command line, prepare the data folder, put the game into an engine, load the first scene,
/// then hand the loop to the window or the headless runner. Errors end as one clear line and a non-zero exit code.
/// </summary>
internal static class Launcher
{
    /// <summary>Exit code of a data folder that cannot be used.</summary>
    public const int BadDataFolder = 3;

    /// <summary>Exit code of content or a scene that cannot be built.</summary>
    public const int BadContent = 4;

    /// <summary>Exit code of a fatal error while running.</summary>
    public const int Fatal = 1;

    /// <summary>The scene --bench-raw draws when no --scene is given.</summary>
    public const string BenchScene = "Showcase";

    /// <summary>Runs the program with <paramref name="args"/>, writing to <paramref name="output"/> and <paramref name="error"/>; returns the exit code.</summary>
    /// <param name="args">The command line.</param>
    /// <param name="output">The console's output.</param>
    /// <param name="error">The console's error stream.</param>
    /// <param name="ownProcess">
    /// True for the program's own process: a game run then keeps the start's JIT record in the data folder (a test
    /// calling in shares its process with others, so it leaves the runtime's record alone).
    /// </param>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error, bool ownProcess = false)
    {
        var options = new CommandLine().Parse(args, output, error, out var exitCode);
        if (options is null)
        {
            return exitCode;
        }
        if ((options.PictureBook is { } book ? PictureBook.PrepareSession(book, options.DataDir) : null) is { } fresh)
        {
            error.WriteLine($"error: {fresh}");
            return BadDataFolder;
        }
        if (DataFolder.Prepare(options.DataDir) is { } problem)
        {
            error.WriteLine($"error: {problem}");
            return BadDataFolder;
        }
        if (ownProcess && !options.PrintPrefs && !options.ListScenes && options.DumpAudio is null)
        {
            StartupProfile.Start(options.DataDir);
        }
        try
        {
            if (options.PrintPrefs)
            {
                return PrintPrefs(options, output, error);
            }
            if (options.ListScenes || options.DumpAudio is not null)
            {
                return RunTool(options, output, error);
            }
            return options.Headless ? RunHeadless(options, output, error) : RunWindow(options, output, error);
        }
        catch (StoreWriteException ex)
        {
            // The folder went away, filled up or was locked while the game ran.
            error.WriteLine($"error: {ex.Message}");
            return BadDataFolder;
        }
        catch (ContentException ex)
        {
            // A model file is read when a scene first shows it; a bad one ends the run as bad content at start does.
            error.WriteLine($"error: {ex.Message}");
            return BadContent;
        }
        catch (Exception ex)
        {
            // The game's own errors are contained each frame; what reaches here ends the run (no GL 3.3, say).
            error.WriteLine($"fatal: {ex.Message}");
            if (options.Dev)
            {
                error.WriteLine(ex);
            }
            return Fatal;
        }
    }

    /// <summary>Prints the store in the prefs.json format (damaged-file notes go to the error stream).</summary>
    private static int PrintPrefs(LaunchOptions options, TextWriter output, TextWriter error)
    {
        using var host = new HeadlessHost(options.ToEngineOptions(gameRun: false));
        foreach (var (level, text) in host.Engine.Log.Lines)
        {
            if (level != LogLevel.Info)
            {
                error.WriteLine(text);
            }
        }
        output.WriteLine(PrefsFile.Serialize(host.Engine.Prefs.All));
        return 0;
    }

    private static int RunTool(LaunchOptions options, TextWriter output, TextWriter error)
    {
        using var host = new HeadlessHost(options.ToEngineOptions(gameRun: false));
        if (!TryConfigure(host.Engine, options, error))
        {
            return BadContent;
        }
        if (options.ListScenes)
        {
            var list = host.Engine.Scenes.BuildList;
            for (var i = 0; i < list.Count; i++)
            {
                output.WriteLine($"{i}\t{list[i].Name}\t{list[i].Kind.ToString().ToLowerInvariant()}");
            }
            return 0;
        }
        try
        {
            var files = GameSetup.DumpAudio(options.DumpAudio!);
            output.WriteLine($"{files.Count} sounds written to {options.DumpAudio}");
            return 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"error: cannot write the sounds to {options.DumpAudio} ({ex.Message})");
            return Fatal;
        }
    }

    private static int RunHeadless(LaunchOptions options, TextWriter output, TextWriter error)
    {
        using var host = new HeadlessHost(options.ToEngineOptions(gameRun: true));
        if (!Start(host.Engine, options, error))
        {
            return BadContent;
        }
        return HeadlessRunner.Run(host, options, output);
    }

    private static int RunWindow(LaunchOptions options, TextWriter output, TextWriter error)
    {
        using var engine = new Engine(options.ToEngineOptions(gameRun: true));
        engine.Attach();
        engine.Services.LaunchUrls = true;
        if (!Start(engine, options, error))
        {
            return BadContent;
        }
        return new WindowHost(engine, options, output).Run();
    }

    /// <summary>Bots, the game's setup and the first scene. False (with the reason printed) when the game cannot start.</summary>
    private static bool Start(Engine engine, LaunchOptions options, TextWriter error)
    {
        engine.Log.Announce($"Makeover & Match {engine.Services.Version}: data folder {options.DataDir}, seed {options.Seed}, platform {options.Platform}");
        if (options.Autoplay)
        {
            // Before the game's setup, so the game can register its strategies on it.
            engine.Autoplay = new AutoplayBot(engine);
        }
        // The sounds take the longest to make: they are synthesised beside the content checks and the first build.
        _ = Task.Run(GameSetup.PrepareSounds);
        // The content and the models are read beside the ad files' checks; the first scene finds its models read.
        _ = Task.Run(() => GameSetup.PrepareContent(engine.ContentDir));
        if (!TryConfigure(engine, options, error))
        {
            return false;
        }
        if (options.Monkey)
        {
            _ = new MonkeyBot(engine, options.Seed);
        }
        var list = engine.Scenes.BuildList;
        if (list.Count == 0)
        {
            error.WriteLine("error: the build list is empty");
            return false;
        }
        // The frame benchmark measures the showcase unless told otherwise.
        var first = options.Scene ?? (options.BenchRaw ? BenchScene : list[0].Name);
        if (engine.Scenes.IndexOf(first) < 0)
        {
            error.WriteLine($"error: no scene named \"{first}\" (--list-scenes prints the build list)");
            return false;
        }
        return Guard(error, options.Dev, () => engine.Scenes.LoadNow(first));
    }

    private static bool TryConfigure(Engine engine, LaunchOptions options, TextWriter error) =>
        Guard(error, options.Dev, () => GameSetup.Configure(engine));

    private static bool Guard(TextWriter error, bool dev, Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception ex)
        {
            // Content problems carry a message that names the file, the entry and the problem; a trace only in --dev.
            error.WriteLine($"error: {ex.Message}");
            if (dev)
            {
                error.WriteLine(ex);
            }
            return false;
        }
    }
}

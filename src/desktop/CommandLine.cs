/*
 * Turns the argument list into a LaunchOptions, or into an exit code and some text when the run
 * ends at the command line. The constructor registers the options on one root command, and Parse
 * runs that command over the arguments. Checks on a single value (WholeNumber and the platform
 * validator) add their errors during parsing, while Conflicts checks the built options against
 * each other. Build therefore sees only a result without errors, and Conflicts sees only what
 * Build returned. The first problem found is the one reported, followed by Usage.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Platform;

namespace Desktop;

/// <summary>
/// The command line. Parsing never throws: bad input ends as one line saying what is wrong, then the usage.
/// </summary>
internal sealed class CommandLine
{
    /// <summary>Exit code of bad options.</summary>
    public const int BadOptions = 2;

    private readonly RootCommand root = new("Makeover & Match: renovate rooms and play a goods triple-match.");
    private readonly Option<bool> headless = new("--headless") { Description = "No window and no audio device; frames are stepped at 1/60 s as fast as the machine allows" };
    /// <summary>
    /// Nullable, so that an absent option (null, no limit) differs from a typed number; WholeNumber
    /// supplies the parsing and the error text.
    /// </summary>
    private readonly Option<int?> frames = new("--frames") { Description = "Quit after N frames", HelpName = "N", CustomParser = WholeNumber };
    private readonly Option<string?> scene = new("--scene") { Description = "Start in that scene instead of build index 0", HelpName = "NAME" };
    private readonly Option<bool> autoplay = new("--autoplay") { Description = "The built-in player plays through the real input path, scene after scene" };
    private readonly Option<bool> monkey = new("--monkey") { Description = "Random presses, drags and releases (seeded by --seed), a soak test" };
    private readonly Option<string?> dataDir = new("--data-dir") { Description = "Where the store, the log and the event files live", HelpName = "DIR" };
    private readonly Option<int?> seed = new("--seed") { Description = "Seed of every random draw (default: a fresh one, written to the log)", HelpName = "S", CustomParser = WholeNumber };
    private readonly Option<string?> screenshot = new("--screenshot") { Description = "Window mode: save the last frame as PNG before quitting", HelpName = "FILE" };
    private readonly Option<string?> pictureBook = new("--picture-book") { Description = "Window mode: the built-in player plays a first session from a fresh data folder (DIR/session) and a picture of each step goes into DIR, with a contact sheet", HelpName = "DIR" };
    private readonly Option<bool> printPrefs = new("--print-prefs") { Description = "Print every stored key with its type and value as one JSON object, then exit" };
    private readonly Option<bool> listScenes = new("--list-scenes") { Description = "Print the build list (index, name, kind), then exit" };
    private readonly Option<bool> dev = new("--dev") { Description = "The debugging switch" };
    private readonly Option<bool> offline = new("--offline") { Description = "The network reads as unreachable" };
    private readonly Option<bool> profile = new("--profile") { Description = "Print frame statistics at exit" };
    private readonly Option<bool> verbose = new("--verbose") { Description = "Echo every log line to the console (otherwise only the first line, warnings and errors)" };
    /// <summary>
    /// The default factory makes an absent option read as "android", so the validator and Build
    /// both see a real value.
    /// </summary>
    private readonly Option<string> platform = new("--platform") { Description = "The platform the game believes it runs on: android (the phone, default) or desktop", HelpName = "desktop|android", DefaultValueFactory = _ => "android" };
    private readonly Option<string?> dumpAudio = new("--dump-audio") { Description = "Write the game's sounds as WAV files into DIR, then exit", HelpName = "DIR" };
    private readonly Option<bool> benchRaw = new("--bench-raw") { Description = "Record one whole frame of the scene in play (the showcase by default) and time it drawn by the game and replayed with bare library calls (window)" };

    public CommandLine()
    {
        // Runs while the arguments are parsed, so a bad name lands in the result's errors and
        // Parse stops before Build. The match is exact: "Android" with a capital is refused.
        platform.Validators.Add(r =>
        {
            if (ParsePlatform(r.GetValueOrDefault<string>()) is null)
            {
                r.AddError($"--platform must be desktop or android, not \"{r.GetValueOrDefault<string>()}\"");
            }
        });
        // An option left out of this array is unknown to the parser even though its field exists.
        // A new option needs its field, a place here and a line in Build.
        foreach (var option in new Option[] { headless, frames, scene, autoplay, monkey, dataDir, seed, screenshot, pictureBook, printPrefs, listScenes, dev, offline, profile, verbose, platform, dumpAudio, benchRaw })
        {
            root.Options.Add(option);
        }
    }

    /// <summary>The usage text.</summary>
    public string Usage
    {
        get
        {
            using var text = new StringWriter(CultureInfo.InvariantCulture);
            // The text comes from the library's own help action, run on a made-up "--help" and
            // captured in a string, so it follows the option descriptions above.
            root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = text });
            // The root command is named after the running executable, which is not what a
            // developer types; that part is swapped for the full command. If the pattern is not
            // found, the help text stays as the library wrote it.
            return text.ToString().Replace($"{root.Name} [options]", "dotnet run --project src/desktop -c Release -- [options]", StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Parses the arguments. Returns the options to launch with, or null with <paramref name="exitCode"/> set when
    /// the run ends here (help shown, or bad options reported on <paramref name="error"/>).
    /// </summary>
    public LaunchOptions? Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error, out int exitCode)
    {
        exitCode = 0;
        var result = root.Parse(args);
        // Only the first error is kept, so the user gets one line even when several options are
        // wrong.
        var problem = result.Errors.Count > 0 ? result.Errors[0].Message : null;
        if (problem is null && result.Action is System.CommandLine.Help.HelpAction)
        {
            output.Write(Usage);
            return null;
        }
        // None of the options registered here has an action of its own, so one that is left after
        // help belongs to the library, and its result becomes the exit code.
        if (problem is null && result.Action is not null)
        {
            // --version.
            exitCode = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return null;
        }
        // Values are read only from a result without errors, because GetValue can throw for an
        // option that failed to parse.
        var launch = problem is null ? Build(result) : null;
        // A parse error already found stays; the conflict check fills the gap only when Build has
        // run.
        problem ??= launch is null ? null : Conflicts(launch);
        if (problem is not null)
        {
            error.WriteLine($"error: {problem}");
            error.Write(Usage);
            exitCode = BadOptions;
            return null;
        }
        return launch;
    }

    private LaunchOptions Build(ParseResult r)
    {
        var book = r.GetValue(pictureBook) is { } folder ? Path.GetFullPath(folder) : null;
        // An explicit --data-dir wins, then the session folder inside the picture book's folder,
        // then the system's default. A picture book thus does not touch the user's usual store
        // unless told to.
        var data = r.GetValue(dataDir) ?? (book is null ? DataFolder.DefaultPath() : Path.Combine(book, PictureBook.SessionFolder));
        return Build(r, book, Path.GetFullPath(data));
    }

    /// <summary>
    /// Copies each option across and fills in what depends on another: a picture book switches
    /// autoplay on, and file paths become absolute. In the seed line &amp; binds tighter than ??,
    /// so a typed seed is kept as it is, even a negative one, and only the clock fallback is masked
    /// to zero or above.
    /// </summary>
    private LaunchOptions Build(ParseResult r, string? book, string data) => new()
    {
        Headless = r.GetValue(headless),
        Frames = r.GetValue(frames),
        Scene = r.GetValue(scene),
        Autoplay = r.GetValue(autoplay) || book is not null,
        Monkey = r.GetValue(monkey),
        PictureBook = book,
        DataDir = data,
        Seed = r.GetValue(seed) ?? Environment.TickCount & int.MaxValue,
        Screenshot = r.GetValue(screenshot) is { } shot ? Path.GetFullPath(shot) : null,
        PrintPrefs = r.GetValue(printPrefs),
        ListScenes = r.GetValue(listScenes),
        Dev = r.GetValue(dev),
        Offline = r.GetValue(offline),
        Profile = r.GetValue(profile),
        Verbose = r.GetValue(verbose),
        Platform = ParsePlatform(r.GetValue(platform)) ?? RuntimePlatform.Android,
        DumpAudio = r.GetValue(dumpAudio) is { } dump ? Path.GetFullPath(dump) : null,
        BenchRaw = r.GetValue(benchRaw),
    };

    /// <summary>
    /// Returns the message for the first broken rule, or null when the options fit together.
    /// </summary>
    private static string? Conflicts(LaunchOptions o)
    {
        // A null never matches this pattern, so leaving --frames out passes, while 0 and -5 are
        // refused.
        if (o.Frames is < 1)
        {
            return "--frames must be at least 1";
        }
        if (o.Autoplay && o.Monkey)
        {
            return "--autoplay and --monkey both drive the input; choose one";
        }
        if (o.Screenshot is not null && o.Headless)
        {
            return "--screenshot needs the window; it cannot be used with --headless";
        }
        // Autoplay is missing from this list on purpose: Build turns it on for each picture book.
        if (o.PictureBook is not null && (o.Headless || o.Monkey || o.Scene is not null || o.BenchRaw))
        {
            return "--picture-book plays a first session in the window from build index 0; it cannot be used with --headless, --monkey, --scene or --bench-raw";
        }
        if (o.BenchRaw && o.Headless)
        {
            return "--bench-raw draws in the window; it cannot be used with --headless";
        }
        // Matches an empty name that was given, not an absent option, which is null.
        if (o.Scene is { Length: 0 })
        {
            return "--scene needs a scene name";
        }
        return null;
    }

    /// <summary>
    /// Shared by --frames and --seed. "-5" and "+7" pass; " 7", "1,000" and "1e3" fail, and so does
    /// 3000000000, which overflows an int. The null returned after an error is not used, since the
    /// error ends the parse.
    /// </summary>
    private static int? WholeNumber(ArgumentResult r)
    {
        var token = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (int.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }
        // The cast relies on this parser being attached to options only; the option's name then
        // tells the user which one was wrong.
        r.AddError($"{((OptionResult)r.Parent!).Option.Name} needs a whole number, not \"{token}\"");
        return null;
    }

    private static RuntimePlatform? ParsePlatform(string? value) => value switch
    {
        "android" => RuntimePlatform.Android,
        "desktop" => RuntimePlatform.Desktop,
        _ => null,
    };
}

namespace Game;

/// <summary>Puts the game into an engine: the build list and the game-wide hooks. The window and the tests both call it.</summary>
public static class GameSetup
{
    // The models are small files: a few threads read them all while the start checks the ad files.
    private static readonly int ModelThreads = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    public static void Configure(Engine engine)
    {
        engine.MakeCurrent();
        AdsSetup.CheckContent();
        // Every content file is checked as the game starts, so bad content stops it with one clear line.
        var content = GameContent.Current;
        engine.Scenes.SetBuildList(BuildList.Create(content.Makeover).Select(WithSharedServices));
        if (engine.Autoplay is { } bot)
        {
            Autoplay.Register(bot);
        }
    }

    /// <summary>
    /// Synthesises every clip now (on whatever thread calls it); a start-up can run it beside the content checks and
    /// the first scene's build, which waits for the clips only when it reaches its sound manager.
    /// </summary>
    public static void PrepareSounds() => _ = SoundBank.Shared;

    /// <summary>
    /// Reads and checks the content of <paramref name="folder"/>, then every model file, on whatever thread calls it; a
    /// start runs it beside the engine's own start and the ad files' checks, and <see cref="Configure"/> then finds
    /// the content read. A fault is left for Configure (or the scene that shows a bad model), which meets it again.
    /// </summary>
    public static void PrepareContent(string folder)
    {
        try
        {
            GameContent.Of(folder).Models.ReadAhead(ModelThreads);
        }
        catch (ContentException)
        {
            // Configure reads the content again and stops the start with this fault's line.
        }
    }

    /// <summary>Writes every synthesised clip as a WAV file into <paramref name="dir"/> (--dump-audio); returns the paths.</summary>
    public static List<string> DumpAudio(string dir) => SoundBank.Shared.Dump(dir);

    /// <summary>
    /// Every scene carries the sound manager, the ad services and the loading screen, so a run started in any scene
    /// has sound, toasts, ads and the title card between scenes.
    /// </summary>
    private static SceneDefinition WithSharedServices(SceneDefinition scene) => scene with
    {
        Build = () =>
        {
            SoundManagerSetup.Build();
            AdsSetup.Build();
            LoadingScreen.Build();
            scene.Build();
        },
    };
}

namespace Game;

/// <summary>Puts the game into an engine: the build list and the game-wide hooks. The window and the tests both call it.</summary>
public static class GameSetup
{
    public static void Configure(Engine engine)
    {
        engine.MakeCurrent();
        engine.Scenes.SetBuildList(BuildList.Create());
        if (engine.Autoplay is { } bot)
        {
            Autoplay.Register(bot);
        }
    }
}

namespace Platform;

/// <summary>The scene loader, for game code.</summary>
public static class Loading
{
    /// <summary>Loads a scene by name behind the loading screen.</summary>
    public static void LoadScene(string sceneName) => Engine.Current.Loader.Load(sceneName);
}

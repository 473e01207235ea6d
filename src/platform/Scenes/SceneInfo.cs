namespace Platform;

/// <summary>The active scene and direct loads, for game code.</summary>
public static class SceneInfo
{
    /// <summary>The active scene's name.</summary>
    public static string ActiveName => Engine.Current.Scenes.Active.Name;

    /// <summary>The active scene's build index.</summary>
    public static int ActiveBuildIndex => Engine.Current.Scenes.Active.BuildIndex;

    /// <summary>Loads a scene at the end of the frame with no loading screen.</summary>
    public static void Load(string name, bool additive = false) => Engine.Current.Scenes.LoadScene(name, additive);

    /// <summary>Loads the scene at a build index at the end of the frame, replacing the loaded scenes.</summary>
    public static void Load(int buildIndex) => Engine.Current.Scenes.LoadScene(buildIndex);

    /// <summary>Unloads an additively loaded scene at the end of the frame.</summary>
    public static void Unload(string name) => Engine.Current.Scenes.UnloadScene(name);

    /// <summary>True when a scene of that name is loaded.</summary>
    public static bool IsLoaded(string name) => Engine.Current.Scenes.IsLoaded(name);
}

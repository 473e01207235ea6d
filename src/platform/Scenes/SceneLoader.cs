namespace Platform;

/// <summary>
/// Loads a scene behind a loading screen with a progress bar; the game draws the screen from <see cref="IsLoading"/>
/// and <see cref="Progress"/>. The screen stays up for a short moment even when the build is quick, so the player sees
/// where the game is going.
/// </summary>
public sealed class SceneLoader
{
    /// <summary>The least time the loading screen shows, in real seconds.</summary>
    public const float MinimumSeconds = 0.6f;

    private readonly Engine engine;
    private double startedAt;
    private bool loadIssued;

    internal SceneLoader(Engine engine) => this.engine = engine;

    /// <summary>The scene being loaded, or null when no loading screen shows.</summary>
    public string? Target { get; private set; }

    /// <summary>Progress of the loading bar, 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>True while the loading screen is up and its scene not yet built.</summary>
    public bool IsLoading => Target is not null;

    /// <summary>
    /// Starts loading a scene by name behind the loading screen. Asking again for the scene already loading (a
    /// second tap on the same button) leaves the loading as it is, so repeated taps cannot hold it back.
    /// </summary>
    public void Load(string sceneName)
    {
        if (engine.Scenes.IndexOf(sceneName) < 0)
        {
            throw new ArgumentException($"no scene named \"{sceneName}\" in the build list");
        }
        if (Target == sceneName && !loadIssued)
        {
            return;
        }
        Target = sceneName;
        Progress = 0f;
        startedAt = engine.Clock.RealNow;
        loadIssued = false;
    }

    internal void Tick()
    {
        if (Target is null)
        {
            return;
        }
        var elapsed = engine.Clock.RealNow - startedAt;
        if (!loadIssued)
        {
            Progress = (float)Math.Min(0.9, elapsed / MinimumSeconds * 0.9);
            if (elapsed >= MinimumSeconds)
            {
                loadIssued = true;
                engine.Scenes.LoadScene(Target);
            }
            return;
        }
        Progress = 1f;
        Target = null;
    }
}

using System.Collections;
using System.Numerics;

namespace Platform;

/// <summary>
/// The built-in player. It plays through the real input path (pointer presses, drags and releases at screen points
/// on the scripted input source). The game registers a strategy per scene name or scene kind; when a scene loads,
/// the bot stops the previous strategy and starts the one for the new scene.
/// </summary>
public sealed class AutoplayBot
{
    private readonly Engine engine;
    private readonly Dictionary<string, Func<AutoplayBot, IEnumerator>> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<SceneKind, Func<AutoplayBot, IEnumerator>> byKind = new();
    private Routine? running;

    public AutoplayBot(Engine engine)
    {
        this.engine = engine;
        engine.Input.Source = engine.Input.Scripted;
        engine.Scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>The scene whose strategy runs now.</summary>
    public string? CurrentScene { get; private set; }

    /// <summary>The input the bot presses through.</summary>
    public ScriptedInput Input => engine.Input.Scripted;

    /// <summary>Registers the strategy of one scene.</summary>
    public void Register(string sceneName, Func<AutoplayBot, IEnumerator> strategy) => byName[sceneName] = strategy;

    /// <summary>Registers the strategy of every scene of a kind (a scene's own strategy wins).</summary>
    public void Register(SceneKind kind, Func<AutoplayBot, IEnumerator> strategy) => byKind[kind] = strategy;

    private void OnSceneLoaded(Scene scene)
    {
        if (scene != engine.Scenes.Active)
        {
            return;
        }
        running?.Stop();
        Input.Reset();
        CurrentScene = scene.Name;
        var kind = scene.BuildIndex >= 0 ? engine.Scenes.BuildList[scene.BuildIndex].Kind : SceneKind.Other;
        if (byName.TryGetValue(scene.Name, out var strategy) || byKind.TryGetValue(kind, out strategy))
        {
            engine.Log.Info($"Autoplay: playing {scene.Name}");
            running = engine.Scheduler.StartUnowned(Guard(strategy(this)));
        }
    }

    private IEnumerator Guard(IEnumerator body)
    {
        // Wait a frame so the scene's components have started before the bot looks at them.
        yield return null;
        yield return body;
    }

    /// <summary>The screen point of a world point through the main camera.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            return engine.Input.ScreenSize / 2;
        }
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Waits a number of real-time seconds.</summary>
    public IEnumerator Wait(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
    }

    /// <summary>Press, hold a few frames, release at a screen point.</summary>
    public IEnumerator Tap(Vector2 screen, int holdFrames = 3)
    {
        Input.MoveTo(screen);
        yield return null;
        Input.Press(screen);
        for (var i = 0; i < holdFrames; i++)
        {
            yield return null;
        }
        Input.Release();
        yield return null;
        yield return null;
    }

    /// <summary>Taps over a world point.</summary>
    public IEnumerator TapWorld(Vector3 world) => Tap(ScreenOf(world));

    /// <summary>Clicks the centre of an interface button.</summary>
    public IEnumerator Click(UiButton button) => Tap(button.Rect.ScreenRect.Center);

    /// <summary>
    /// Presses at one point, drags to another over a number of frames, holds there for <paramref name="holdFrames"/>
    /// frames (time for whatever follows the pointer to catch up) and releases.
    /// </summary>
    public IEnumerator Drag(Vector2 from, Vector2 to, int frames = 24, int holdFrames = 4)
    {
        Input.MoveTo(from);
        yield return null;
        Input.Press(from);
        yield return null;
        yield return null;
        for (var i = 1; i <= frames; i++)
        {
            Input.MoveTo(Vector2.Lerp(from, to, i / (float)frames));
            yield return null;
        }
        for (var i = 0; i < holdFrames; i++)
        {
            yield return null;
        }
        Input.Release();
        yield return null;
        yield return null;
    }

    /// <summary>Drags from one world point to another.</summary>
    public IEnumerator DragWorld(Vector3 from, Vector3 to, int frames = 24, int holdFrames = 4) => Drag(ScreenOf(from), ScreenOf(to), frames, holdFrames);
}

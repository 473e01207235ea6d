using System.Numerics;

namespace Platform;

/// <summary>
/// Runs an engine with no window and no audio device on the simulated clock, a fixed 1/60 s per frame. Tests,
/// --headless runs and the autoplay bot drive it; its press and release helpers go through the real input path.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>Length of one headless frame.</summary>
    public const float FrameSeconds = 1f / 60f;

    public HeadlessHost(EngineOptions? options = null)
    {
        previousContext = SynchronizationContext.Current;
        Engine = new Engine((options ?? new EngineOptions()) with { Headless = true });
        Engine.Attach();
    }

    private readonly SynchronizationContext? previousContext;

    public Engine Engine { get; }

    /// <summary>The scripted input source the helpers press through.</summary>
    public ScriptedInput Input => Engine.Input.Scripted;

    /// <summary>Runs frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Step(FrameSeconds);
        }
    }

    /// <summary>Runs for a number of simulated seconds.</summary>
    public void RunSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f)));

    /// <summary>Runs until the condition holds or <paramref name="maxSeconds"/> of simulated time have passed.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }
            Step();
        }
        return condition();
    }

    /// <summary>Builds a scene now and runs one frame so its components have started.</summary>
    public Scene LoadScene(string name)
    {
        Engine.MakeCurrent();
        var scene = Engine.Scenes.LoadNow(name);
        Step();
        return scene;
    }

    /// <summary>The screen point (pixels, origin bottom-left) of a world point through the main camera.</summary>
    public Vector2 ScreenPointOf(Vector3 world)
    {
        Engine.MakeCurrent();
        var camera = Camera.Main.Live() ?? throw new InvalidOperationException("the scene has no main camera");
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public Vector2 ScreenPointOf(GameObject go) => ScreenPointOf(go.Transform.Position);

    /// <summary>Presses at a screen point and runs a frame.</summary>
    public void Press(Vector2 screen)
    {
        Input.Press(screen);
        Step();
    }

    /// <summary>Moves the held pointer to a screen point over <paramref name="frames"/> frames.</summary>
    public void DragTo(Vector2 screen, int frames = 10)
    {
        var start = Engine.Input.PointerPosition;
        for (var i = 1; i <= frames; i++)
        {
            Input.MoveTo(Vector2.Lerp(start, screen, i / (float)frames));
            Step();
        }
    }

    /// <summary>Releases the pointer and runs a frame.</summary>
    public void Release()
    {
        Input.Release();
        Step();
    }

    /// <summary>Press and release at a screen point.</summary>
    public void Tap(Vector2 screen)
    {
        Press(screen);
        Release();
    }

    /// <summary>Press and release over a world object.</summary>
    public void Tap(GameObject go) => Tap(ScreenPointOf(go));

    /// <summary>Press over an object, drag to a world point, release.</summary>
    public void Drag(GameObject go, Vector3 toWorld, int frames = 20)
    {
        Press(ScreenPointOf(go));
        DragTo(ScreenPointOf(toWorld), frames);
        Release();
    }

    /// <summary>Taps the centre of an interface button.</summary>
    public void Click(UiButton button)
    {
        Engine.MakeCurrent();
        Tap(button.Rect.ScreenRect.Center);
    }

    public void Dispose()
    {
        Engine.Dispose();
        SynchronizationContext.SetSynchronizationContext(previousContext);
    }
}

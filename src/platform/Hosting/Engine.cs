namespace Platform;

/// <summary>
/// One running game: its scenes, clocks, scheduler, input, physics, animation, audio, interface, store and services.
/// A host (the window or the headless host) calls <see cref="Step"/> once a frame.
/// </summary>
/// <remarks>
/// Frame order: clock → input sample → interface presses → a world press to the collider under it → starts →
/// physics steps (each: physics-step calls, integration, trigger reports) → starts of objects made in them → frame
/// calls in execution order → routines and delayed calls → task continuations → late frame calls → tweens →
/// animators, particles and agents → expired toasts → destruction → loading screen → scene loads → store write →
/// log flush (once a second) → audio mix. The host renders after.
/// </remarks>
public sealed partial class Engine : IDisposable
{
    [ThreadStatic]
    private static Engine? threadCurrent;
    private static Engine? current;

    private readonly List<Component> components = new();
    private readonly List<Component> pendingCreate = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<EngineObject> destroyQueue = new();
    private readonly MainLoopContext context;
    private Component[] frameOrder = [];
    private bool orderDirty;
    private int buildDepth;
    private long sequence;
    private string? contentDir;

    /// <summary>Creates an engine and makes it current.</summary>
    public Engine(EngineOptions options)
    {
        Options = options;
        if (options.DataDir is not null)
        {
            Directory.CreateDirectory(options.DataDir);
        }
        Log = new EngineLog(options.DataDir is null ? null : Path.Combine(options.DataDir, "game.log"), options.LogEcho, options.KeepLogLines);
        context = new MainLoopContext(Log);
        Clock = new EngineClock(options.Headless || options.SimulatedRealTime ? new SimulatedClock() : new WallClock());
        Random = new Random(options.Seed);
        MakeCurrent();
        Scenes = new SceneManager(this);
        Scheduler = new Scheduler(this);
        Tasks = new TaskRunner(this);
        Prefs = new PrefsStore(options.DataDir, Log);
        Input = new InputSystem(this);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenRunner(this);
        Audio = new AudioMixer();
        Ui = new UiSystem(this);
        Services = new PlatformServices(this);
        Loader = new SceneLoader(this);
    }

    /// <summary>The engine of the running game (the one made last, or the one stepping on this thread).</summary>
    public static Engine Current => threadCurrent ?? current ?? throw new InvalidOperationException("no engine is running");

    /// <summary>True when an engine exists.</summary>
    public static bool HasCurrent => (threadCurrent ?? current) is not null;

    public EngineOptions Options { get; }

    public EngineLog Log { get; }

    public EngineClock Clock { get; }

    /// <summary>Random draws of the engine, seeded from <see cref="EngineOptions.Seed"/>.</summary>
    public Random Random { get; }

    public SceneManager Scenes { get; }

    /// <summary>Routines and named delayed calls.</summary>
    public Scheduler Scheduler { get; }

    /// <summary>Pending <see cref="GameTasks"/> delays and worker hops.</summary>
    public TaskRunner Tasks { get; }

    /// <summary>The store (prefs.json in the data folder; in memory only without one).</summary>
    public PrefsStore Prefs { get; }

    public InputSystem Input { get; }

    public PhysicsWorld Physics { get; }

    public TweenRunner Tweens { get; }

    public AudioMixer Audio { get; }

    public UiSystem Ui { get; }

    public PlatformServices Services { get; }

    /// <summary>The built-in player when --autoplay is on; the game registers its strategies on it.</summary>
    public AutoplayBot? Autoplay { get; set; }

    /// <summary>The scene loader with its loading screen.</summary>
    public SceneLoader Loader { get; }

    /// <summary>The folder of authored content.</summary>
    public string ContentDir => contentDir ??= Options.ContentDir ?? ContentLocator.Find();

    /// <summary>Set when the game asks to quit; the host ends the run after the frame.</summary>
    public bool QuitRequested { get; set; }

    /// <summary>True while the app is paused (in the background or behind a full-screen ad).</summary>
    public bool IsPaused { get; private set; }

    private bool inBackground;
    private bool behindFullScreenAd;

    /// <summary>The active cameras in activation order.</summary>
    public List<Camera> Cameras { get; } = new();

    /// <summary>Components alive now, in creation order.</summary>
    public IReadOnlyList<Component> AllComponents => components;

    /// <summary>Makes this engine the one that static facades (Time, Input, Prefs, ...) read.</summary>
    public void MakeCurrent()
    {
        current = this;
        threadCurrent = this;
    }

    /// <summary>
    /// Makes this engine current and installs its main-loop context on the calling thread, so async code started
    /// between frames (by a test or a host) also resumes on the main loop.
    /// </summary>
    public void Attach()
    {
        MakeCurrent();
        SynchronizationContext.SetSynchronizationContext(context);
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds.</summary>
    public void Step(float realDelta)
    {
        MakeCurrent();
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(context);
        try
        {
            Clock.BeginFrame(realDelta);
            Input.Sample();
            Ui.ProcessInput();
            WorldPointer.Dispatch(this);
            RunStarts();
            var steps = Clock.TakePhysicsSteps();
            for (var i = 0; i < steps; i++)
            {
                PhysicsStep();
            }
            RunStarts();
            ForEachActive(static c => c.OnFrame());
            Scheduler.Tick();
            Tasks.Tick(context);
            ForEachActive(static c => c.OnLateFrame());
            Tweens.Tick();
            Animate();
            Ui.LateUpdate();
            FlushDestroyed();
            Loader.Tick();
            Scenes.ApplyPending();
            Prefs.SaveAtFrameEnd();
            Log.FlushIfDue(Clock.RealNow);
            Audio.Advance(Clock.UnscaledDeltaTime);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private void PhysicsStep()
    {
        Clock.InPhysicsStep = true;
        try
        {
            ForEachActive(static c => c.OnPhysicsStep());
            Physics.Simulate(Clock.FixedDeltaTime);
        }
        finally
        {
            Clock.InPhysicsStep = false;
        }
    }

    /// <summary>
    /// The app went to the background (true) or came back (false). While paused, game time stands still (as on a
    /// phone, where nothing of the game runs behind a full-screen ad); real time goes on. Coming back while a
    /// full-screen ad still shows leaves the app paused until the ad closes.
    /// </summary>
    public void SetPaused(bool paused)
    {
        // The background is where a phone may end the app: the store goes to disk also when an ad paused it already.
        if (paused && IsPaused)
        {
            Prefs.Save();
        }
        inBackground = paused;
        ApplyPause();
    }

    /// <summary>A full-screen ad opened over the app (true) or closed (false).</summary>
    internal void SetBehindFullScreenAd(bool shown)
    {
        behindFullScreenAd = shown;
        ApplyPause();
    }

    /// <summary>Tells every component when the app as a whole pauses or resumes.</summary>
    private void ApplyPause()
    {
        var paused = inBackground || behindFullScreenAd;
        if (IsPaused == paused)
        {
            return;
        }
        IsPaused = paused;
        Clock.Frozen = paused;
        if (paused)
        {
            Prefs.Save();
        }
        Audio.ListenerPaused = paused;
        foreach (var c in Snapshot())
        {
            if (c.Exists && c.CreatedCalled)
            {
                Call(c, paused, static (x, p) => x.OnAppPause(p));
            }
        }
    }

    private Component[] Snapshot()
    {
        if (orderDirty)
        {
            components.RemoveAll(static c => !c.Exists);
            frameOrder = components.OrderBy(static c => c.ExecutionOrder).ToArray();
            orderDirty = false;
        }
        return frameOrder;
    }

    private void ForEachActive(Action<Component> call)
    {
        foreach (var c in Snapshot())
        {
            if (c.ActiveCalled && c.StartedCalled && c.Exists)
            {
                Call(c, call);
            }
        }
    }

    private void Call(Component c, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception ex)
        {
            Log.Error($"{c.GetType().Name} on {c.Name} failed: {ex}");
        }
    }

    private void Call<TArg>(Component c, TArg arg, Action<Component, TArg> call)
    {
        try
        {
            call(c, arg);
        }
        catch (Exception ex)
        {
            Log.Error($"{c.GetType().Name} on {c.Name} failed: {ex}");
        }
    }

    private void RunStarts()
    {
        if (pendingStart.Count == 0)
        {
            return;
        }
        var batch = pendingStart.ToArray();
        pendingStart.Clear();
        foreach (var c in batch)
        {
            if (c.Exists && c.ActiveCalled && !c.StartedCalled)
            {
                c.StartedCalled = true;
                Call(c, static x => x.OnStarted());
            }
        }
    }

    /// <summary>Saves the store, marks every object destroyed and releases the store and the log; the engine stops being current (also when the save fails).</summary>
    public void Dispose()
    {
        try
        {
            Prefs.Save();
        }
        finally
        {
            Release();
        }
    }

    private void Release()
    {
        Prefs.Close();
        // Objects of a finished engine read as missing, so static slots that held them are free for the next one.
        var roots = new List<GameObject>();
        Scenes.CollectRoots(roots);
        foreach (var root in roots)
        {
            foreach (var t in root.GetComponentsInChildren<Transform>(includeInactive: true))
            {
                foreach (var c in t.GameObject.Components)
                {
                    c.MarkDestroyed();
                }
                t.GameObject.MarkDestroyed();
            }
        }
        Log.Dispose();
        if (current == this)
        {
            current = null;
        }
        if (threadCurrent == this)
        {
            threadCurrent = null;
        }
    }
}

using System.Numerics;

namespace Platform;

/// <summary>
/// The engine's input state for this frame, from the current <see cref="IInputSource"/>. The world-facing
/// values hide a gesture whose press the interface took.
/// </summary>
public sealed class InputSystem
{
    private readonly Engine engine;
    private readonly InputFrame now = new();
    private readonly InputFrame before = new();
    private readonly List<Touch> touches = new();
    private readonly float[] touchChangedAt = new float[8];
    private readonly Vector2[] lastFinger = new Vector2[8];

    internal InputSystem(Engine engine)
    {
        this.engine = engine;
        Source = Scripted;
    }

    /// <summary>The source read each frame; the scripted source by default.</summary>
    public IInputSource Source { get; set; }

    /// <summary>The scripted source, always available for tests and bots.</summary>
    public ScriptedInput Scripted { get; } = new();

    /// <summary>Screen size in pixels (set by the host).</summary>
    public Vector2 ScreenSize { get; set; } = new(540, 960);

    /// <summary>True for the whole gesture when its press landed on an interactive interface element.</summary>
    public bool TakenByUi { get; internal set; }

    /// <summary>Pointer position in pixels, origin bottom-left, y up.</summary>
    public Vector2 PointerPosition => now.Pointer;

    /// <summary>Pointer movement since the previous frame.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>The pointer went down this frame, wherever it pressed (the interface included).</summary>
    public bool RawPointerDown => now.PointerHeld && !before.PointerHeld;

    /// <summary>The pointer went up this frame, wherever it pressed.</summary>
    public bool RawPointerUp => !now.PointerHeld && before.PointerHeld;

    /// <summary>The pointer is held, wherever it pressed.</summary>
    public bool RawPointerHeld => now.PointerHeld;

    /// <summary>The pointer went down this frame (not on the interface).</summary>
    public bool PointerDown => RawPointerDown && !TakenByUi;

    /// <summary>The pointer is held (and its press was not on the interface).</summary>
    public bool PointerHeld => RawPointerHeld && !TakenByUi;

    /// <summary>The pointer went up this frame (ending a press that was not on the interface).</summary>
    public bool PointerUp => RawPointerUp && !TakenByUi;

    /// <summary>Fingers on the screen (the interface's gesture not counted).</summary>
    public int TouchCount => TakenByUi ? 0 : touches.Count;

    public Touch GetTouch(int index) => touches[index];

    /// <summary>Pinch scale this frame (1 = none).</summary>
    public float PinchScale => now.Pinch;

    /// <summary>Fingers taking part in the pinch: 2 while the wheel or two fingers pinch, else the touch count.</summary>
    public int PinchFingers => MathF.Abs(now.Pinch - 1f) > 1e-6f ? 2 : TouchCount;

    public bool GetKey(Key key) => now.Keys.Contains(key);

    public bool GetKeyDown(Key key) => now.Keys.Contains(key) && !before.Keys.Contains(key);

    internal void Sample()
    {
        before.CopyFrom(now);
        Source.Sample(now);
        PointerDelta = now.Pointer - before.Pointer;
        if (RawPointerDown)
        {
            TakenByUi = false;
        }
        else if (!now.PointerHeld && !before.PointerHeld)
        {
            TakenByUi = false;
        }
        BuildTouches();
    }

    private void BuildTouches()
    {
        touches.Clear();
        var t = (float)engine.Clock.RealNow;
        AddFinger(0, now.PointerHeld || before.PointerHeld, now.PointerHeld, before.PointerHeld, now.Pointer, t);
        for (var i = 0; i < now.ExtraFingers.Count && i + 1 < lastFinger.Length; i++)
        {
            var wasHeld = i < before.ExtraFingers.Count;
            AddFinger(i + 1, true, true, wasHeld, now.ExtraFingers[i], t);
        }
    }

    private void AddFinger(int id, bool present, bool held, bool wasHeld, Vector2 position, float t)
    {
        if (!present)
        {
            return;
        }
        var delta = wasHeld ? position - lastFinger[id] : Vector2.Zero;
        TouchPhase phase;
        if (held && !wasHeld)
        {
            phase = TouchPhase.Began;
        }
        else if (!held)
        {
            phase = TouchPhase.Ended;
        }
        else
        {
            phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        }
        var since = t - touchChangedAt[id];
        if (phase != TouchPhase.Stationary)
        {
            touchChangedAt[id] = t;
        }
        lastFinger[id] = position;
        touches.Add(new Touch(id, position, delta, phase == TouchPhase.Began ? 0 : since, phase));
    }
}

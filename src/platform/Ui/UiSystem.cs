using System.Numerics;

namespace Platform;

/// <summary>
/// The interface of one engine: press capture and clicks for buttons, the draw order of interface elements,
/// toasts, the haptic cue and the scene loader's loading screen.
/// </summary>
public sealed class UiSystem
{
    private readonly Engine engine;
    private readonly List<UiGraphic> drawList = new();
    private readonly List<Canvas> canvases = new();
    private readonly List<GameObject> roots = new();
    private readonly List<Toast> toasts = new();
    private UiButton? pressed;
    private AdViewLayer? adViews;
    private Rect? area;
    private Vector2 areaScreen;

    internal UiSystem(Engine engine) => this.engine = engine;

    /// <summary>
    /// The window less the bands that the banners and MRECs showing cover at its bottom and top, in screen pixels
    /// (never less than one pixel high). It changes only between touches, so nothing moves under a finger: a banner
    /// that comes or goes during a tap or a drag moves the game when the finger lifts.
    /// </summary>
    public Rect GameArea
    {
        get
        {
            var s = engine.Input.ScreenSize;
            if (area is not { } a || areaScreen != s)
            {
                var (bottom, top) = adViews?.Insets(s.Y) ?? (0f, 0f);
                a = new Rect(0, bottom, s.X, MathF.Max(1f, s.Y - bottom - top));
                area = a;
                areaScreen = s;
            }
            return a;
        }
    }

    internal void Attach(AdViewLayer views) => adViews = views;

    internal void PanelOpened() => adViews?.FoldOnceUntouched();

    /// <summary>Raised on every click before its listeners run; the game's click sound hooks here.</summary>
    public event Action<UiButton>? ButtonClicked;

    /// <summary>The toasts on screen, oldest first.</summary>
    public IReadOnlyList<Toast> Toasts => toasts;

    /// <summary>Real time until which the haptic cue shows.</summary>
    public double HapticUntil { get; internal set; }

    /// <summary>Every toast text shown this run, for tests.</summary>
    public List<string> ToastHistory { get; } = new();

    internal void RaiseClicked(UiButton button) => ButtonClicked?.Invoke(button);

    /// <summary>Shows a toast at the bottom of the window for a short (2 s) or long (3.5 s) time.</summary>
    public void ShowToast(string text, bool longDuration)
    {
        var now = engine.Clock.RealNow;
        toasts.Add(new Toast(text, now, now + (longDuration ? 3.5 : 2.0)));
        ToastHistory.AddRecent(text);
    }

    /// <summary>Fills the draw list: every active graphic, canvases in sort order, then tree order (later on top).</summary>
    public IReadOnlyList<UiGraphic> CollectDrawList()
    {
        drawList.Clear();
        canvases.Clear();
        engine.Scenes.CollectRoots(roots);
        foreach (var root in roots)
        {
            if (root.ActiveInHierarchy)
            {
                root.GetComponentsInChildrenNonAlloc(canvases);
            }
        }
        canvases.Sort(static (a, b) => a.SortOrder.CompareTo(b.SortOrder));
        foreach (var canvas in canvases)
        {
            if (canvas.IsActiveAndEnabled)
            {
                canvas.GameObject.GetComponentsInChildrenNonAlloc(drawList);
            }
        }
        return drawList;
    }

    /// <summary>The topmost button or blocking graphic under a screen point.</summary>
    public Component? HitTest(Vector2 point)
    {
        var list = CollectDrawList();
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var g = list[i];
            if (!g.IsActiveAndEnabled)
            {
                continue;
            }
            var button = g.GameObject.GetComponent<UiButton>();
            var takes = (button != null && button.IsActiveAndEnabled) || g.BlocksPointer;
            if (takes && g.Rect.ScreenRect.Contains(point))
            {
                return button != null && button.IsActiveAndEnabled ? button : g;
            }
        }
        return null;
    }

    /// <summary>
    /// The button a back press clicks: the topmost interactable close button, else the screen's own back button;
    /// none when a full-screen blocker without a close button lies above them.
    /// </summary>
    public UiButton? BackTarget()
    {
        var list = CollectDrawList();
        UiButton? fallback = null;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var g = list[i];
            if (!g.IsActiveAndEnabled)
            {
                continue;
            }
            var button = g.GameObject.GetComponent<UiButton>();
            if (button != null && button.IsActiveAndEnabled)
            {
                if (button.Interactable && button.Back == BackRole.Close)
                {
                    return button;
                }
                if (button.Interactable && button.Back == BackRole.Screen && fallback == null)
                {
                    fallback = button;
                }
            }
            else if (g.Modal)
            {
                break;
            }
        }
        return fallback;
    }

    internal void ProcessInput()
    {
        var input = engine.Input;
        // The loading screen lies over the scene it leaves: a press there reaches nothing beneath it.
        if (engine.Loader.IsLoading)
        {
            input.TakenByUi = input.RawPointerDown || input.RawPointerHeld || input.RawPointerUp;
            if (pressed != null)
            {
                pressed.IsPressed = false;
                pressed = null;
            }
            return;
        }
        if (input.GetKeyDown(Key.Back))
        {
            var back = BackTarget();
            if (back != null)
            {
                Press(back);
            }
        }
        if (input.RawPointerDown)
        {
            var hit = HitTest(input.PointerPosition);
            adViews?.PressedAt(input.PointerPosition);
            if (hit != null)
            {
                input.TakenByUi = true;
                pressed = hit as UiButton;
                if (pressed != null && pressed.Interactable)
                {
                    pressed.IsPressed = true;
                    pressed.Transform.DoPunchScale(-0.08f, 0.15f).SetUpdate(true);
                }
            }
        }
        if (input.RawPointerUp && pressed != null)
        {
            var button = pressed;
            pressed = null;
            button.IsPressed = false;
            // Still the topmost thing under the finger: a card that opened over the button meanwhile takes the release.
            if (button.Exists && button.IsActiveAndEnabled && button.Interactable && HitTest(input.PointerPosition) == button)
            {
                Press(button);
            }
        }
    }

    private void Press(UiButton button)
    {
        try
        {
            button.Click();
        }
        catch (Exception ex)
        {
            engine.Log.Error($"Button {button.Name} failed: {ex}");
        }
    }

    internal void LateUpdate()
    {
        var held = engine.Input.RawPointerHeld;
        adViews?.EndFrame(held);
        if (!held)
        {
            area = null;
        }
        var now = engine.Clock.RealNow;
        for (var i = toasts.Count - 1; i >= 0; i--)
        {
            if (toasts[i].Until <= now)
            {
                toasts.RemoveAt(i);
            }
        }
    }
}

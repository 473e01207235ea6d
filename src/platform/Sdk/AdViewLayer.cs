using System.Numerics;

namespace Platform;

/// <summary>
/// The banners and MRECs of both networks, drawn on a canvas under the full-screen ads and above the game, in
/// the scene that survives loads. Sizes are in density-independent points of a 411-point-wide phone.
/// </summary>
public sealed class AdViewLayer
{
    /// <summary>The width of the phone's safe area, in points.</summary>
    public const float SafeWidthPoints = 411f;

    /// <summary>The sort order of the views' canvas.</summary>
    public const int SortOrder = 29000;

    private readonly List<AdViewSlot> slots = new();
    // A set: every panel that opens in a frame asks for the same folds.
    private readonly HashSet<AdViewSlot> foldAtFrameEnd = new();
    private Canvas? canvas;

    internal AdViewLayer(SdkServices sdk) => sdk.Engine.Ui.Attach(this);

    /// <summary>Reference pixels per point.</summary>
    public static float PixelsPerPoint => Canvas.ReferenceWidth / SafeWidthPoints;

    /// <summary>The views that exist, for tests and the window.</summary>
    public IReadOnlyList<AdViewSlot> Slots => slots;

    internal AdViewSlot Create(string name, AdViewPosition position, Vector2 sizePoints, bool collapsible, Action onClicked)
    {
        if (canvas == null)
        {
            canvas = AdUi.Canvas("Ad Views", SortOrder);
        }
        var slot = new AdViewSlot(name, canvas.Transform, position, sizePoints, collapsible, onClicked);
        slots.Add(slot);
        return slot;
    }

    /// <summary>
    /// The heights in screen pixels of the bands the visible views cover at the bottom and at the top of a window
    /// <paramref name="screenHeight"/> pixels high. A view's band spans the whole width, as a phone's inset does.
    /// </summary>
    internal (float Bottom, float Top) Insets(float screenHeight)
    {
        var bottom = 0f;
        var top = 0f;
        foreach (var slot in slots)
        {
            if (slot.ScreenRect is not { } r)
            {
                continue;
            }
            if (slot.AtBottom)
            {
                bottom = MathF.Max(bottom, r.YMax);
            }
            else
            {
                top = MathF.Max(top, screenHeight - r.Y);
            }
        }
        return (bottom, top);
    }

    /// <summary>
    /// A tap anywhere but on an open collapsible banner folds it, as the phone's banner does. The fold waits for
    /// the end of the frame the finger lifts in, so the game under the finger stays put for the whole tap or drag.
    /// </summary>
    internal void PressedAt(System.Numerics.Vector2 point)
    {
        foreach (var slot in slots)
        {
            if (slot.CollapseButton != null && slot.ScreenRect is { } r && !r.Contains(point))
            {
                foldAtFrameEnd.Add(slot);
            }
        }
    }

    /// <summary>A bar or panel of the game opened: every open collapsible banner folds, once no finger is down.</summary>
    internal void FoldOnceUntouched()
    {
        foreach (var slot in slots)
        {
            if (slot.CollapseButton != null)
            {
                foldAtFrameEnd.Add(slot);
            }
        }
    }

    /// <summary>Folds what the presses and panels asked to fold, once the finger is up.</summary>
    internal void EndFrame(bool pointerHeld)
    {
        if (pointerHeld)
        {
            return;
        }
        foreach (var slot in foldAtFrameEnd)
        {
            slot.Fold();
        }
        foldAtFrameEnd.Clear();
    }

    internal void Remove(AdViewSlot slot)
    {
        slots.Remove(slot);
        slot.Destroy();
    }
}

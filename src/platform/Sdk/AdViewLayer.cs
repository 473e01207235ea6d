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
    private Canvas? canvas;

    internal AdViewLayer(SdkServices sdk) => _ = sdk;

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

    internal void Remove(AdViewSlot slot)
    {
        slots.Remove(slot);
        slot.Destroy();
    }
}

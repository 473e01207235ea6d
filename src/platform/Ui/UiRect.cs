using System.Numerics;

namespace Platform;

/// <summary>
/// The layout of an interface object inside its parent's rectangle: anchors (0..1 of the parent, origin bottom-left),
/// a pivot, an offset and a size in reference pixels. With the two anchors apart, the size stretches with the parent.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor point, in reference pixels.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size in reference pixels, added to the anchors' span.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>
    /// The rectangle in screen pixels. The scale of the transform applies around the pivot and carries to the
    /// children, as a shrinking panel takes its contents with it.
    /// </summary>
    public Rect ScreenRect
    {
        get
        {
            var (local, offset, scale, _) = Placement();
            var a = offset + scale * new Vector2(local.X, local.Y);
            var b = offset + scale * new Vector2(local.X + local.Width, local.Y + local.Height);
            var min = Vector2.Min(a, b);
            var max = Vector2.Max(a, b);
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>Screen pixels per reference pixel on this rectangle's canvas (the game's area or the whole window).</summary>
    public float CanvasScale => Placement().K;

    /// <summary>
    /// The unscaled layout rectangle in the parent's layout space, the map (screen = offset + scale × point)
    /// from that space to the screen, this rectangle's own scale included, and the canvas's pixels per reference pixel.
    /// </summary>
    private (Rect Local, Vector2 Offset, Vector2 Scale, float K) Placement()
    {
        var (parent, offset, scale, k) = Transform.Parent.Live()?.GameObject.GetComponent<UiRect>().Live() is { } r
            ? r.Placement()
            : Root(Transform.Parent.Live()?.GameObject.GetComponent<Canvas>().Live()?.Area ?? Canvas.ScreenRect);
        var aMin = new Vector2(parent.X + parent.Width * AnchorMin.X, parent.Y + parent.Height * AnchorMin.Y);
        var aMax = new Vector2(parent.X + parent.Width * AnchorMax.X, parent.Y + parent.Height * AnchorMax.Y);
        var size = aMax - aMin + SizeDelta * k;
        var anchor = aMin + (aMax - aMin) * Pivot;
        var pivotPoint = anchor + AnchoredPosition * k;
        var local = new Rect(pivotPoint.X - size.X * Pivot.X, pivotPoint.Y - size.Y * Pivot.Y, size.X, size.Y);
        var own = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        // Scaling about the pivot first, then the parent's map: p -> offset + scale × (pivot + own × (p - pivot)).
        return (local, offset + scale * pivotPoint * (Vector2.One - own), scale * own, k);
    }

    private static (Rect, Vector2, Vector2, float) Root(Rect area) => (area, Vector2.Zero, Vector2.One, Canvas.ScaleOf(area));

    /// <summary>Stretches to fill the parent, with an inset in reference pixels.</summary>
    public UiRect Fill(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-2 * inset);
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Anchors at one point of the parent (0..1), with the pivot at the same point.</summary>
    public UiRect Anchor(Vector2 point, Vector2 position, Vector2 size)
    {
        AnchorMin = point;
        AnchorMax = point;
        Pivot = point;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }
}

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

    /// <summary>The rectangle in screen pixels (the scale of the transform is applied around the pivot).</summary>
    public Rect ScreenRect
    {
        get
        {
            var parent = ParentRect();
            var k = Canvas.ScaleFactor;
            var aMin = new Vector2(parent.X + parent.Width * AnchorMin.X, parent.Y + parent.Height * AnchorMin.Y);
            var aMax = new Vector2(parent.X + parent.Width * AnchorMax.X, parent.Y + parent.Height * AnchorMax.Y);
            var size = aMax - aMin + SizeDelta * k;
            var anchor = aMin + (aMax - aMin) * Pivot;
            var pivotPoint = anchor + AnchoredPosition * k;
            var scale = Transform.LocalScale;
            size = new Vector2(size.X * scale.X, size.Y * scale.Y);
            return new Rect(pivotPoint.X - size.X * Pivot.X, pivotPoint.Y - size.Y * Pivot.Y, size.X, size.Y);
        }
    }

    private Rect ParentRect()
    {
        var p = Transform.Parent;
        return p?.GameObject.GetComponent<UiRect>() is { } r ? r.ScreenRect : Canvas.ScreenRect;
    }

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

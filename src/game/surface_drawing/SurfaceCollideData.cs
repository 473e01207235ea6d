namespace Game;

/// <summary>
/// One placement computation: where the object's corner lands on a surface (on a 0.1 raster, clamped to the
/// surface's box) and whether the free position fits without clamping.
/// </summary>
public struct SurfaceCollideData
{
    public Vector3 CornerPosition;
    public Vector3 OppositeCornerPosition;
    public RangeFloat[] SurfaceBorders;
    public BaseSurfaceGrid surface;
    public DrawableObject _object;
    public Planne plane;

    public SurfaceCollideData(BaseSurfaceGrid surface, DrawableObject drawable, Planne plane)
    {
        this.surface = surface;
        _object = drawable;
        this.plane = plane;
        SurfaceBorders = new RangeFloat[3];
    }

    public Vector3 GetResultPosition(Vector3 unroundedCornerPos)
    {
        CalculateCornerPosition(unroundedCornerPos);
        var span = CalculateOppositeCornerPosition();
        CalculateSurfaceBorders();
        var (x, y, z) = (SurfaceBorders[0], SurfaceBorders[1], SurfaceBorders[2]);
        return new Vector3(
            Clamp(CornerPosition.X, x.Min, x.Max - span.X),
            Clamp(CornerPosition.Y, y.Min - span.Y, y.Max),
            Clamp(CornerPosition.Z, z.Min - span.Z, z.Max - span.Z));
    }

    /// <summary>Whether the unclamped corners lie inside the surface's borders in this plane.</summary>
    public readonly bool NoProbmlemsWithPlacing()
    {
        var (x, y, z) = (SurfaceBorders[0], SurfaceBorders[1], SurfaceBorders[2]);
        var c = CornerPosition;
        var o = OppositeCornerPosition;
        return plane switch
        {
            Planne.XZ => c.X >= x.Min && c.Z >= z.Min && o.X <= x.Max && c.Z <= z.Max,
            Planne.XY => c.X >= x.Min && c.Y >= y.Min && o.X <= x.Max && c.Y <= y.Max,
            _ => c.Y >= y.Min && c.Z >= z.Min && o.Y <= y.Max && c.Z <= z.Max,
        };
    }

    /// <summary>The corner on the 0.1 raster; an exact half goes to the even tenth (1.25 → 1.2, 1.35 → 1.4).</summary>
    public void CalculateCornerPosition(Vector3 unroundedCornerPos) =>
        CornerPosition = new Vector3(ToTenth(unroundedCornerPos.X), ToTenth(unroundedCornerPos.Y), ToTenth(unroundedCornerPos.Z));

    /// <summary>Places the opposite corner by the object's own span; returns the span.</summary>
    public Vector3 CalculateOppositeCornerPosition()
    {
        var span = _object.CornerSpan;
        OppositeCornerPosition = CornerPosition + span;
        return span;
    }

    public readonly void CalculateSurfaceBorders()
    {
        var p = surface.Transform.Position;
        var g = surface.GridSize;
        SurfaceBorders[0] = new RangeFloat(p.X, p.X + g.x);
        SurfaceBorders[1] = new RangeFloat(p.Y, p.Y + g.y);
        SurfaceBorders[2] = new RangeFloat(p.Z, p.Z + g.z);
    }

    private static float ToTenth(float v) => (float)Math.Round((double)v, 1, MidpointRounding.ToEven);

    // The lower bound wins when the range is inverted (an object wider than the surface).
    private static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;
}

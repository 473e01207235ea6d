using System.Numerics;

namespace Platform;

/// <summary>A guide line through world points, drawn as a flat ribbon.</summary>
public sealed class LineRenderer : Component
{
    public List<Vector3> Points { get; } = new();

    /// <summary>Line width in world units.</summary>
    public float Width { get; set; } = 0.05f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Draws the line as dashes.</summary>
    public bool Dashed { get; set; } = true;

    /// <summary>When true the points are in the object's local space.</summary>
    public bool UseLocalSpace { get; set; }

    public void SetPositions(IEnumerable<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }
}

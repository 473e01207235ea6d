namespace Platform;

/// <summary>The primitive kinds a renderer can draw. All are unit-sized and centred on the origin.</summary>
public enum MeshShape
{
    /// <summary>1 × 1 × 1 box.</summary>
    Cube,

    /// <summary>Diameter 1, height 1, along y.</summary>
    Cylinder,

    /// <summary>Diameter 1.</summary>
    Sphere,

    /// <summary>The upper half of a sphere of diameter 1, flat side at y = 0.</summary>
    Hemisphere,

    /// <summary>Base diameter 1 at y = -0.5, tip at y = 0.5.</summary>
    Cone,

    /// <summary>1 × 1 square in the xz plane, facing up.</summary>
    Plane,

    /// <summary>Ring of outer diameter 1 in the xz plane, tube radius 0.15.</summary>
    Torus,
}

using System.Numerics;

namespace Platform;

/// <summary>A walkable floor area for navigation agents: a rectangle in the xz plane around the object.</summary>
public sealed class NavSurface : Component
{
    /// <summary>Size of the walkable rectangle (x and z) in world units, centred on the object.</summary>
    public Vector2 Size { get; set; } = new(8, 8);

    /// <summary>The point of this surface nearest to <paramref name="p"/> (height taken from the surface).</summary>
    public Vector3 Nearest(Vector3 p)
    {
        var c = Transform.Position;
        var half = Size / 2;
        return new Vector3(Math.Clamp(p.X, c.X - half.X, c.X + half.X), c.Y, Math.Clamp(p.Z, c.Z - half.Y, c.Z + half.Y));
    }
}

using System.Numerics;

namespace Platform;

/// <summary>Queries on the walkable floor made of the active <see cref="NavSurface"/> areas.</summary>
public static class NavMesh
{
    /// <summary>The nearest walkable point within <paramref name="maxDistance"/>; false when there is none.</summary>
    public static bool SamplePosition(Vector3 point, out Vector3 nearest, float maxDistance)
    {
        nearest = point;
        var best = float.PositiveInfinity;
        foreach (var s in GameObject.FindObjectsOfType<NavSurface>())
        {
            var p = s.Nearest(point);
            var d = Vector3.Distance(p, point);
            if (d < best)
            {
                best = d;
                nearest = p;
            }
        }
        return best <= maxDistance;
    }
}

/*
 * Represents a rotated box by its centre, three world axes and half sizes, and answers overlap,
 * nearest-point and ray questions on it. The constructor derives the axes from the rotation once,
 * and the queries then reduce to dot products along them. Axis and HalfOn let those queries loop
 * over the axes by index, while Overlaps combines Project and Separated. The axes must stay unit
 * length and perpendicular, which holds for a unit quaternion.
 */
using System.Numerics;

namespace Platform;

/// <summary>A box in world space with its own axes, for exact overlap tests.</summary>
internal readonly struct OrientedBox
{
    public readonly Vector3 Center;
    public readonly Vector3 AxisX;
    public readonly Vector3 AxisY;
    public readonly Vector3 AxisZ;
    public readonly Vector3 Half;

    public OrientedBox(Vector3 center, Quaternion rotation, Vector3 half)
    {
        Center = center;
        AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        // A negative scale or size would give negative half sizes and break the Clamp ranges and
        // slab tests.
        Half = Vector3.Abs(half);
    }

    public Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public float HalfOn(int i) => i == 0 ? Half.X : i == 1 ? Half.Y : Half.Z;

    public Bounds ToBounds()
    {
        // Each world extent sums the axes' absolute shares: half sizes of 1 turned 45 degrees
        // about Y reach about 1.414 in X and Z.
        var e = Vector3.Abs(AxisX) * Half.X + Vector3.Abs(AxisY) * Half.Y + Vector3.Abs(AxisZ) * Half.Z;
        return new Bounds(Center, e * 2f);
    }

    public Vector3 ClosestPoint(Vector3 p)
    {
        var d = p - Center;
        var result = Center;
        for (var i = 0; i < 3; i++)
        {
            var axis = Axis(i);
            var dist = Math.Clamp(Vector3.Dot(d, axis), -HalfOn(i), HalfOn(i));
            result += axis * dist;
        }
        return result;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis, which must be a unit vector to compare with
    /// centre distances.
    /// </summary>
    private float Project(Vector3 axis) =>
        Half.X * MathF.Abs(Vector3.Dot(AxisX, axis)) + Half.Y * MathF.Abs(Vector3.Dot(AxisY, axis)) +
        Half.Z * MathF.Abs(Vector3.Dot(AxisZ, axis));

    /// <summary>Separating-axis test; touching boxes count as overlapping.</summary>
    public bool Overlaps(in OrientedBox other)
    {
        var t = other.Center - Center;
        for (var i = 0; i < 3; i++)
        {
            if (Separated(Axis(i), other, t) || Separated(other.Axis(i), other, t))
            {
                return false;
            }
        }
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(Axis(i), other.Axis(j));
                // Parallel edges give a cross product near zero that cannot be normalized; the
                // face axes already cover that case.
                if (axis.LengthSquared() > 1e-10f && Separated(Vector3.Normalize(axis), other, t))
                {
                    return false;
                }
            }
        }
        return true;
    }

    private bool Separated(Vector3 axis, in OrientedBox other, Vector3 t) =>
        MathF.Abs(Vector3.Dot(t, axis)) > Project(axis) + other.Project(axis) + 1e-5f;

    /// <summary>Slab test of a ray against the box.</summary>
    public bool Raycast(Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        var tMin = 0f;
        var tMax = maxDistance;
        normal = Vector3.Zero;
        var d = ray.Origin - Center;
        for (var i = 0; i < 3; i++)
        {
            var axis = Axis(i);
            var e = Vector3.Dot(axis, d);
            var f = Vector3.Dot(axis, ray.Direction);
            var h = HalfOn(i);
            if (MathF.Abs(f) < 1e-9f)
            {
                if (MathF.Abs(e) > h)
                {
                    distance = 0;
                    return false;
                }
                continue;
            }
            // Solves e + f * t = -h and +h: with e = -5, h = 1, f = 1 the ray enters at 4 and
            // leaves at 6.
            var t1 = (-e - h) / f;
            var t2 = (-e + h) / f;
            var n = -axis * MathF.Sign(f);
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }
            if (t1 > tMin)
            {
                tMin = t1;
                normal = n;
            }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
            {
                distance = 0;
                return false;
            }
        }
        distance = tMin;
        // No slab was entered after the start, so the origin is already in the box: distance is 0
        // and the normal faces back along the ray.
        if (normal == Vector3.Zero)
        {
            normal = -ray.Direction;
        }
        return true;
    }
}

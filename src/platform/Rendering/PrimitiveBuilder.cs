/*
 * Generates the basic shapes around the origin, at most 1 unit across; the hemisphere rests its
 * flat face at y = 0. Each shape method fills a fresh Builder with vertices, joins them into
 * triangles and ends with Done. AddQuad and AddTri take an outward normal and choose the winding
 * from it, so callers need not order corners by facing. They read positions back from the Builder,
 * so vertices must be added before the faces that use them.
 */
using System.Numerics;

namespace Platform;

/// <summary>Builds the primitive meshes. Segment counts are kept low: software GL pays per triangle.</summary>
internal static class PrimitiveBuilder
{
    /// <summary>
    /// 16 steps of 22.5 degrees make a full turn. Sides and caps both use this count, so their rims
    /// meet point for point.
    /// </summary>
    private const int Segments = 16;
    private const int Rings = 8;

    /// <summary>
    /// Each call builds a new mesh and keeps nothing; a value outside the listed shapes throws.
    /// </summary>
    public static Mesh Build(MeshShape shape) => shape switch
    {
        MeshShape.Cube => Cube(),
        MeshShape.Cylinder => Cylinder(),
        MeshShape.Sphere => Sphere(false),
        MeshShape.Hemisphere => Sphere(true),
        MeshShape.Cone => Cone(),
        MeshShape.Plane => Plane(),
        MeshShape.Torus => Torus(),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    private sealed class Builder
    {
        public readonly List<Vector3> V = new();
        public readonly List<Vector3> N = new();
        public readonly List<int> I = new();

        public int Add(Vector3 v, Vector3 n)
        {
            V.Add(v);
            N.Add(n);
            return V.Count - 1;
        }

        public void Tri(int a, int b, int c)
        {
            I.Add(a);
            I.Add(b);
            I.Add(c);
        }

        public Mesh Done(string name) => new(V.ToArray(), N.ToArray(), I.ToArray(), name);
    }

    private static Mesh Cube()
    {
        var b = new Builder();
        Vector3[] normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in normals)
        {
            // The helper axis must not be parallel to n, or the cross product would be zero; hence
            // X for the top and bottom faces and Y for the rest.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var w = Vector3.Cross(n, u);
            u = Vector3.Cross(w, n);
            var c = n * 0.5f;
            // Each face adds its own four corners, 24 in all, because a shared corner could hold
            // only one normal and the edges would shade as if rounded.
            var i0 = b.Add(c - u * 0.5f - w * 0.5f, n);
            var i1 = b.Add(c + u * 0.5f - w * 0.5f, n);
            var i2 = b.Add(c + u * 0.5f + w * 0.5f, n);
            var i3 = b.Add(c - u * 0.5f + w * 0.5f, n);
            AddQuad(b, i0, i1, i2, i3, n);
        }
        return b.Done("cube");
    }

    /// <summary>Adds a quad, choosing the winding that faces along <paramref name="n"/>.</summary>
    private static void AddQuad(Builder b, int i0, int i1, int i2, int i3, Vector3 n)
    {
        // The diagonals keep their orientation when two corners meet (a sphere's pole row).
        var face = Vector3.Cross(b.V[i2] - b.V[i0], b.V[i3] - b.V[i1]);
        // For the plane, the diagonals (1, 0, 1) and (-1, 0, 1) give the cross product (0, -2, 0).
        // Its dot with the upward normal is -2, so the order is reversed.
        if (Vector3.Dot(face, n) >= 0)
        {
            b.Tri(i0, i1, i2);
            b.Tri(i0, i2, i3);
        }
        else
        {
            b.Tri(i0, i2, i1);
            b.Tri(i0, i3, i2);
        }
    }

    private static void AddTri(Builder b, int i0, int i1, int i2, Vector3 n)
    {
        var face = Vector3.Cross(b.V[i1] - b.V[i0], b.V[i2] - b.V[i0]);
        if (Vector3.Dot(face, n) >= 0)
        {
            b.Tri(i0, i1, i2);
        }
        else
        {
            b.Tri(i0, i2, i1);
        }
    }

    private static Vector3 Around(int i, int count, float radius, float y)
    {
        // The angle runs from +X towards +Z: step 4 of 16 at radius 0.5 lands at z = 0.5. Passing
        // i equal to count closes the circle.
        var a = i * MathF.Tau / count;
        return new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius);
    }

    private static void Disc(Builder b, float y, Vector3 n)
    {
        var centre = b.Add(new Vector3(0, y, 0), n);
        // Read after the centre is added, so it is the index of the first rim vertex.
        var first = b.V.Count;
        for (var i = 0; i < Segments; i++)
        {
            b.Add(Around(i, Segments, 0.5f, y), n);
        }
        for (var i = 0; i < Segments; i++)
        {
            // The modulo joins the last triangle, i = 15, back to the first rim vertex.
            AddTri(b, centre, first + i, first + (i + 1) % Segments, n);
        }
    }

    private static Mesh Cylinder()
    {
        var b = new Builder();
        for (var i = 0; i < Segments; i++)
        {
            // Height stays 0 until the normals are taken, which keeps them horizontal.
            var p0 = Around(i, Segments, 0.5f, 0);
            var p1 = Around(i + 1, Segments, 0.5f, 0);
            var n0 = Vector3.Normalize(p0);
            var n1 = Vector3.Normalize(p1);
            var a = b.Add(p0 with { Y = -0.5f }, n0);
            var c = b.Add(p1 with { Y = -0.5f }, n1);
            var d = b.Add(p1 with { Y = 0.5f }, n1);
            var e = b.Add(p0 with { Y = 0.5f }, n0);
            AddQuad(b, a, c, d, e, Vector3.Normalize(n0 + n1));
        }
        Disc(b, 0.5f, Vector3.UnitY);
        Disc(b, -0.5f, -Vector3.UnitY);
        return b.Done("cylinder");
    }

    private static Mesh Cone()
    {
        var b = new Builder();
        // The side moves in by 0.5 while rising 1, so an outward 1 and upward 0.5 is perpendicular
        // to it: 1 * -0.5 + 0.5 * 1 = 0. The rim points are doubled below to give that outward 1.
        var slope = 0.5f;
        for (var i = 0; i < Segments; i++)
        {
            var p0 = Around(i, Segments, 0.5f, -0.5f);
            var p1 = Around(i + 1, Segments, 0.5f, -0.5f);
            var mid = Around(i, Segments, 1f, 0) + Around(i + 1, Segments, 1f, 0);
            var n = Vector3.Normalize(new Vector3(mid.X, slope, mid.Z));
            var n0 = Vector3.Normalize(new Vector3(p0.X * 2, slope, p0.Z * 2));
            var n1 = Vector3.Normalize(new Vector3(p1.X * 2, slope, p1.Z * 2));
            var a = b.Add(p0, n0);
            var c = b.Add(p1, n1);
            // Each side has its own tip vertex, since one shared normal could not suit all 16
            // directions.
            var tip = b.Add(new Vector3(0, 0.5f, 0), n);
            AddTri(b, a, c, tip, n);
        }
        Disc(b, -0.5f, -Vector3.UnitY);
        return b.Done("cone");
    }

    private static Mesh Sphere(bool half)
    {
        var b = new Builder();
        // Half the rings over half the latitude keeps the same 22.5 degree step.
        var rings = half ? Rings / 2 : Rings;
        var top = MathF.PI / 2;
        var bottom = half ? 0f : -MathF.PI / 2;
        // The extra column repeats the first one's positions, so the quad loop needs no
        // wrap-around; a full sphere has 9 * 17 = 153 vertices.
        var rows = new int[rings + 1, Segments + 1];
        for (var r = 0; r <= rings; r++)
        {
            var lat = top - (top - bottom) * r / rings;
            for (var s = 0; s <= Segments; s++)
            {
                var lon = s * MathF.Tau / Segments;
                var n = new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
                rows[r, s] = b.Add(n * 0.5f, n);
            }
        }
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < Segments; s++)
            {
                // Averaging two opposite corners' normals gives a direction out of the quad, which
                // is enough for the winding test.
                var n = Vector3.Normalize(b.N[rows[r, s]] + b.N[rows[r + 1, s + 1]]);
                AddQuad(b, rows[r, s], rows[r, s + 1], rows[r + 1, s + 1], rows[r + 1, s], n);
            }
        }
        if (half)
        {
            Disc(b, 0f, -Vector3.UnitY);
        }
        return b.Done(half ? "hemisphere" : "sphere");
    }

    private static Mesh Plane()
    {
        var b = new Builder();
        var n = Vector3.UnitY;
        var i0 = b.Add(new Vector3(-0.5f, 0, -0.5f), n);
        var i1 = b.Add(new Vector3(0.5f, 0, -0.5f), n);
        var i2 = b.Add(new Vector3(0.5f, 0, 0.5f), n);
        var i3 = b.Add(new Vector3(-0.5f, 0, 0.5f), n);
        // Both triangles face up, so the underside has no faces of its own.
        AddQuad(b, i0, i1, i2, i3, n);
        return b.Done("plane");
    }

    private static Mesh Torus()
    {
        var b = new Builder();
        const float tube = 0.15f;
        // Keeps the outer edge at 0.35 + 0.15 = 0.5 and leaves a hole of radius 0.2.
        const float ring = 0.5f - tube;
        const int sides = 8;
        var grid = new int[Segments + 1, sides + 1];
        for (var s = 0; s <= Segments; s++)
        {
            var a = s * MathF.Tau / Segments;
            var centre = new Vector3(MathF.Cos(a) * ring, 0, MathF.Sin(a) * ring);
            var outward = Vector3.Normalize(centre);
            for (var k = 0; k <= sides; k++)
            {
                var t = k * MathF.Tau / sides;
                // At t = 0 the normal points away from the ring's axis, and a quarter turn later
                // straight up.
                var n = outward * MathF.Cos(t) + Vector3.UnitY * MathF.Sin(t);
                grid[s, k] = b.Add(centre + n * tube, n);
            }
        }
        for (var s = 0; s < Segments; s++)
        {
            for (var k = 0; k < sides; k++)
            {
                var n = Vector3.Normalize(b.N[grid[s, k]] + b.N[grid[s + 1, k + 1]]);
                AddQuad(b, grid[s, k], grid[s + 1, k], grid[s + 1, k + 1], grid[s, k + 1], n);
            }
        }
        return b.Done("torus");
    }
}

using System.Collections;
using System.Globalization;

namespace Game;

/// <summary>
/// An authoring aid for surfaces: logs the area of the surface's mesh, then keeps scanning its box cell by cell
/// (one overlap query a frame) for placed objects. With --dev the occupied cells show as red wire boxes.
/// </summary>
public sealed class MeshAreaAndPlacementChecker : Component
{
    public Vector3 boxSize = Vector3.One;
    public int layerMask;
    public Mesh? mesh;
    public Bounds meshBounds;
    public Vector3 min;
    public Vector3 max;

    private const float PauseBetweenScans = 1.5f;

    // Wire boxes by cell number, made on first need and only when debugging.
    private readonly List<WireBox> wires = new();

    protected override void OnStarted()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer == null)
        {
            Log.Warning($"MeshAreaAndPlacementChecker: no mesh renderer found on {Name}");
            return;
        }
        mesh = renderer.Mesh;
        Log.Info("Total mesh area: " + CalculateMeshArea(mesh).ToString(CultureInfo.InvariantCulture) + " square units");
        StartRoutine(CheckMeshForObjects());
    }

    public static float CalculateMeshArea(Mesh mesh)
    {
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        var area = 0f;
        for (var i = 0; i + 2 < idx.Length; i += 3)
        {
            area += CalculateTriangleArea(v[idx[i]], v[idx[i + 1]], v[idx[i + 2]]);
        }
        return area;
    }

    /// <summary>Heron's formula over the three side lengths.</summary>
    public static float CalculateTriangleArea(Vector3 v0, Vector3 v1, Vector3 v2)
    {
        var a = Vector3.Distance(v0, v1);
        var b = Vector3.Distance(v1, v2);
        var c = Vector3.Distance(v2, v0);
        var s = (a + b + c) / 2f;
        // Rounding can take a flat triangle's product a hair below zero.
        return MathF.Sqrt(MathF.Max(0f, s * (s - a) * (s - b) * (s - c)));
    }

    /// <summary>True when a box at the world point of the local <paramref name="center"/> touches a collider of the mask.</summary>
    public bool IsAnythingPlacedOnArea(Vector3 center, Vector3 size) =>
        Physics.OverlapBox(Transform.TransformPoint(center), size / 2f, Quaternion.Identity, layerMask).Count > 0;

    private IEnumerator CheckMeshForObjects()
    {
        while (true)
        {
            meshBounds = mesh!.LocalBounds;
            min = meshBounds.Center - meshBounds.Extents;
            max = meshBounds.Center + meshBounds.Extents;
            var cell = 0;
            for (var x = min.X; x < max.X; x += boxSize.X)
            {
                for (var y = min.Y; y < max.Y; y += boxSize.Y)
                {
                    for (var z = min.Z; z < max.Z; z += boxSize.Z)
                    {
                        var center = new Vector3(x, y, z) + boxSize / 2f;
                        ShowCell(cell++, center, IsAnythingPlacedOnArea(center, boxSize));
                        yield return null;
                    }
                }
            }
            yield return new WaitForSeconds(PauseBetweenScans);
        }
    }

    private void ShowCell(int cell, Vector3 center, bool occupied)
    {
        if (!Application.IsDevelopment)
        {
            return;
        }
        while (wires.Count <= cell)
        {
            wires.Add(WireBox.Create($"{Name} cell {wires.Count}", Transform));
        }
        wires[cell].Show(occupied, Transform.TransformPoint(center), boxSize);
    }
}

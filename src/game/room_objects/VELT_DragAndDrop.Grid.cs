namespace Game;

// Placement geometry of the drag controller: surface order, placement lines, grid cells and occupancy.
public sealed partial class VELT_DragAndDrop
{
    /// <summary>Active surfaces first, then nearest to the held object; a stable sort so ties keep their order.</summary>
    public void ReorderPlacementColliders()
    {
        if (cubeTransform == null)
        {
            return;
        }
        var from = cubeTransform.Position;
        var list = levelPlacementColliders;
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && ComesBefore(item, list[j], from))
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    private static bool ComesBefore(Collider a, Collider b, Vector3 from)
    {
        var activeA = a.GameObject.ActiveInHierarchy;
        var activeB = b.GameObject.ActiveInHierarchy;
        if (activeA != activeB)
        {
            return activeA;
        }
        return Vector3.Distance(from, a.Transform.Position) < Vector3.Distance(from, b.Transform.Position);
    }

    /// <summary>The point on the surface's placement lines nearest to <paramref name="RefPosition"/>.</summary>
    public Vector3 GetPositionOnLineBasedOnTransform(Collider RayCastHitCollider, Vector3 RefPosition)
    {
        var plane = RayCastHitCollider.GetComponent<VELT_PlacementPlane>();
        isTop = plane != null && plane.isTop;
        isBottom = plane != null && plane.isBottom;

        var bounds = RayCastHitCollider.Bounds;
        var c = bounds.Center;
        var s = bounds.Size;
        var n = numLines;
        var lineBase = isTop ? c + new Vector3(0, s.Y / 2, 0) : isBottom ? c - new Vector3(0, s.Y / 2, 0) : c;
        var t = s.Z == 0 ? 0f : Math.Clamp((RefPosition.Z - (c.Z - s.Z / 2)) / s.Z, 0f, 1f);

        var best = Vector3.Zero;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < n; i++)
        {
            var d = s.X / (n + 1) * (i + 1) - s.X / 2;
            var p = lineBase + new Vector3(d, 0, 0);
            var q = p + new Vector3(0, 0, -s.Z / 2) * (1 - t) + new Vector3(0, 0, s.Z / 2) * t;
            var distance = Vector3.Distance(q, RefPosition);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = q;
            }
        }
        return best;
    }

    /// <summary>The grid cell of the current surface nearest to a point; the grid starts at the surface's minimum corner.</summary>
    public Vector3 GetClosestGridPosition(Vector3 position)
    {
        var b = levelPlacementColliders[0].Bounds;
        return new Vector3(Snap(position.X, b.Min.X, b.Max.X), Snap(position.Y, b.Min.Y, b.Max.Y), Snap(position.Z, b.Min.Z, b.Max.Z));
    }

    private float Snap(float v, float lo, float hi)
    {
        // MathF.Round sends halves to the even integer.
        var k = MathF.Round((Math.Clamp(v, lo, hi) - lo) / gridSize);
        return lo + k * gridSize;
    }

    public Vector3 SnapToGrid(Vector3 position) => GetClosestGridPosition(position);

    /// <summary>Every grid cell an object with the given collider extents covers at <paramref name="position"/>.</summary>
    public List<Vector3> CoveredCells(Vector3 position, Vector3 extents)
    {
        if (!(gridSize > 0))
        {
            throw new InvalidOperationException($"gridSize must be positive, not {gridSize}");
        }
        var lo = GetClosestGridPosition(position - extents);
        var hi = GetClosestGridPosition(position + extents);
        var cells = new List<Vector3>();
        for (var x = lo.X; x <= hi.X; x += gridSize)
        {
            for (var y = lo.Y; y <= hi.Y; y += gridSize)
            {
                for (var z = lo.Z; z <= hi.Z; z += gridSize)
                {
                    cells.Add(new Vector3(x, y, z));
                }
            }
        }
        return cells;
    }

    private static Vector3 ExtentsOf(GameObject? obj)
    {
        var collider = obj == null ? null : obj.GetComponent<Collider>();
        return collider == null ? Vector3.Zero : collider.Bounds.Extents;
    }

    public bool IsGridPositionOccupied(Vector3 newCubePosition)
    {
        ForgetVanishedObjects();
        var cells = CoveredCells(newCubePosition, ExtentsOf(cubeTransform == null ? null : cubeTransform.GameObject));
        foreach (var taken in occupiedGridPositions.Values)
        {
            foreach (var cell in cells)
            {
                if (taken.Contains(cell))
                {
                    return true;
                }
            }
        }
        return false;
    }

    public void UpdateOccupiedGridPosition(GameObject obj, Vector3 newPosition)
    {
        ClearOldOccupiedGridPositions(obj);
        ForgetVanishedObjects();
        occupiedGridPositions[obj] = new HashSet<Vector3>(CoveredCells(newPosition, ExtentsOf(obj)));
    }

    public static void ClearOldOccupiedGridPositions(GameObject obj) => occupiedGridPositions.Remove(obj);

    // The map outlives scenes; an item destroyed (or left behind with its room) must not block cells later.
    private static void ForgetVanishedObjects()
    {
        List<GameObject>? gone = null;
        foreach (var obj in occupiedGridPositions.Keys)
        {
            if (!obj.Exists)
            {
                (gone ??= new()).Add(obj);
            }
        }
        gone?.ForEach(o => occupiedGridPositions.Remove(o));
    }

    /// <summary>Registers the cells of the item dropped last, once it has arrived.</summary>
    public void OnDrop()
    {
        if (cubeTransformTemp != null)
        {
            UpdateOccupiedGridPosition(cubeTransformTemp.GameObject, cubeTransformTemp.Position);
        }
        cubeTransformTemp = null;
    }

    public static void OnPickup(GameObject obj) => ClearOldOccupiedGridPositions(obj);

    /// <summary>One step of the exponential follow, with the physics step's length.</summary>
    public void SmoothSetPosition(Transform obj, Vector3 target)
    {
        var delta = target - obj.Position;
        if (delta.LengthSquared() <= 1e-4f)
        {
            return;
        }
        var f = Math.Clamp(1f - MathF.Exp(-dragableMoveSpeed * Time.FixedDeltaTime), 0f, 1f);
        obj.Position += f * delta;
    }
}

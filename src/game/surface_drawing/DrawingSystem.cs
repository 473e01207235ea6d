namespace Game;

/// <summary>
/// Free placement of decorations: press one, drag it and it slides along the surface under the finger on a
/// 0.1 raster, clamped to that surface; on release it stays at its last valid place, joins that surface and
/// is stored. One per scene.
/// </summary>
public sealed class DrawingSystem : Component
{
    public DrawableObject? DrawnObject;
    public Camera? mainCamera;
    /// <summary>Subtracted from every hit point to give the corner; set where the finger takes an object.</summary>
    public Vector3 offset;
    public Vector3 lastSuitablePosition;
    public BaseSurfaceGrid? currentSurface;
    public TouchCameraControl? mobilecamera;

    protected override void OnCreated() => mainCamera = Camera.Main;

    protected override void OnFrame()
    {
        if (DrawnObject == null)
        {
            CheckTakingObject();
        }
        else
        {
            DrawObject();
        }
        if (Input.PointerUp && DrawnObject != null)
        {
            PlaceObject();
        }
    }

    public void CheckTakingObject()
    {
        // A press on a button is the button's, not the decoration's behind it.
        if (!Input.PointerDown || Input.IsPointerOverUi || mainCamera == null)
        {
            return;
        }
        var ray = mainCamera.ScreenPointToRay(Input.PointerPosition);
        if (!Physics.Raycast(ray, out var hit, float.PositiveInfinity, DrawingLayers.DrawableMask)
            || hit.Collider.GetComponent<DrawableObject>().Live() is not { } taken)
        {
            return;
        }
        DrawnObject = taken;
        lastSuitablePosition = taken.Transform.Position;
        Grab(taken, ray);
        SetColliders(taken, false);
        taken.Transform.SetParent(null);
    }

    /// <summary>
    /// The finger keeps its place on the object: <see cref="offset"/> becomes where the ray meets the plane the object
    /// stands or hangs on, seen from the object's corner. Without it the corner would jump to the finger, and a tap on
    /// the far end of the table would throw the table a metre and more.
    /// </summary>
    private void Grab(DrawableObject taken, Ray ray)
    {
        var corner = taken.Transform.Position;
        var normal = taken.TargetSurfaceType == Orientation.Horizontal ? Vector3.UnitY
            : taken.LastCorrectSurface.Live() is { GridSize.x: 0 } ? Vector3.UnitX : Vector3.UnitZ;
        var along = Vector3.Dot(ray.Direction, normal);
        var distance = MathF.Abs(along) < 1e-4f ? -1f : Vector3.Dot(corner - ray.Origin, normal) / along;
        if (distance > 0)
        {
            offset = ray.GetPoint(distance) - corner;
        }
    }

    public void DrawObject()
    {
        var drawn = DrawnObject!;
        drawn.CanBePlaced = false;
        if (mainCamera == null || !Physics.Raycast(mainCamera.ScreenPointToRay(Input.PointerPosition), out var hit))
        {
            return;
        }
        if (Physics.OverlapBox(drawn.Transform.Position, drawn.Size * 0.5f, drawn.Transform.Rotation, DrawingLayers.DrawableMask).Count > 0)
        {
            Log.Error("Collision detection");
        }
        if (hit.Collider.GetComponent<BaseSurfaceGrid>().Live() is { } surface && surface.Transform.Parent != drawn.Transform)
        {
            if (mobilecamera != null)
            {
                mobilecamera.Enabled = false;
            }
            PlaceOn(surface, hit.Point);
            currentSurface = surface;
            return;
        }
        if (currentSurface != null)
        {
            PlaceOn(currentSurface, hit.Point);
        }
    }

    private void PlaceOn(BaseSurfaceGrid surface, Vector3 hitPoint)
    {
        if (surface.Orientation != DrawnObject!.TargetSurfaceType)
        {
            return;
        }
        if (surface.Orientation == Orientation.Horizontal)
        {
            CalculateHorinztalPosition(surface, hitPoint);
        }
        else
        {
            CalculateVerticalPosition(surface, hitPoint);
        }
    }

    public void CalculateHorinztalPosition(BaseSurfaceGrid surface, Vector3 hitPoint)
    {
        var drawn = DrawnObject!;
        var candidate = hitPoint - offset;
        var data = new SurfaceCollideData(surface, drawn, Planne.XZ);
        var result = data.GetResultPosition(candidate);
        var s = surface.Transform.Position;
        Vector3? position = null;
        if (data.NoProbmlemsWithPlacing())
        {
            position = new Vector3(result.X, s.Y, result.Z);
        }
        else if (surface.HelpPlacingObjects)
        {
            position = EdgeSnap(surface, drawn, candidate, result);
        }
        if (position is { } p)
        {
            drawn.Transform.Position = p;
            drawn.Transform.EulerAngles = surface.TargetObjectsRotation;
        }
        Settle(surface);
    }

    /// <summary>A position that does not fit goes to the nearer edge along the surface's free axis.</summary>
    private static Vector3 EdgeSnap(BaseSurfaceGrid surface, DrawableObject drawn, Vector3 candidate, Vector3 result)
    {
        var s = surface.Transform.Position;
        var g = surface.GridSize;
        if (surface.PreferedAxis != Axis.X)
        {
            var x = candidate.X > s.X + g.x * 0.5f ? s.X + g.x - drawn.Size.X : s.X;
            return new Vector3(x, s.Y, result.Z);
        }
        var z = candidate.Z > s.Z ? s.Z + g.z - drawn.Size.Z : s.Z;
        return new Vector3(result.X, s.Y, z);
    }

    public void CalculateVerticalPosition(BaseSurfaceGrid surface, Vector3 hitPoint)
    {
        var drawn = DrawnObject!;
        var plane = surface.GridSize.x > 0 ? Planne.XY : Planne.YZ;
        var data = new SurfaceCollideData(surface, drawn, plane);
        var result = data.GetResultPosition(hitPoint - offset);
        if (data.NoProbmlemsWithPlacing())
        {
            var s = surface.Transform.Position;
            drawn.Transform.Position = plane == Planne.XY ? new Vector3(result.X, result.Y, s.Z) : new Vector3(s.X, result.Y, result.Z);
            drawn.Transform.EulerAngles = surface.TargetObjectsRotation;
        }
        Settle(surface);
    }

    private void Settle(BaseSurfaceGrid surface)
    {
        var drawn = DrawnObject!;
        drawn.CanBePlaced = surface.Orientation == drawn.TargetSurfaceType;
        lastSuitablePosition = drawn.Transform.Position;
        drawn.LastCorrectSurface = surface;
    }

    public void PlaceObject()
    {
        var drawn = DrawnObject!;
        if (!drawn.CanBePlaced)
        {
            drawn.Transform.Position = lastSuitablePosition;
        }
        drawn.SavePositionAndRotation();
        // What stands on the object moved with it: store those too, or a restart would leave them behind.
        foreach (var carried in drawn.GetComponentsInChildren<DrawableObject>(includeInactive: true))
        {
            if (carried != drawn)
            {
                carried.SavePositionAndRotation();
            }
        }
        SetColliders(drawn, true);
        if (drawn.LastCorrectSurface != null)
        {
            drawn.Transform.SetParent(drawn.LastCorrectSurface.Transform);
        }
        DrawnObject = null;
        if (mobilecamera != null)
        {
            mobilecamera.Enabled = true;
        }
    }

    private static void SetColliders(DrawableObject drawable, bool enabled)
    {
        if (drawable.Collider != null)
        {
            drawable.Collider.Enabled = enabled;
        }
        if (drawable.Surface != null)
        {
            drawable.Surface.Enabled = enabled;
        }
    }
}

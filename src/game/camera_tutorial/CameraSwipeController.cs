namespace Game;

/// <summary>
/// A pointer-drag pan of the main camera across the plane it faces, with hard limits. The start point is kept for
/// the whole drag, so the camera glides until the point under the pointer is back where the drag began.
/// </summary>
public sealed class CameraSwipeController : Component
{
    public float panSpeed = 0.5f;
    public Vector2 panLimitX = new(-10, 10);
    public Vector2 panLimitY = new(-5, 5);
    public Vector3 touchStart;

    protected override void OnFrame() => HandleTouchInput();

    public void HandleTouchInput()
    {
        var cam = Camera.Main;
        if (cam == null)
        {
            return;
        }
        if (Input.PointerDown)
        {
            touchStart = PointerWorld(cam);
        }
        else if (Input.PointerHeld)
        {
            var d = (touchStart - PointerWorld(cam)) * panSpeed;
            var p = cam.Transform.Position + new Vector3(d.X, d.Y, 0);
            p.X = Math.Clamp(p.X, panLimitX.X, panLimitX.Y);
            p.Y = Math.Clamp(p.Y, panLimitY.X, panLimitY.Y);
            cam.Transform.Position = p;
        }
    }

    // The point under the pointer on the world plane z = 0, which the camera faces.
    private static Vector3 PointerWorld(Camera cam)
    {
        var ray = cam.ScreenPointToRay(Input.PointerPosition);
        if (MathF.Abs(ray.Direction.Z) < 1e-4f)
        {
            return ray.Origin;
        }
        var t = -ray.Origin.Z / ray.Direction.Z;
        return t > 0 ? ray.GetPoint(t) : ray.Origin;
    }
}

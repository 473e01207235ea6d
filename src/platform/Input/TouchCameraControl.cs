using System.Numerics;

namespace Platform;

/// <summary>
/// Touch control of a camera carrier: one finger drags the view over the floor (the floor point under the finger
/// stays under it, with a short glide after release), the pinch zooms the field of view of the carrier's camera.
/// The carrier stays inside a rectangle of the floor plane. Games switch it with <see cref="Component.Enabled"/>.
/// </summary>
public sealed class TouchCameraControl : Component
{
    private Vector2 pressStart;
    private bool panning;
    private Vector3 glide;

    /// <summary>Height of the floor plane the drag follows.</summary>
    public float GroundHeight { get; set; }

    /// <summary>Lowest x and z of the carrier.</summary>
    public Vector2 BoundsMin { get; set; } = new(-10, -10);

    /// <summary>Highest x and z of the carrier.</summary>
    public Vector2 BoundsMax { get; set; } = new(10, 10);

    /// <summary>Narrowest field of view the pinch reaches, in degrees.</summary>
    public float MinFieldOfView { get; set; } = 35f;

    /// <summary>Widest field of view the pinch reaches, in degrees.</summary>
    public float MaxFieldOfView { get; set; } = 70f;

    /// <summary>Pixels a finger moves before a press becomes a drag, so taps do not nudge the view.</summary>
    public float DragThreshold { get; set; } = 12f;

    /// <summary>How fast the glide after a drag dies away, per second.</summary>
    public float GlideDamping { get; set; } = 6f;

    /// <summary>The camera the control looks through and zooms: the carrier's own or its child's.</summary>
    public Camera? View => GetComponent<Camera>().Live() ?? GetComponentInChildren<Camera>();

    protected internal override void OnDeactivated()
    {
        panning = false;
        glide = Vector3.Zero;
    }

    protected internal override void OnFrame()
    {
        if (View.Live() is not { } camera)
        {
            return;
        }
        Zoom(camera);
        if (Input.TouchCount == 1)
        {
            Drag(camera, Input.GetTouch(0));
        }
        else
        {
            panning = false;
        }
        if (!panning && glide.LengthSquared() > 1e-6f)
        {
            Transform.Position += glide * Time.DeltaTime;
            glide *= MathF.Exp(-GlideDamping * Time.DeltaTime);
        }
        Clamp();
    }

    private void Zoom(Camera camera)
    {
        var scale = Input.PinchScale;
        if (scale > 0 && MathF.Abs(scale - 1f) > 1e-6f)
        {
            camera.FieldOfView = Math.Clamp(camera.FieldOfView / scale, MinFieldOfView, MaxFieldOfView);
        }
    }

    private void Drag(Camera camera, Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                pressStart = touch.Position;
                panning = false;
                glide = Vector3.Zero;
                return;
            case TouchPhase.Ended:
                panning = false;
                return;
        }
        if (!panning && Vector2.Distance(touch.Position, pressStart) < DragThreshold)
        {
            return;
        }
        // The first drag frame catches up from the press point, so the floor point pressed stays under the finger.
        var previous = panning ? touch.Position - touch.DeltaPosition : pressStart;
        panning = true;
        if (!Ground(camera, previous, out var from) || !Ground(camera, touch.Position, out var to))
        {
            return;
        }
        var move = from - to;
        move.Y = 0;
        Transform.Position += move;
        glide = Time.DeltaTime > 0 ? move / Time.DeltaTime : Vector3.Zero;
    }

    private bool Ground(Camera camera, Vector2 screen, out Vector3 point)
    {
        var ray = camera.ScreenPointToRay(screen);
        point = default;
        if (MathF.Abs(ray.Direction.Y) < 1e-4f)
        {
            return false;
        }
        var distance = (GroundHeight - ray.Origin.Y) / ray.Direction.Y;
        if (distance <= 0)
        {
            return false;
        }
        point = ray.GetPoint(distance);
        return true;
    }

    private void Clamp()
    {
        var p = Transform.Position;
        var x = Math.Clamp(p.X, BoundsMin.X, BoundsMax.X);
        var z = Math.Clamp(p.Z, BoundsMin.Y, BoundsMax.Y);
        if (x != p.X || z != p.Z)
        {
            Transform.Position = new Vector3(x, p.Y, z);
        }
    }
}

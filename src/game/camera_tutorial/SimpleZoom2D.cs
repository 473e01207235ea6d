namespace Game;

/// <summary>
/// Pinch zoom of a virtual camera's lens, eased a share of the way each frame. It also tells the makeover's camera
/// rig when a multi-finger gesture is on, so the rig's drag pan keeps still.
/// </summary>
public sealed class SimpleZoom2D : Component
{
    public float Minimum = 10f;
    public float Maximum = 60f;
    public float zoomSpeed = 10f;
    public VirtualCamera? cam;

    protected override void OnLateFrame()
    {
        if (cam == null)
        {
            return;
        }
        var pinch = Input.PinchScale;
        if (pinch > 0)
        {
            var f = cam.FieldOfView;
            var goal = Math.Clamp(f / pinch, Minimum, Maximum);
            cam.FieldOfView = MathUtil.Lerp(f, goal, Math.Clamp(Time.DeltaTime * zoomSpeed, 0f, 1f));
        }
        if (GameManager.instance != null && GameManager.instance.cameraSystem != null)
        {
            GameManager.instance.cameraSystem.isZooming = Input.PinchFingers > 1;
        }
    }
}

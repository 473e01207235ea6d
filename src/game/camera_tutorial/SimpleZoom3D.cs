namespace Game;

/// <summary>Pinch zoom of the main camera's field of view, applied at once.</summary>
public sealed class SimpleZoom3D : Component
{
    public float Minimum = 10f;
    public float Maximum = 60f;

    protected override void OnLateFrame()
    {
        var cam = Camera.Main;
        var pinch = Input.PinchScale;
        if (cam != null && pinch > 0)
        {
            cam.FieldOfView = Math.Clamp(cam.FieldOfView / pinch, Minimum, Maximum);
        }
    }
}

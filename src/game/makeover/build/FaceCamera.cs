namespace Game;

/// <summary>Keeps a flat picture in the room turned toward the main camera, as a sign would be.</summary>
public sealed class FaceCamera : Component
{
    protected override void OnLateFrame()
    {
        var camera = Camera.Main;
        if (camera != null)
        {
            Transform.Rotation = camera.Transform.Rotation;
        }
    }
}

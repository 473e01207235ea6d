namespace Game;

/// <summary>
/// Makes the camera points that face an item: the room's own view direction, brought close to the item, so a
/// glide there keeps the tilt the player knows. The second point stands a little farther back.
/// </summary>
public sealed class ViewRig(ViewPoint main, Transform holder)
{
    private const float NearDistance = 9f;
    private const float FarDistance = 11f;

    private readonly Vector3 back = Vector3.Normalize(RoomPoints.Vec(main.position) - RoomPoints.Vec(main.lookAt));

    public (Transform First, Transform Second) Facing(Vector3 target, string name) =>
        (Point(target, NearDistance, name + "Cam1"), Point(target, FarDistance, name + "Cam2"));

    private Transform Point(Vector3 target, float distance, string name)
    {
        var go = SceneKit.Empty(name, holder);
        go.Transform.Position = target + back * distance;
        go.Transform.LookAt(target);
        return go.Transform;
    }
}

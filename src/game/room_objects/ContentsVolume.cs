namespace Game;

/// <summary>
/// The space inside a drawer or cupboard as a trigger volume, for a <see cref="DrawerObject"/> or a
/// <see cref="TriggerToggle"/> to watch: put it under the object that is shown while the drawer is shut.
/// </summary>
public static class ContentsVolume
{
    public static T Add<T>(Transform closedState, Vector3 localCentre, Vector3 size) where T : Component, new()
    {
        var volume = SceneKit.Empty("Inside", closedState, localCentre);
        SceneKit.Collider(volume, Vector3.Zero, size, trigger: true);
        // Contacts need a body on one side; this one never moves.
        var body = volume.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        return volume.AddComponent<T>();
    }
}

namespace Platform;

/// <summary>
/// Hands a press in the world to the object under it: the main camera's ray through the pointer picks the nearest
/// solid collider, and that collider's object gets <see cref="Component.OnMouseDown"/>.
/// </summary>
internal static class WorldPointer
{
    internal static void Dispatch(Engine engine)
    {
        if (!engine.Input.PointerDown)
        {
            return;
        }
        var camera = Camera.Main;
        // The bands of the ads at the bottom and top are not part of the world's view.
        var y = engine.Input.PointerPosition.Y;
        var view = Camera.Viewport;
        if (camera == null || y < view.Y || y > view.YMax)
        {
            return;
        }
        var ray = camera.ScreenPointToRay(engine.Input.PointerPosition);
        if (!engine.Physics.Raycast(ray, out var hit, camera.FarClip, PhysicsWorld.AllLayers, hitTriggers: false))
        {
            return;
        }
        var target = hit.Collider.GameObject;
        foreach (var c in target.Components.ToArray())
        {
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }
            try
            {
                c.OnMouseDown();
            }
            catch (Exception ex)
            {
                engine.Log.Error($"{c.GetType().Name} on {c.Name} failed on a press: {ex}");
            }
        }
    }
}

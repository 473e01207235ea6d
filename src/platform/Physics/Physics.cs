/*
 * Forwards game code's ray casts, box overlaps and layer switches to the physics world of the
 * current engine, which is looked up on every call rather than cached.
 */
using System.Numerics;

namespace Platform;

/// <summary>Physics queries of the running engine, for game code.</summary>
public static class Physics
{
    private static PhysicsWorld World => Engine.Current.Physics;

    /// <summary>
    /// Trigger colliders can be hit too, because the world's hitTriggers argument is left at its
    /// default of true.
    /// </summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsWorld.AllLayers) =>
        World.Raycast(ray, out hit, maxDistance, layerMask);

    public static List<RaycastHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsWorld.AllLayers) =>
        World.RaycastAll(ray, maxDistance, layerMask);

    public static List<Collider> OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = PhysicsWorld.AllLayers) =>
        World.OverlapBox(center, halfExtents, rotation, layerMask);

    public static void IgnoreLayerCollision(int a, int b, bool ignored = true) => World.IgnoreLayerCollision(a, b, ignored);

    public static bool GetIgnoreLayerCollision(int a, int b) => World.GetIgnoreLayerCollision(a, b);

    /// <summary>The mask of one layer.</summary>
    public static int LayerMask(params int[] layers)
    {
        // Sets one bit per layer: layers 0 and 3 give 1 | 8 = 9. With no layers the mask stays 0,
        // which matches no collider.
        var mask = 0;
        foreach (var l in layers)
        {
            mask |= 1 << l;
        }
        return mask;
    }
}

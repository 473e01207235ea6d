using System.Numerics;
using Platform;

namespace Game.Tests;

/// <summary>Colliders for the placement tests to build their <see cref="SceneHost"/> scenes with.</summary>
internal static class SceneFixture
{
    /// <summary>A box collider object at a world position with a world size.</summary>
    public static BoxCollider Box(string name, Vector3 center, Vector3 size, int layer = 0, Transform? parent = null)
    {
        var go = SceneKit.Empty(name, parent);
        go.Transform.Position = center;
        go.Layer = layer;
        return SceneKit.Collider(go, Vector3.Zero, size);
    }
}

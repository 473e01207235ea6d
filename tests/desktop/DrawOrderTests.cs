/*
 * Sorts six renderers made in a headless scene and checks that alpha decides which list each one
 * joins, or that it joins neither.
 */
using System.Numerics;
using Platform;

namespace Desktop.Tests;

public class DrawOrderTests
{
    [Fact]
    public void OpaqueFirstInTreeOrder_ThenSeeThroughFarToNear_FadedOutLeftOut()
    {
        using var host = new HeadlessHost();
        host.Engine.Scenes.SetBuildList([new SceneDefinition("Fixture", SceneKind.Test, () => { })]);
        host.LoadScene("Fixture");
        MeshRenderer Make(string name, float z, float alpha)
        {
            var r = new GameObject(name).AddComponent<MeshRenderer>();
            r.Transform.Position = new Vector3(0, 0, z);
            r.Alpha = alpha;
            return r;
        }
        var meshes = new List<MeshRenderer>
        {
            Make("near glass", 2, 0.5f),
            Make("wall", 9, 1f),
            Make("far glass", 8, 0.3f),
            Make("gone", 5, 0f),
            Make("floor", 1, 1f),
            Make("middle glass", 4, 0.99f),
        };
        var order = new DrawOrder();

        order.Sort(meshes, eye: Vector3.Zero);

        // Wall and floor keep their order from the input list; "gone", with alpha 0, is in neither
        // result.
        Assert.Equal(["wall", "floor"], order.Opaque.Select(r => r.GameObject.Name));
        // The eye is at the origin, so distance equals z and the order is 8, 4, 2. An alpha of
        // 0.99 already counts as see-through.
        Assert.Equal(["far glass", "middle glass", "near glass"], order.SeeThrough.Select(r => r.GameObject.Name));
    }
}

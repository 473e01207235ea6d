using System.Numerics;
using Platform;

namespace Game.Tests;

/// <summary>A headless host running one test scene whose builder the test supplies.</summary>
internal static class SceneFixture
{
    public static HeadlessHost WithScene(Action build)
    {
        VELT_DragAndDrop.occupiedGridPositions.Clear();
        var host = new HeadlessHost();
        host.Engine.Scenes.SetBuildList([new SceneDefinition("Test", SceneKind.Test, build), new SceneDefinition("Other", SceneKind.Other, () => { })]);
        host.LoadScene("Test");
        return host;
    }

    /// <summary>A box collider object at a world position with a world size.</summary>
    public static BoxCollider Box(string name, Vector3 center, Vector3 size, int layer = 0, Transform? parent = null)
    {
        var go = SceneKit.Empty(name, parent);
        go.Transform.Position = center;
        go.Layer = layer;
        return SceneKit.Collider(go, Vector3.Zero, size);
    }
}

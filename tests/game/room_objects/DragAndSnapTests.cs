/*
 * Checks that a dragged magnet lands on grid multiples while the pointer is over the door and
 * keeps its last place over anything else. WithDoor builds the scene and fills the static fields
 * while it loads, so a test has to call it before it reads snap or magnet.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class DragAndSnapTests
{
    private static DragAndSnap snap = null!;
    private static GameObject magnet = null!;

    private static HeadlessHost WithDoor()
    {
        return SceneHost.With(() =>
        {
            var camera = SceneKit.Camera(new Vector3(0, 1, -6), new Vector3(0, 1, 0));
            SceneFixture.Box("Door", new Vector3(-1, 1, 0.05f), new Vector3(2, 2, 0.1f)).GameObject.Tag = DragAndSnap.DoorTag;
            SceneFixture.Box("Wall", new Vector3(1.5f, 1, 0.05f), new Vector3(2, 2, 0.1f));
            magnet = SceneFixture.Box("Magnet", new Vector3(-1, 1, -0.1f), new Vector3(0.2f, 0.2f, 0.1f)).GameObject;
            magnet.Tag = DrawerObject.DragableTag;
            snap = new GameObject("Snap").AddComponent<DragAndSnap>();
            snap.mainCamera = camera;
            snap.gridSize = 0.5f;
        });
    }

    /// <summary>
    /// With a grid of 0.5, 0.25 is half a step and rounds to 0, 0.75 is 1.5 steps and rounds to 2,
    /// giving 1, and 0.6 is 1.2 steps, giving 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0f)]   // halves go to the even multiple
    [InlineData(0.75f, 1f)]
    [InlineData(-0.75f, -1f)]
    [InlineData(0.6f, 0.5f)]
    public void GridPositions_AreAnchoredAtTheOrigin_HalvesToEven(float v, float expected)
    {
        using var host = WithDoor();
        Assert.Equal(new Vector3(expected), snap.CalculateGridPosition(new Vector3(v)));
    }

    [Fact]
    public void OverTheDoor_TheThingSnapsToTheGrid_OverAnythingElse_ItStays()
    {
        using var host = WithDoor();
        host.Press(host.ScreenPointOf(magnet));
        Assert.True(snap.isDragging);
        Assert.Same(magnet.Transform, snap.draggableObject);
        // The point lies on the door's front face: -0.4 is -0.8 steps and snaps to -0.5, 1.6 is
        // 3.2 steps and snaps to 1.5.
        host.DragTo(host.ScreenPointOf(new Vector3(-0.4f, 1.6f, 0)));
        var onDoor = magnet.Transform.Position;
        // Snapping a snapped position again must change nothing.
        Assert.Equal(snap.CalculateGridPosition(onDoor), onDoor);
        Assert.Equal(-0.5f, onDoor.X, 3);
        Assert.Equal(1.5f, onDoor.Y, 3);
        // The wall lacks the door's tag, so the magnet stays although the drag goes on.
        host.DragTo(host.ScreenPointOf(new Vector3(1.5f, 1f, 0)), frames: 1);
        Assert.Equal(onDoor, magnet.Transform.Position);
        host.Release();
        Assert.False(snap.isDragging);
        Assert.Null(snap.draggableObject);
    }
}

/*
 * Follows one room's camera rig through two conditions: held still until the Camera Button is
 * clicked, then moved by W and by a drag over the floor. HoldW is run before and after the click,
 * so the same input gives both the zero shift and the later one.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class RoomCameraTests
{
    /// <summary>
    /// Returns the rig's shift over 0.3 seconds of W and one more frame. That frame lets the key's
    /// release take effect before the position is read.
    /// </summary>
    private static Vector3 HoldW(GameFixture f, CameraSystem rig)
    {
        var before = rig.Transform.Position;
        f.Host.Input.SetKey(Key.W, true);
        f.Host.RunSeconds(0.3f);
        f.Host.Input.SetKey(Key.W, false);
        f.Host.Step();
        return rig.Transform.Position - before;
    }

    [Fact]
    public void AfterTheTrash_TheRigStandsStill_TillTheCameraButton_ThenKeysAndADragOverTheFloorMoveIt()
    {
        using var f = new GameFixture(autoplay: true);
        f.PlayRoomUntil(BuildList.Bedroom, () => GameManager.instance is { CurrentState: GameState.RemoveItems, cameraSystem.isStopMoving: true });
        var rig = GameFixture.Game.cameraSystem!;
        Assert.True(rig.isStopEdgeScrolling);
        f.Host.Step(2);
        var button = GameFixture.Ui.GetComponentsInChildren<UiButton>(includeInactive: true).Single(b => b.Name == "Camera Button");
        Assert.True(button.GameObject.ActiveInHierarchy, "no camera button while the rig stands still");
        Assert.Equal(Vector3.Zero, HoldW(f, rig));

        f.Host.Click(button);
        f.Host.Step();

        Assert.False(rig.isStopMoving);
        Assert.False(button.GameObject.ActiveInHierarchy);
        Assert.True(HoldW(f, rig).Length() > 0.5f, "W does not move the freed rig");
        var floor = f.Host.ScreenPointOf(new Vector3(-2.0f, 0, -0.6f));
        // Every release disarms the pan, so the second drag shows that a press arms it again.
        for (var drag = 0; drag < 2; drag++)
        {
            var before = rig.Transform.Position;
            f.Host.Press(floor);
            f.Host.DragTo(floor + new Vector2(120, 0), frames: 12);
            f.Host.Release();
            // The start is read anew for each drag, so this is one drag's shift. Its dot product
            // with the rig's right axis is the signed sideways part: a drag to the right must take
            // the rig more than 0.3 to the left.
            var moved = rig.Transform.Position - before;
            Assert.True(Vector3.Dot(moved, rig.Transform.Right) < -0.3f, $"drag {drag} to the right moved the rig by {moved}");
        }
        // The presses on the floor must not have taken any old thing away.
        Assert.Equal(3, GameFixture.Room.removeItem.Count);
    }
}

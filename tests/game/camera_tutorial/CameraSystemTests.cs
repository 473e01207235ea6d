/*
 * Tests the camera rig's ways of moving: edge scrolling, keys, drag pan and the glide run as a
 * routine, together with the flags that hold or release them. WithRig builds a host with one rig
 * at height 8 and leaves it in the static rig field for the test to use. Expected positions are
 * worked out from speed, frame time and number of frames. The order of input, flag and step
 * matters, since the rig reacts to them only as frames run.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class CameraSystemTests
{
    private const float Frame = HeadlessHost.FrameSeconds;

    /// <summary>
    /// Replaced whenever a scene is built, so it belongs to the current test's host. Sharing it
    /// works because xUnit runs the tests of one class one after another.
    /// </summary>
    private static CameraSystem rig = null!;

    /// <summary>
    /// The edgeScrolling argument is turned round for the rig's stop flag. Both boundaries have y =
    /// 0 while the rig stands at 8, and the tests expect 8 to stay, so only x and z are limited.
    /// </summary>
    private static HeadlessHost WithRig(bool edgeScrolling = true, float bound = 50f)
    {
        return SceneHost.With(() =>
        {
            rig = new GameObject("Rig").AddComponent<CameraSystem>();
            rig.Transform.Position = new Vector3(0, 8, 0);
            rig.isStopEdgeScrolling = !edgeScrolling;
            rig.minBoundary = new Vector3(-bound, 0, -bound);
            rig.maxBoundary = new Vector3(bound, 0, bound);
        });
    }

    [Theory]
    [InlineData(5f, 5f, -1f, -1f)]     // bottom-left corner: both axes
    [InlineData(535f, 955f, 1f, 1f)]   // top-right corner
    [InlineData(270f, 950f, 0f, 1f)]   // top edge only
    [InlineData(270f, 480f, 0f, 0f)]   // away from the edges
    public void EdgeScrolling_MovesTowardTheEdge_AndKeepsTheHeight(float px, float py, float dx, float dz)
    {
        using var host = WithRig();
        var start = rig.Transform.Position;
        host.Input.MoveTo(new Vector2(px, py));
        host.Step(6);
        // Ten units a second over six frames of a sixtieth make one unit. In a corner each axis
        // gets the full unit, so the diagonal isn't shortened.
        var step = 10f * Frame * 6;
        Assert.Equal(start + new Vector3(dx * step, 0, dz * step), rig.Transform.Position, new Vector3Comparer(1e-3f));
        Assert.Equal(dx != 0 || dz != 0, rig.useEdgeScrolling);
    }

    [Fact]
    public void EdgeZone_DisarmsTheDragPan()
    {
        using var host = WithRig();
        host.Input.MoveTo(new Vector2(270, 5));
        // The pan is armed with the pointer already in the edge zone, so one frame must be enough
        // to disarm it.
        rig.IsUseDragPan = true;
        host.Step();
        Assert.False(rig.IsUseDragPan);
    }

    [Theory]
    [InlineData(Key.W, 0f, 1f)]
    [InlineData(Key.S, 0f, -1f)]
    [InlineData(Key.D, 1f, 0f)]
    [InlineData(Key.A, -1f, 0f)]
    public void Keys_MoveAlongTheRigsOwnAxes_InsideTheBoundaries(Key key, float dx, float dz)
    {
        // Edge scrolling is off so that only the key moves the rig, and the bound of 1 is near
        // enough to be reached.
        using var host = WithRig(edgeScrolling: false, bound: 1f);
        host.Input.SetKey(key, true);
        host.Step(3);
        var step = 10f * Frame * 3;
        Assert.Equal(new Vector3(dx * step, 8, dz * step), rig.Transform.Position, new Vector3Comparer(1e-3f));
        // Three frames gave half a unit; sixty more would add ten, so the rig must now be stopped
        // at the bound of 1.
        host.Step(60);
        Assert.Equal(new Vector3(dx, 8, dz), rig.Transform.Position, new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void DragPan_FollowsTheFinger_ButNotWhileZooming_AndResumesFromItsLastPoint()
    {
        using var host = WithRig(edgeScrolling: false);
        host.Input.Press(new Vector2(270, 480));
        rig.IsUseDragPan = true;
        // This frame only takes 270 as the pan's last point; movement starts with the next one.
        host.Step();
        host.Input.MoveTo(new Vector2(280, 480));
        host.Step();
        // Ten pixels give 10 × 0.15 × 2 / 60 = 0.05 units, against the finger's direction.
        Assert.Equal(-10 * 0.15f * 2 * Frame, rig.Transform.Position.X, 4);

        rig.isZooming = true;
        host.Input.MoveTo(new Vector2(300, 480));
        host.Step();
        Assert.Equal(-10 * 0.15f * 2 * Frame, rig.Transform.Position.X, 4);

        rig.isZooming = false;
        host.Step();
        // The last point stayed at 280 during the zoom, so the 20 pixels moved meanwhile are made
        // up in this one frame: 30 in all, or 0.15 units.
        Assert.Equal(-30 * 0.15f * 2 * Frame, rig.Transform.Position.X, 4);

        host.Release();
        Assert.False(rig.IsUseDragPan);
        Assert.False(rig.dragPanMoveActive);
    }

    [Fact]
    public void SmoothReturn_StopsTheRig_UntilStartCameraMovement()
    {
        using var host = WithRig(edgeScrolling: false);
        rig.SmoothReturn(true, null, false);
        host.Input.SetKey(Key.W, true);
        // The key is held for five frames without effect, and stays down so that the restart below
        // can be seen to work.
        host.Step(5);
        Assert.Equal(new Vector3(0, 8, 0), rig.Transform.Position);

        rig.StartCameraMovement();
        // With edge scrolling off for the scene the flag would stay set for good and no press could arm the pan.
        Assert.False(rig.useEdgeScrolling);
        Assert.True(rig.IsUseDragPan);
        host.Step();
        Assert.True(rig.Transform.Position.Z > 0);
    }

    [Fact]
    public void SmoothMove_CoversFrameTimeTimesSpeedOfTheWay_SnapsWithinATenth_AndMayLeaveTheBoundaries()
    {
        using var host = WithRig(edgeScrolling: false, bound: 5f);
        var target = SceneKit.Empty("View", null, new Vector3(12, 8, 0)).Transform;
        rig.StartRoutine(rig.SmoothMove(rig.Transform, target, 5f, false));
        Assert.True(rig.isStartMove);
        // The first share is taken when the glide starts, then one per frame.
        Assert.Equal(12f / 12, rig.Transform.Position.X, 3);
        host.Step();
        Assert.Equal(1 + 11f / 12, rig.Transform.Position.X, 3);
        // While this is set the rig doesn't pull itself back inside its bound of 5, which lets the
        // glide reach 12.
        rig.isStopMoving = true;
        Assert.True(host.RunUntil(() => !rig.isStartMove, 5f));
        // The flag may clear before the final snap, so the exact position is compared one frame
        // later.
        host.Step();
        Assert.Equal(target.Position, rig.Transform.Position);

        rig.isStopMoving = false;
        host.Step();
        // Once the hold is lifted, the next frame brings the rig back from 12 to the bound.
        Assert.Equal(5f, rig.Transform.Position.X);
    }

    [Fact]
    public void SmoothMove_StartingWithinAHundredth_SnapsInItsFirstFrame()
    {
        using var host = WithRig(edgeScrolling: false);
        var target = SceneKit.Empty("View", null, new Vector3(0.005f, 8, 0)).Transform;
        target.Rotation = MathUtil.FromEuler(new Vector3(0, 30, 0));
        // With the last argument true the glide must take over the target's rotation as well as
        // its position.
        rig.StartRoutine(rig.SmoothMove(rig.Transform, target, 5f, true));
        Assert.False(rig.isStartMove);
        host.Step();
        Assert.Equal(target.Position, rig.Transform.Position);
        Assert.Equal(target.Rotation, rig.Transform.Rotation);
    }

    [Fact]
    public void Pause_StopsTheRigsOwnMovement()
    {
        using var host = SceneHost.With(() =>
        {
            new GameObject("GameManager").AddComponent<GameManager>().isGamePause = true;
            rig = new GameObject("Rig").AddComponent<CameraSystem>();
            rig.isStopEdgeScrolling = true;
            // Leaves room to the right, so a rig that ignored the pause would visibly move under
            // the D key.
            rig.maxBoundary = new Vector3(50, 0, 50);
        });
        host.Input.SetKey(Key.D, true);
        host.Step(3);
        Assert.Equal(0f, rig.Transform.Position.X);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Closeness within a tolerance can't be turned into distinct hashes, so a constant keeps
        /// equal vectors from hashing differently.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}

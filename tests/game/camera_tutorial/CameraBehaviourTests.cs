/*
 * Exercises the camera components one by one: the glide to a point, the orbit with its two-finger
 * zoom, the two pinch zooms and the drag pan. Each test builds a small scene in a SceneHost.With
 * callback, feeds pointer, finger or pinch input to the headless host and steps frames. It then
 * reads the camera's position or field of view. Input is set before a step because the components
 * act on it while the frame runs.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class CameraBehaviourTests
{
    /// <summary>
    /// A start 0.05 away is already within the tenth and must finish in exactly one frame; a start
    /// 4 away must take at least 30, so it can't jump.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 1)]
    [InlineData(4f, 30)]
    public void SmoothCameraSwitch_GlidesUntilWithinATenth(float away, int minFrames)
    {
        SmoothCameraSwitch? carrier = null;
        Transform? goal = null;
        using var host = SceneHost.With(() =>
        {
            carrier = new GameObject("Carrier").AddComponent<SmoothCameraSwitch>();
            goal = SceneKit.Empty("Goal", null, new Vector3(away, 0, 0)).Transform;
        });
        carrier!.MoveToPosition(goal!);
        Assert.True(host.Engine.Log.Contains("Move to Position"));
        var frames = 0;
        // The frame cap keeps a glide that never ends from hanging the run.
        while (carrier.isTransitioning && frames < 600)
        {
            host.Step();
            frames++;
        }
        Assert.InRange(frames, minFrames, minFrames == 1 ? 1 : 600);
        var left = Vector3.Distance(carrier.Transform.Position, goal!.Position);
        Assert.True(left < 0.1f);
        // The glide ends short of the goal instead of snapping onto it, so some distance must
        // remain.
        Assert.True(left > 0f);
    }

    /// <summary>
    /// Puts the camera on the z axis looking at a target in the origin, so the length of its
    /// position is the orbit distance. The caller owns the returned host and must dispose it.
    /// </summary>
    private static (HeadlessHost Host, CameraMove Orbit) Orbit(float distance)
    {
        CameraMove? orbit = null;
        var host = SceneHost.With(() =>
        {
            var cam = SceneKit.Camera(new Vector3(0, 0, -distance), Vector3.Zero);
            orbit = cam.GameObject.AddComponent<CameraMove>();
            orbit.target = SceneKit.Empty("Target").Transform;
        });
        return (host, orbit!);
    }

    [Theory]
    [InlineData(0.6f, 150f, 0.6f, 0.6f)]   // spreading the fingers at the closest distance stays there
    [InlineData(5f, 150f, 0.6f, 4.99f)]    // spreading them brings it closer
    [InlineData(5f, -150f, 5.01f, 20f)]    // pinching them together moves it away
    public void CameraMove_TwoFingerZoom_KeepsWithinItsDistances(float start, float spread, float min, float max)
    {
        var (host, orbit) = Orbit(start);
        using var _ = host;
        // The extra finger and the pressed pointer make up the two touches, starting 60 pixels
        // apart. Each moves half the spread over ten frames, so a spread of 150 ends with them 210
        // apart.
        host.Input.SetExtraFingers(new Vector2(300, 480));
        host.Press(new Vector2(240, 480));
        for (var i = 1; i <= 10; i++)
        {
            host.Input.SetExtraFingers(new Vector2(300 + spread * i / 20f, 480));
            host.Input.MoveTo(new Vector2(240 - spread * i / 20f, 480));
            host.Step();
        }
        Assert.InRange(orbit.currentDistance, min, max);
        Assert.InRange(orbit.desiredDistance, orbit.minDistance, orbit.maxDistance);
        // The stored distance must agree with where the camera really is, not just lie in range.
        Assert.Equal(orbit.currentDistance, Vector3.Distance(orbit.Transform.Position, Vector3.Zero), 3);
    }

    [Fact]
    public void CameraMove_OneFingerTurnsAroundTheTarget_AtItsDistance()
    {
        var (host, orbit) = Orbit(5f);
        using var _ = host;
        var before = orbit.Transform.Position;
        host.Press(new Vector2(200, 480));
        host.DragTo(new Vector2(320, 480), 10);
        host.Release();
        // A second of frames after the release lets the turn come to rest before distance and
        // facing are measured.
        host.RunSeconds(1);
        Assert.True(Vector3.Distance(before, orbit.Transform.Position) > 0.2f);
        Assert.Equal(5f, Vector3.Distance(orbit.Transform.Position, Vector3.Zero), 3);
        // The camera's forward and the direction to the origin are unit vectors, so a dot product
        // near 1 means it still faces the target.
        Assert.True(Vector3.Dot(orbit.Transform.Forward, Vector3.Normalize(-orbit.Transform.Position)) > 0.999f);
    }

    [Fact]
    public void CameraMove_WithoutTarget_MakesOneInFront()
    {
        CameraMove? orbit = null;
        using var host = SceneHost.With(() =>
        {
            orbit = SceneKit.Camera(new Vector3(0, 1, 0), new Vector3(0, 1, 1)).GameObject.AddComponent<CameraMove>();
        });
        Assert.Equal("Cam Target", orbit!.target!.Name);
        // The point given to the camera is one unit ahead and only sets its direction; the target
        // made for it lies five units away.
        Assert.Equal(5f, orbit.currentDistance, 3);
    }

    [Fact]
    public void SimpleZoom2D_EasesTheLensAShareOfTheWay_AndHoldsTheRigWhileAPinchIsOn()
    {
        VirtualCamera? lens = null;
        CameraSystem? rig = null;
        using var host = SceneHost.With(() =>
        {
            var cam = SceneKit.Camera(Vector3.Zero, Vector3.UnitZ, 40f);
            lens = cam.GameObject.AddComponent<VirtualCamera>();
            lens.FieldOfView = 40f;
            cam.GameObject.AddComponent<SimpleZoom2D>().cam = lens;
            rig = new GameObject("Rig").AddComponent<CameraSystem>();
            // The GameManager's cameraSystem is the only link in this scene between the zoom and
            // the rig whose isZooming it changes.
            new GameObject("GameManager").AddComponent<GameManager>().cameraSystem = rig;
        });
        // A pinch of 2 divides the 40 degrees to a goal of 20, and one frame covers a sixth of the
        // way: 40 - 20 / 6 = 36.667.
        host.Input.Pinch(2f);
        host.Step();
        // Half the field of view is the goal; a tenth of a second's share (10 × 1/60) of the way is taken.
        Assert.Equal(40f - 20f / 6f, lens!.FieldOfView, 3);
        Assert.True(rig!.isZooming);
        // A wide pinch out aims at the widest lens, not beyond it.
        var before = lens.FieldOfView;
        // Dividing by 0.01 would ask for over 3600 degrees, so the goal is held at 60 and the lens
        // moves a sixth of the way there, to about 40.556.
        host.Input.Pinch(0.01f);
        host.Step();
        Assert.Equal(before + (60f - before) / 6f, lens.FieldOfView, 3);
        // No pinch is fed for this frame, which is what lets the rig go again.
        host.Step();
        Assert.False(rig.isZooming);
    }

    /// <summary>
    /// The field of view is divided by the pinch and then limited: 60 / 2 = 30, 60 / 100 = 0.6 is
    /// raised to 10, and 30 / 0.1 = 300 is cut to 60. One frame is enough, as nothing is eased.
    /// </summary>
    [Theory]
    [InlineData(60f, 2f, 30f)]
    [InlineData(60f, 100f, 10f)]
    [InlineData(30f, 0.1f, 60f)]
    public void SimpleZoom3D_SetsTheFieldOfViewAtOnce_WithinItsLimits(float fov, float pinch, float expected)
    {
        Camera? cam = null;
        using var host = SceneHost.With(() =>
        {
            cam = SceneKit.Camera(Vector3.Zero, Vector3.UnitZ, fov);
            cam.GameObject.AddComponent<SimpleZoom3D>();
        });
        host.Input.Pinch(pinch);
        host.Step();
        Assert.Equal(expected, cam!.FieldOfView, 3);
    }

    [Fact]
    public void CameraSwipeController_DragPansAgainstThePointer_WithinItsLimits()
    {
        Camera? cam = null;
        using var host = SceneHost.With(() =>
        {
            cam = SceneKit.Camera(new Vector3(0, 0, -10), Vector3.Zero);
            cam.GameObject.AddComponent<CameraSwipeController>();
        });
        host.Press(new Vector2(270, 480));
        host.DragTo(new Vector2(200, 480), 3);
        // Dragging 70 pixels to the left moves the camera to the right, so the scene seems to
        // follow the finger.
        Assert.True(cam!.Transform.Position.X > 0.1f);
        Assert.Equal(-10f, cam.Transform.Position.Z);
        // A drag far beyond the screen pushes both axes past their limits, so the camera must end
        // exactly on them, at 10 and 5.
        host.DragTo(new Vector2(-4000, -9000), 3);
        host.RunSeconds(2);
        Assert.Equal(10f, cam.Transform.Position.X, 3);
        Assert.Equal(5f, cam.Transform.Position.Y, 3);
    }
}

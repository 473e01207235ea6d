/*
 * Checks the touch-driven carrier camera (drag, tap and pinch) and the virtual camera that follows
 * a target. The touch tests share the rig from Carrier, send finger input through the host and
 * then read the carrier's position or the field of view.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests;

public class CameraControlTests
{
    /// <summary>
    /// Sets up a carrier that the control moves within 3 units of the origin, with the camera as
    /// its child looking down at the origin at 45 degrees. The caller owns the host and must
    /// dispose it.
    /// </summary>
    private static (HeadlessHost Host, TouchCameraControl Control, Camera Cam) Carrier()
    {
        TouchCameraControl? control = null;
        Camera? cam = null;
        var host = SceneHost.With(() =>
        {
            var carrier = new GameObject("Carrier");
            control = carrier.AddComponent<TouchCameraControl>();
            control.BoundsMin = new Vector2(-3, -3);
            control.BoundsMax = new Vector2(3, 3);
            var view = new GameObject("View") { Tag = "MainCamera" };
            view.Transform.SetParent(carrier.Transform, false);
            view.Transform.LocalPosition = new Vector3(0, 6, -6);
            view.Transform.LookAt(Vector3.Zero);
            cam = view.AddComponent<Camera>();
        });
        return (host, control!, cam!);
    }

    [Fact]
    public void Drag_KeepsTheFloorPointUnderTheFinger_AndStaysInsideTheBounds()
    {
        var (host, control, cam) = Carrier();
        using var _ = host;
        var floor = new Vector3(0.5f, 0, 0.5f);
        var start = host.ScreenPointOf(floor);
        host.Press(start);
        // The view should move so that the floor point travels with the finger; its screen
        // position may be off by less than 2 pixels.
        host.DragTo(start + new Vector2(-60, -40), 8);
        var under = host.ScreenPointOf(floor);
        Assert.True(Vector2.Distance(under, start + new Vector2(-60, -40)) < 2f);
        // Dragging far to the left pushes the carrier to the right until it stops at the bound, x
        // = 3.
        host.DragTo(start + new Vector2(-4000, 0), 4);
        Assert.Equal(3f, control.Transform.Position.X, 3);
        host.Release();
        // Any movement that continues after the release must respect the bounds too.
        host.RunSeconds(1);
        Assert.InRange(control.Transform.Position.X, -3f, 3f);
        Assert.Equal(60f, cam.FieldOfView);
    }

    [Fact]
    public void TapWithinTheThreshold_AndDisabledControl_DoNotMoveTheView()
    {
        var (host, control, _) = Carrier();
        using var __ = host;
        host.Press(new Vector2(270, 480));
        // The finger moves by (6, 4), about 7 pixels, which must still count as a tap.
        host.DragTo(new Vector2(276, 484), 3);
        host.Release();
        Assert.Equal(Vector3.Zero, control.Transform.Position);
        control.Enabled = false;
        host.Press(new Vector2(270, 480));
        host.DragTo(new Vector2(100, 300), 5);
        host.Release();
        Assert.Equal(Vector3.Zero, control.Transform.Position);
    }

    /// <summary>
    /// The field of view starts at 60 and is divided by the pinch: 60 / 1.5 = 40. A pinch of 10
    /// would give 6 and is held at 35; one of 0.2 would give 300 and is held at 70.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 40f)]
    [InlineData(10f, 35f)]
    [InlineData(0.2f, 70f)]
    public void Pinch_ZoomsTheFieldOfView_WithinItsLimits(float pinch, float expected)
    {
        var (host, _, cam) = Carrier();
        using var __ = host;
        host.Input.Pinch(pinch);
        host.Step();
        Assert.Equal(expected, cam.FieldOfView, 3);
    }

    [Fact]
    public void VirtualCamera_DrivesItsCameraLens_AndFollowsWithDamping()
    {
        Camera? cam = null;
        VirtualCamera? lens = null;
        GameObject? walker = null;
        using var host = SceneHost.With(() =>
        {
            walker = new GameObject("Walker");
            var go = new GameObject("Lens");
            cam = go.AddComponent<Camera>();
            lens = go.AddComponent<VirtualCamera>();
            lens.Follow = walker.Transform;
            lens.LookAt = walker.Transform;
            lens.FollowOffset = new Vector3(0, 2, -4);
        });
        // No step has been asked for yet, so the camera must start at its offset instead of
        // gliding there from the origin.
        Assert.Equal(new Vector3(0, 2, -4), cam!.Transform.Position);
        lens!.FieldOfView = 42f;
        walker!.Transform.Position = new Vector3(3, 0, 0);
        host.Step();
        Assert.Equal(42f, cam.FieldOfView);
        // After one frame the camera has set off but not arrived; a jump would give 3 and no
        // following would give 0.
        Assert.InRange(cam.Transform.Position.X, 0.01f, 2.9f);
        host.RunSeconds(3);
        Assert.Equal(3f, cam.Transform.Position.X, 2);
        // From the offset (0, 2, -4) the walker lies along (0, -2, 4). A dot product above 0.999
        // allows an error of about 2.6 degrees.
        Assert.True(Vector3.Dot(cam.Transform.Forward, Vector3.Normalize(new Vector3(0, -2, 4))) > 0.999f);
    }
}

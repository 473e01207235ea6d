/*
 * Checks how pointer input is shared between the interface and the world, how interface rectangles
 * scale, and how the camera maps between world, viewport and screen. The input tests build a scene
 * with one button and a world component that counts presses, then drive gestures through the
 * headless host, whose window starts at 540 × 960. A press the interface takes must not show in
 * the world's counts. The camera tests mostly go there and back: they project a known point, or
 * cast a ray through a pixel, and compare with the starting value.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests;

public class InputAndUiTests
{
    /// <summary>
    /// Stands for game code that reads the pointer. It polls Input once a frame, so its counts show
    /// what the interface let through, not what the finger did.
    /// </summary>
    private sealed class PressCounter : Component
    {
        public int Downs;
        public int Ups;

        protected internal override void OnFrame()
        {
            if (Input.PointerDown)
            {
                Downs++;
            }
            if (Input.PointerUp)
            {
                Ups++;
            }
        }
    }

    /// <summary>
    /// The scene callback has run by the time With returns, which is why the two locals can be
    /// handed out as non-null. The caller owns the host and must dispose it.
    /// </summary>
    private static (HeadlessHost Host, PressCounter World, UiButton Button) Make()
    {
        PressCounter? world = null;
        UiButton? button = null;
        var host = SceneHost.With(() =>
        {
            world = new GameObject("World").AddComponent<PressCounter>();
            // Bottom-left corner, 200 × 200 reference pixels = 100 × 100 screen pixels at 540 × 960.
            button = EngineFixture.Button(Vector2.Zero, 200);
        });
        return (host, world!, button!);
    }

    [Fact]
    public void PressOnButton_IsTakenByTheInterface_ForTheWholeGesture()
    {
        var (host, world, button) = Make();
        using var _ = host;
        var clicks = 0;
        button.AddListener(() => clicks++);
        host.Press(new Vector2(50, 50));
        // Still inside the 100 × 100 button, so the gesture ends as a click.
        host.DragTo(new Vector2(60, 60), 3);
        host.Release();
        Assert.Equal(1, clicks);
        Assert.Equal(0, world.Downs);
        Assert.Equal(0, world.Ups);
        // Well outside the button: the same counters now move, which shows that the zeros above
        // came from the interface taking the press.
        host.Tap(new Vector2(300, 500));
        Assert.Equal(1, world.Downs);
        Assert.Equal(1, world.Ups);
    }

    [Fact]
    public void ReleaseOffTheButton_OrNotInteractable_DoesNotClick()
    {
        var (host, _, button) = Make();
        using var h = host;
        var clicks = 0;
        button.AddListener(() => clicks++);
        host.Press(new Vector2(50, 50));
        // The press starts on the button but ends 300 pixels beyond its edge, and a click needs
        // both ends on it.
        host.DragTo(new Vector2(400, 400), 3);
        host.Release();
        button.Interactable = false;
        host.Tap(new Vector2(50, 50));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void ACardOpeningOverAHeldButton_TakesTheRelease_SoTheButtonDoesNotClickUnderIt()
    {
        var (host, world, button) = Make();
        using var _ = host;
        var clicks = 0;
        button.AddListener(() => clicks++);
        host.Press(new Vector2(50, 50));
        // A full-screen ad, say, opens while the finger is still down on the button.
        UiBuild.Blocker("Card", UiBuild.Canvas("Over", 100).Transform, Color.White);
        // The card needs a frame to come up before the finger lifts. Its canvas has order 100
        // against the button's 0, so it lies on top and receives the release.
        host.Step();
        host.Release();
        Assert.Equal(0, clicks);
        Assert.Equal(0, world.Ups);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void PointerOrigin_IsBottomLeft_WithTouchPhases()
    {
        using var host = SceneHost.With(() => { });
        host.Press(new Vector2(10, 20));
        Assert.Equal(new Vector2(10, 20), Input.PointerPosition);
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).Phase);
        // Press runs a frame itself, but setting the input directly does not, so the test steps by
        // hand to see one phase at a time.
        host.Input.MoveTo(new Vector2(15, 20));
        host.Step();
        Assert.Equal(TouchPhase.Moved, Input.GetTouch(0).Phase);
        Assert.Equal(new Vector2(5, 0), Input.GetTouch(0).DeltaPosition);
        host.Input.Release();
        host.Step();
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        // An ended touch can be read for one frame, then it is gone.
        host.Step();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void UiRect_ScalesReferencePixelsToTheWindow()
    {
        var (host, _, button) = Make();
        using var h = host;
        Assert.Equal(new Rect(0, 0, 100, 100), button.Rect.ScreenRect);
        // The reference size is 1080 × 1920, so at this window one reference pixel is one screen
        // pixel and the 200-pixel button doubles from 100 to 200.
        host.Engine.Input.ScreenSize = new Vector2(1080, 1920);
        Assert.Equal(new Rect(0, 0, 200, 200), button.Rect.ScreenRect);
    }

    [Theory]
    [InlineData(1f, 50, 50, 50, 50)]
    [InlineData(0.5f, 25, 25, 25, 25)]
    [InlineData(0f, 0, 0, 0, 0)]
    public void UiRect_ParentScale_TakesTheChildrenWithIt(float scale, float x, float y, float width, float height)
    {
        var (host, _, button) = Make();
        using var h = host;
        var child = new GameObject("Label");
        child.Transform.SetParent(button.Transform, false);
        // The upper right quarter of the 100 × 100 button, which scales about its bottom-left pivot.
        child.AddComponent<UiRect>().Anchor(Vector2.One, Vector2.Zero, new Vector2(100, 100));
        // At scale 0.5 the button covers 0 to 50, so the label in its upper right quarter goes
        // from 50–100 to 25–50: its position shrinks along with its size.
        button.Transform.LocalScale = new Vector3(scale, scale, 1);
        Assert.Equal(new Rect(x, y, width, height), child.GetComponent<UiRect>()!.ScreenRect);
    }

    /// <summary>
    /// The expected values are where the portrait's top right corner lands in the new window's
    /// viewport, 1 being the edge. At 400 × 960 the width is kept and the height shows 0.5625 /
    /// 0.41667 = 1.35 times as much, so y is 0.5 + 0.5 / 1.35 = 0.87037. At 1080 × 960 the picture
    /// is enlarged 1 / 0.7 times, so y is 0.5 + 0.5 / 0.7 = 1.214286, and x, in a window twice as
    /// wide, is 0.5 + 0.25 / 0.7 = 0.857143.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1f, 1f)]
    [InlineData(400, 960, 1f, 0.87037f)]
    // A wide window zooms in by the wide zoom: the portrait's sides stay in view, its top and bottom (the interface's
    // rows in a portrait) go past the edges.
    [InlineData(1080, 960, 0.857143f, 1.214286f)]
    [InlineData(2160, 960, 0.678571f, 1.214286f)]
    public void Camera_KeepsThePortraitSidesInView_WhenTheWindowIsNarrower(float width, float height, float x, float y)
    {
        Camera? camera = null;
        using var host = SceneHost.With(() => camera = new GameObject("Cam").AddComponent<Camera>());
        // The top right corner of the 540 × 960 portrait view, 10 units ahead.
        var corner = camera!.ViewportToWorldPoint(new Vector3(1, 1, 10));
        host.Engine.Input.ScreenSize = new Vector2(width, height);
        var seen = camera.WorldToViewportPoint(corner);
        Assert.Equal(x, seen.X, 3);
        Assert.Equal(y, seen.Y, 3);
    }

    [Fact]
    public void Camera_ScreenRayAndWorldToScreen_AgreeAtTheCentre()
    {
        Camera? camera = null;
        using var host = SceneHost.With(() =>
        {
            var go = new GameObject("Cam") { Tag = "MainCamera" };
            go.Transform.Position = new Vector3(0, 5, -5);
            go.Transform.LookAt(Vector3.Zero);
            camera = go.AddComponent<Camera>();
        });
        var centre = camera!.WorldToScreenPoint(Vector3.Zero);
        Assert.Equal(270f, centre.X, 2);
        Assert.Equal(480f, centre.Y, 2);
        var ray = camera.ScreenPointToRay(new Vector2(400, 700));
        // Follows the ray to the ground plane y = 0: the distance t solves Origin.Y + t ×
        // Direction.Y = 0. The camera looks down from a height of 5, so Direction.Y is not zero
        // here.
        var hitPlane = ray.Origin + ray.Direction * (-ray.Origin.Y / ray.Direction.Y);
        var back = camera.WorldToScreenPoint(hitPlane);
        Assert.Equal(400f, back.X, 1);
        Assert.Equal(700f, back.Y, 1);
        Assert.Same(camera, Camera.Main);
    }

    [Fact]
    public void Camera_ComposedForAFrame_DrawsAsThatFrameWould_AndItsRaysAndLensAgree()
    {
        Camera? camera = null;
        using var host = SceneHost.With(() => camera = new GameObject("Cam").AddComponent<Camera>());
        var corner = camera!.ViewportToWorldPoint(new Vector3(1, 1, 10));
        // A portrait frame half the window's size, off to the upper right: the portrait's corner lands on its corner.
        var frame = new Rect(300, 500, 270, 480);
        camera.Framing = _ => frame;
        var seen = camera.WorldToScreenPoint(corner);
        Assert.Equal(frame.XMax, seen.X, 2);
        Assert.Equal(frame.YMax, seen.Y, 2);
        // A point straight ahead of the camera must fall on the frame's centre (435, 740), not on
        // the window's centre (270, 480).
        Assert.Equal(frame.Center, ToXY(camera.WorldToScreenPoint(camera.Transform.Forward * 10)), new Vector2Near(0.01f));
        var ray = camera.ScreenPointToRay(new Vector2(20, 30));
        Assert.Equal(new Vector2(20, 30), ToXY(camera.WorldToScreenPoint(ray.Origin + ray.Direction * 7)), new Vector2Near(0.05f));
        // The whole window shows twice the frame's field, with its middle off the axis by the frame's offset.
        Assert.Equal(2 * MathF.Atan(2 * MathF.Tan(30 * MathF.PI / 180)) * 180 / MathF.PI, camera.DrawnFieldOfView, 2);
        // The shift is counted in half windows: (270 - 435) / 270 = -0.611 across and (480 - 740)
        // / 480 = -0.542 up.
        Assert.Equal(new Vector2((270 - 435) / 270f, (480 - 740) / 480f), camera.LensShift, new Vector2Near(0.001f));
    }

    private static Vector2 ToXY(Vector3 v) => new(v.X, v.Y);

    private sealed class Vector2Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Two vectors within the tolerance count as equal and so must share a hash code. One
        /// constant for every vector is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}

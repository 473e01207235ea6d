/*
 * Covers the swipe camera that pans over the ground, drifts on after release and resists at its
 * borders. Make builds a tilted camera with borders of ten units each way. One test goes through
 * real pointer input and measures the drift frame by frame, while the others call MoveCamera
 * directly to get exact steps.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class CameraSwipeTests
{
    /// <summary>
    /// The boundaries are two-dimensional: their second value limits z, while the height should
    /// stay at the start's y. The caller must dispose the host.
    /// </summary>
    private static (HeadlessHost Host, CameraSwipe Swipe, Camera Cam) Make(Vector3 start)
    {
        CameraSwipe? swipe = null;
        Camera? cam = null;
        var host = SceneHost.With(() =>
        {
            cam = SceneKit.Camera(start, start + new Vector3(0, -1, 1));
            swipe = cam.GameObject.AddComponent<CameraSwipe>();
            swipe.minBoundary = new Vector2(-10, -10);
            swipe.maxBoundary = new Vector2(10, 10);
        });
        return (host, swipe!, cam!);
    }

    [Fact]
    public void ReleasedSwipe_DriftsOn_EachStepNinetenthsOfTheLast_ThenStops()
    {
        var (host, swipe, cam) = Make(new Vector3(0, 5, 0));
        using var _ = host;
        host.Press(new Vector2(270, 480));
        host.DragTo(new Vector2(200, 420), 6);
        host.Release();
        Assert.False(swipe.isDragging);
        var steps = new List<float>();
        var last = cam.Transform.Position;
        for (var i = 0; i < 8; i++)
        {
            host.Step();
            steps.Add(Vector3.Distance(cam.Transform.Position, last));
            last = cam.Transform.Position;
        }
        // The first step must be clearly above zero, or the ratios below would divide by nothing.
        Assert.True(steps[0] > 1e-4f);
        for (var i = 1; i < steps.Count; i++)
        {
            // Each frame keeps nine tenths of the last step, so the eighth is 0.9^7, about 0.48,
            // of the first.
            Assert.Equal(0.9f, steps[i] / steps[i - 1], 3);
        }
        host.RunSeconds(5);
        var rest = cam.Transform.Position;
        host.Step();
        // Exact equality shows that the drift really ends instead of shrinking without end.
        Assert.Equal(rest, cam.Transform.Position);
        Assert.Equal(5f, rest.Y);
        Assert.True(host.Engine.Log.Contains("Touch began at: "));
        Assert.True(host.Engine.Log.Contains("New camera position after boundaries: "));
    }

    [Theory]
    [InlineData(10f, 0.25f, 0f, 10.125f, 0f)]    // a quarter past the border ends half-way back
    [InlineData(10f, 0.5f, 0f, 10f, 0f)]         // a full resistance past is held on the border
    [InlineData(10f, 3f, 0f, 10f, 0f)]
    [InlineData(-10f, -0.25f, 0f, -10.125f, 0f)]
    [InlineData(0f, 0.25f, 0f, 0.25f, 0f)]       // inside the borders nothing pulls
    [InlineData(0f, 0f, 20.5f, 0f, 10.125f)]     // z moves at half the step, against the z borders
    public void MoveCamera_SoftBorders(float startX, float dx, float dz, float endX, float endZ)
    {
        var (host, swipe, cam) = Make(new Vector3(startX, 5, 0));
        using var _ = host;
        // The pull back is the overshoot divided by 0.5, at most 1. From 10 a step of 0.25 reaches
        // 10.25, pull 0.5, and ends at 10.125; a z step of 20.5 is halved to 10.25 and ends the
        // same way.
        swipe.MoveCamera(new Vector3(dx, 0, dz));
        Assert.Equal(endX, cam.Transform.Position.X, 4);
        Assert.Equal(endZ, cam.Transform.Position.Z, 4);
        Assert.Equal(5f, cam.Transform.Position.Y);
    }

    [Fact]
    public void MoveCamera_NotANumber_LeavesTheCamera_AndLogsTheError()
    {
        var (host, swipe, cam) = Make(new Vector3(1, 5, 1));
        using var _ = host;
        // NaN fails every ordered comparison, so border checks alone would let it through to the
        // transform. The move must be dropped whole, z included.
        swipe.MoveCamera(new Vector3(float.NaN, 0, 0));
        Assert.Equal(new Vector3(1, 5, 1), cam.Transform.Position);
        Assert.Contains(host.Engine.Log.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("Invalid camera position calculated: ", StringComparison.Ordinal));
    }
}

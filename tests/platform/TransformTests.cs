/*
 * Checks transform poses and Euler conversion against values worked out by hand. Positions and
 * directions are compared through Near, rotations by the angle between them, since float results
 * are rarely exact.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildWorldPose_FollowsParentRotationAndScale()
    {
        using var host = SceneHost.With(() => { });
        var parent = new GameObject("P");
        parent.Transform.Position = new Vector3(1, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2);
        var child = new GameObject("C");
        // With keepWorldPose false the child's local values are kept, so its world pose comes from
        // the parent.
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        // Scaled by 2 this becomes (0, 0, 2), the yaw turns it to (2, 0, 0), and the parent's
        // position makes it (3, 0, 0).
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        // Yaw 90 turns forward (+z) to +x.
        Near(new Vector3(3, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);
        Near(new Vector3(2), child.Transform.LossyScale);
    }

    [Fact]
    public void SetParent_KeepsWorldPoseByDefault()
    {
        using var host = SceneHost.With(() => { });
        var parent = new GameObject("P");
        parent.Transform.Position = new Vector3(5, 1, -2);
        parent.Transform.EulerAngles = new Vector3(0, 45, 0);
        var child = new GameObject("C");
        child.Transform.Position = new Vector3(1, 2, 3);
        child.Transform.EulerAngles = new Vector3(10, 20, 30);
        // Taken before the parent is set, as the world rotation that must survive the change.
        var rotation = child.Transform.Rotation;
        child.Transform.SetParent(parent.Transform);
        Near(new Vector3(1, 2, 3), child.Transform.Position);
        Assert.True(MathUtil.Angle(rotation, child.Transform.Rotation) < 0.01f);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 250, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(350, 90, 45)]
    public void EulerAngles_RoundTrip(float x, float y, float z)
    {
        var q = MathUtil.FromEuler(x, y, z);
        var back = MathUtil.FromEuler(MathUtil.ToEuler(q));
        // The rotations are compared, not the angles, because different Euler angles can describe
        // the same rotation, such as 350 and -10 degrees.
        Assert.True(MathUtil.Angle(q, back) < 0.01f);
    }

    [Fact]
    public void LookAt_PointsForwardAtTarget()
    {
        using var host = SceneHost.With(() => { });
        var go = new GameObject("Eye");
        go.Transform.Position = new Vector3(0, 5, -5);
        go.Transform.LookAt(Vector3.Zero);
        Near(Vector3.Normalize(new Vector3(0, -5, 5)), go.Transform.Forward);
        // Forward alone leaves the roll open, so this rules out an upside-down result.
        Assert.True(go.Transform.Up.Y > 0);
    }
}

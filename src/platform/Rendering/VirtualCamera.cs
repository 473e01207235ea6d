using System.Numerics;

namespace Platform;

/// <summary>
/// A virtual camera: a lens and an optional follow rig that drive the <see cref="Camera"/> on the same object after
/// the frame's updates. Game code sets the lens (<see cref="FieldOfView"/>); the real camera takes it every late frame.
/// </summary>
public sealed class VirtualCamera : Component
{
    /// <summary>The lens field of view in degrees, given to the camera every late frame.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>The object the camera keeps its offset to; none leaves the camera where it is.</summary>
    public Transform? Follow { get; set; }

    /// <summary>Where the camera stands relative to <see cref="Follow"/>, in world axes.</summary>
    public Vector3 FollowOffset { get; set; } = new(0, 2f, -4f);

    /// <summary>The object the camera turns to; none keeps its rotation.</summary>
    public Transform? LookAt { get; set; }

    /// <summary>Height above <see cref="LookAt"/>'s origin that the camera aims at.</summary>
    public float LookAtHeight { get; set; }

    /// <summary>How quickly the camera catches up with its follow point, per second; 0 snaps.</summary>
    public float Damping { get; set; } = 4f;

    /// <summary>The camera this lens drives.</summary>
    public Camera? Output => GetComponent<Camera>();

    protected internal override void OnActivated() => Apply(snap: true);

    protected internal override void OnLateFrame() => Apply(snap: false);

    private void Apply(bool snap)
    {
        if (Follow.Live() is { } follow)
        {
            var goal = follow.Position + FollowOffset;
            var t = snap || Damping <= 0 ? 1f : 1f - MathF.Exp(-Damping * Time.DeltaTime);
            Transform.Position = Vector3.Lerp(Transform.Position, goal, t);
        }
        if (LookAt.Live() is { } look)
        {
            Transform.LookAt(look.Position + new Vector3(0, LookAtHeight, 0));
        }
        if (Output.Live() is { } camera)
        {
            camera.FieldOfView = FieldOfView;
        }
    }
}

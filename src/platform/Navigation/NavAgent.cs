using System.Numerics;

namespace Platform;

/// <summary>
/// Walks its object straight over the floor toward a destination at a speed, turning to face where it goes,
/// and stops within the stopping distance.
/// </summary>
public sealed class NavAgent : Component, IAnimated
{
    private Vector3? destination;

    public float Speed { get; set; } = 2f;

    /// <summary>Turn speed in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 540f;

    public float StoppingDistance { get; set; } = 0.05f;

    /// <summary>While stopped the agent keeps its destination but does not move.</summary>
    public bool IsStopped { get; set; }

    public bool HasPath => destination is not null;

    public Vector3 Destination => destination ?? Transform.Position;

    /// <summary>Distance left to the destination on the floor plane.</summary>
    public float RemainingDistance
    {
        get
        {
            if (destination is not { } d)
            {
                return 0f;
            }
            var p = Transform.Position;
            return Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(d.X, d.Z));
        }
    }

    /// <summary>The agent's speed this frame.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Sets where to walk; the point is moved to the nearest walkable point when there is floor.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (NavMesh.SamplePosition(target, out var walkable, float.PositiveInfinity))
        {
            target = walkable with { Y = Transform.Position.Y };
        }
        destination = target;
        return true;
    }

    void IAnimated.Animate(float deltaTime, float unscaledDeltaTime)
    {
        Velocity = Vector3.Zero;
        if (destination is not { } d || IsStopped)
        {
            return;
        }
        var p = Transform.Position;
        var to = new Vector3(d.X - p.X, 0, d.Z - p.Z);
        var dist = to.Length();
        if (dist <= StoppingDistance)
        {
            destination = null;
            return;
        }
        var step = MathF.Min(dist, Speed * deltaTime);
        var dir = to / dist;
        Transform.Position = p + dir * step;
        Velocity = dir * (deltaTime > 0 ? step / deltaTime : 0);
        var want = MathUtil.LookRotation(dir, Vector3.UnitY);
        var angle = MathUtil.Angle(Transform.Rotation, want);
        if (angle > 0.01f)
        {
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, want, MathF.Min(1f, AngularSpeed * deltaTime / angle));
        }
    }
}

using System.Numerics;

namespace Platform;

/// <summary>
/// A moving body: gravity, velocity and impulses; it rests on and is pushed out of other colliders.
/// A kinematic body is moved only by code but still reports triggers.
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector3 velocity;

    /// <summary>Velocity in units per second.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            velocity = value;
            Wake();
        }
    }

    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body is moved by code only; switching it wakes the bodies that rest on or against it.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
            {
                return;
            }
            isKinematic = value;
            Wake();
            if (Exists && GameObject.ActiveInHierarchy)
            {
                GameObject.Scene.Runtime.Physics.WakeAround(this);
            }
        }
    }

    private bool isKinematic;

    public float Mass { get; set; } = 1f;

    /// <summary>Fraction of velocity lost per second to air drag.</summary>
    public float Drag { get; set; } = 0.05f;

    /// <summary>True while the body is resting and skipped by the simulation.</summary>
    public bool IsSleeping { get; internal set; }

    internal float RestTime;

    /// <summary>The simulation's own velocity update, which must not wake the body.</summary>
    internal void SetVelocityFromSimulation(Vector3 v) => velocity = v;

    /// <summary>Changes the velocity at once (see <see cref="ForceMode"/>) and wakes the body.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.VelocityChange)
    {
        velocity += mode == ForceMode.VelocityChange ? force : force / MathF.Max(Mass, 1e-4f);
        Wake();
    }

    /// <summary>Puts a resting body back into the simulation.</summary>
    public void Wake()
    {
        IsSleeping = false;
        RestTime = 0;
    }

    protected internal override void OnActivated()
    {
        Wake();
        GameObject.Scene.Runtime.Physics.Add(this);
    }

    protected internal override void OnDeactivated() => GameObject.Scene.Runtime.Physics.Remove(this);
}

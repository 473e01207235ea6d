using System.Numerics;

namespace Platform;

/// <summary>A collision shape on an object. Active colliders take part in ray casts, overlaps, contacts and triggers.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports contacts but does not push bodies.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The world-space box around the shape.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The rigid body on this object or a parent, if any.</summary>
    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    internal abstract bool Raycast(Ray ray, float maxDistance, out RaycastHit hit);

    internal abstract OrientedBox WorldBox { get; }

    /// <summary>Where the physics step's sweep list holds this collider (-1 when it is not in it).</summary>
    internal int SweepIndex = -1;

    protected internal override void OnActivated() => GameObject.Scene.Runtime.Physics.Add(this);

    protected internal override void OnDeactivated() => GameObject.Scene.Runtime.Physics.Remove(this);

    /// <summary>The point of the shape nearest to <paramref name="point"/>.</summary>
    public Vector3 ClosestPoint(Vector3 point) => WorldBox.ClosestPoint(point);
}

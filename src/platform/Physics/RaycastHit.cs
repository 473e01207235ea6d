using System.Numerics;

namespace Platform;

/// <summary>Where a ray met a collider.</summary>
/// <param name="Collider">The collider hit.</param>
/// <param name="Point">The world point of the hit.</param>
/// <param name="Normal">The surface normal at the hit.</param>
/// <param name="Distance">Distance from the ray's origin.</param>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The transform of the collider's object.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The rigid body the collider belongs to, if any.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}

using System.Numerics;

namespace Platform;

/// <summary>A box collision shape: a centre and a size in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Centre in local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Size in local space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    internal override OrientedBox WorldBox
    {
        get
        {
            var t = Transform;
            var scale = t.LossyScale;
            return new OrientedBox(t.TransformPoint(Center), t.Rotation, Size * scale * 0.5f);
        }
    }

    public override Bounds Bounds => WorldBox.ToBounds();

    internal override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        if (WorldBox.Raycast(ray, maxDistance, out var distance, out var normal))
        {
            hit = new RaycastHit(this, ray.GetPoint(distance), normal, distance);
            return true;
        }
        hit = default;
        return false;
    }
}

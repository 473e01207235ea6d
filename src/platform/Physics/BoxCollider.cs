using System.Numerics;

namespace Platform;

/// <summary>A box collision shape: a centre and a size in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    // The world box is worked out again only when the shape or a transform up the chain changed: a resting pile
    // costs no matrix walk per step.
    private long boxVersion = -1;
    private OrientedBox box;
    private Bounds bounds;

    /// <summary>Centre in local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; boxVersion = -1; }
    }

    /// <summary>Size in local space.</summary>
    public Vector3 Size
    {
        get => size;
        set { size = value; boxVersion = -1; }
    }

    internal override OrientedBox WorldBox
    {
        get
        {
            Refresh();
            return box;
        }
    }

    public override Bounds Bounds
    {
        get
        {
            Refresh();
            return bounds;
        }
    }

    private void Refresh()
    {
        var t = Transform;
        var version = t.Version;
        if (version == boxVersion)
        {
            return;
        }
        boxVersion = version;
        box = new OrientedBox(t.TransformPoint(center), t.Rotation, size * t.LossyScale * 0.5f);
        bounds = box.ToBounds();
    }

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

using System.Numerics;

namespace Platform;

/// <summary>
/// Position, rotation (a quaternion) and scale of an object relative to its parent, with the ordered children.
/// World values are derived from the parent chain.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    /// <summary>The parent, or null for a root object.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>The children in order.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>The children as the list itself, so engine loops enumerate without allocating.</summary>
    internal List<Transform> ChildList => children;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// Grows on every change to this transform or one above it (a new parent included), so a cache keyed on it is
    /// never fooled: each change takes a stamp later than any before, and this is the latest stamp up the chain.
    /// </summary>
    public long Version => Parent == null ? version : Math.Max(version, Parent.Version);

    private long version = NextStamp();

    private static long lastStamp;

    private static long NextStamp() => Interlocked.Increment(ref lastStamp);

    /// <summary>Position relative to the parent (the world for a root).</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; version = NextStamp(); }
    }

    /// <summary>Rotation relative to the parent; kept normalised.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); version = NextStamp(); }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; version = NextStamp(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (x pitch, y yaw, z roll; applied z, x, y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(localRotation);
        set => LocalRotation = MathUtil.FromEuler(value);
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.FromEuler(value);
    }

    /// <summary>The matrix from local space to world space (row-vector convention of System.Numerics).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
                        Matrix4x4.CreateTranslation(localPosition);
            return Parent == null ? local : local * Parent.LocalToWorldMatrix;
        }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(LocalToWorldMatrix, out var inv);
            return inv;
        }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => Parent == null ? localPosition : Vector3.Transform(localPosition, Parent.LocalToWorldMatrix);
        set => LocalPosition = Parent == null ? value : Vector3.Transform(value, Parent.WorldToLocalMatrix);
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Quaternion.Normalize(Quaternion.Concatenate(localRotation, Parent.Rotation));
        set => LocalRotation = Parent == null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    /// <summary>World scale, ignoring any shear from rotated parents.</summary>
    public Vector3 LossyScale => Parent == null ? localScale : localScale * Parent.LossyScale;

    /// <summary>The object's +Z axis in the world; cameras look along it.</summary>
    public Vector3 Forward => Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, Rotation));

    /// <summary>The object's +X axis in the world.</summary>
    public Vector3 Right => Vector3.Normalize(Vector3.Transform(Vector3.UnitX, Rotation));

    /// <summary>The object's +Y axis in the world.</summary>
    public Vector3 Up => Vector3.Normalize(Vector3.Transform(Vector3.UnitY, Rotation));

    /// <summary>Sets the parent; by default the world pose is kept.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == this || (parent != null && parent.IsChildOf(this)))
        {
            throw new InvalidOperationException($"cannot parent {Name} under its own subtree");
        }
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        if (Parent != null)
        {
            Parent.children.Remove(this);
        }
        else
        {
            GameObject.Scene.RemoveRoot(GameObject);
        }
        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
            if (parent.GameObject.Scene != GameObject.Scene)
            {
                MoveToScene(parent.GameObject.Scene);
            }
        }
        else
        {
            GameObject.Scene.AddRoot(GameObject);
        }
        if (keepWorldPose)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent == null ? Vector3.One : parent.LossyScale;
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        version = NextStamp();
        GameObject.Scene.Runtime.RefreshActivation(GameObject);
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    internal void MoveToScene(Scene scene)
    {
        GameObject.Scene = scene;
        foreach (var child in children)
        {
            child.MoveToScene(scene);
        }
    }

    /// <summary>True when this transform is <paramref name="other"/> or below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The direct child with that name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        // Walks the path in place: game code looks children up every frame, and that should not allocate.
        var current = this;
        var rest = path.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            foreach (var c in current.children)
            {
                if (part.SequenceEqual(c.Name))
                {
                    next = c;
                    break;
                }
            }
            if (next == null)
            {
                return null;
            }
            current = next;
            if (slash < 0)
            {
                return current;
            }
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>Moves the object to a place among its siblings (clamped); later siblings of an interface draw on top. A root stays where it is.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            return;
        }
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    /// <summary>Moves the object after its siblings, so an interface piece draws over them.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A point in this object's local space as a world point.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    /// <summary>Turns the object so its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => Rotation = MathUtil.LookRotation(target - Position, Vector3.UnitY);

    /// <summary>Rotates by Euler degrees in local space.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = Quaternion.Concatenate(MathUtil.FromEuler(eulerDegrees), localRotation);

    internal void DetachForDestroy()
    {
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent = null;
        }
        else
        {
            GameObject.Scene.RemoveRoot(GameObject);
        }
    }
}

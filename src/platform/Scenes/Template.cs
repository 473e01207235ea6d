using System.Numerics;

namespace Platform;

/// <summary>
/// A named builder of a fresh object tree (what an authored prefab is). Cloning runs the builder inside a build scope,
/// so the clone's fields are set before its components get their created and activated calls.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> build;

    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Builds a fresh tree at a pose, under <paramref name="parent"/> when given.</summary>
    public GameObject Clone(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Build(parent, t =>
        {
            t.Position = position;
            t.Rotation = rotation;
        });

    /// <summary>Builds a fresh tree under <paramref name="parent"/> (or at the origin) with the builder's own local pose.</summary>
    public GameObject Clone(Transform? parent = null) => Build(parent, null);

    /// <summary>Runs the builder and places its tree, all inside one build scope.</summary>
    private GameObject Build(Transform? parent, Action<Transform>? pose)
    {
        GameObject go;
        using (Engine.Current.BeginBuild())
        {
            go = build();
            if (parent != null)
            {
                go.Transform.SetParent(parent, keepWorldPose: false);
            }
            pose?.Invoke(go.Transform);
        }
        return go;
    }

    public override string ToString() => Name;
}

namespace Platform;

/// <summary>A loaded scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(Engine runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
    }

    /// <summary>The scene's name as in the build list.</summary>
    public string Name { get; }

    /// <summary>The scene's index in the build list (-1 for the objects that survive loads).</summary>
    public int BuildIndex { get; }

    /// <summary>False once the scene has been unloaded.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>The root objects in creation order.</summary>
    public IReadOnlyList<GameObject> Roots => roots;

    internal Engine Runtime { get; }

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go))
        {
            roots.Add(go);
        }
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    public override string ToString() => Name;
}

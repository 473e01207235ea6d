namespace Platform;

/// <summary>
/// The build list and the loaded scenes. Loads requested during a frame happen at the end of that frame.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine engine;
    private readonly List<SceneDefinition> buildList = new();
    private readonly List<Scene> loaded = new();
    private readonly Queue<(SceneDefinition Def, bool Additive)> pendingLoads = new();
    private readonly List<string> pendingUnloads = new();
    private Scene? building;

    internal SceneManager(Engine engine)
    {
        this.engine = engine;
        Persistent = new Scene(engine, "DontDestroyOnLoad", -1);
        Active = new Scene(engine, "(none)", -1);
        loaded.Add(Active);
    }

    /// <summary>The scene of the objects that survive loads.</summary>
    public Scene Persistent { get; }

    /// <summary>The active scene.</summary>
    public Scene Active { get; private set; }

    /// <summary>Raised after a scene has been built and its objects have had their created and activated calls.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>The build list in index order.</summary>
    public IReadOnlyList<SceneDefinition> BuildList => buildList;

    /// <summary>The loaded scenes (the active one and any additive ones).</summary>
    public IReadOnlyList<Scene> Loaded => loaded;

    internal Scene SceneForNewObjects => building ?? Active;

    /// <summary>Replaces the build list.</summary>
    public void SetBuildList(IEnumerable<SceneDefinition> scenes)
    {
        buildList.Clear();
        foreach (var s in scenes)
        {
            if (buildList.Exists(d => d.Name == s.Name))
            {
                throw new ArgumentException($"scene \"{s.Name}\" is twice in the build list");
            }
            buildList.Add(s);
        }
    }

    /// <summary>The build index of a scene name, or -1.</summary>
    public int IndexOf(string name) => buildList.FindIndex(d => d.Name == name);

    /// <summary>Loads a scene by name at the end of the frame, replacing the loaded scenes.</summary>
    public void LoadScene(string name, bool additive = false) => pendingLoads.Enqueue((Find(name), additive));

    /// <summary>Loads a scene by build index at the end of the frame.</summary>
    public void LoadScene(int buildIndex, bool additive = false)
    {
        if (buildIndex < 0 || buildIndex >= buildList.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"no scene at build index {buildIndex}");
        }
        pendingLoads.Enqueue((buildList[buildIndex], additive));
    }

    /// <summary>Unloads an additive scene at the end of the frame.</summary>
    public void UnloadScene(string name) => pendingUnloads.Add(name);

    /// <summary>True when a scene of that name is loaded.</summary>
    public bool IsLoaded(string name) => loaded.Exists(s => s.Name == name);

    /// <summary>Builds a scene now (used at start-up and by tests); the usual path is <see cref="LoadScene(string, bool)"/>.</summary>
    public Scene LoadNow(string name, bool additive = false)
    {
        Apply(Find(name), additive);
        return Active;
    }

    private SceneDefinition Find(string name) =>
        buildList.Find(d => d.Name == name) ?? throw new ArgumentException($"no scene named \"{name}\" in the build list");

    internal void ApplyPending()
    {
        foreach (var name in pendingUnloads)
        {
            var scene = loaded.Find(s => s.Name == name);
            if (scene is not null && scene != Active)
            {
                DestroyScene(scene);
            }
        }
        pendingUnloads.Clear();
        while (pendingLoads.Count > 0)
        {
            var (def, additive) = pendingLoads.Dequeue();
            Apply(def, additive);
        }
    }

    private void Apply(SceneDefinition def, bool additive)
    {
        if (!additive)
        {
            foreach (var scene in loaded.ToArray())
            {
                DestroyScene(scene);
            }
        }
        var created = new Scene(engine, def.Name, buildList.IndexOf(def));
        loaded.Add(created);
        if (!additive)
        {
            Active = created;
        }
        building = created;
        try
        {
            using (engine.BeginBuild())
            {
                def.Build();
            }
        }
        finally
        {
            building = null;
        }
        engine.Log.Info($"Scene loaded: {def.Name}");
        SceneLoaded?.Invoke(created);
    }

    private void DestroyScene(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
        {
            engine.DestroyImmediate(root);
        }
        scene.IsLoaded = false;
        loaded.Remove(scene);
    }

    internal void MakePersistent(GameObject go)
    {
        if (go.Transform.Parent != null)
        {
            go.Transform.SetParent(null);
        }
        go.Scene.RemoveRoot(go);
        go.Transform.MoveToScene(Persistent);
        Persistent.AddRoot(go);
    }

    private IEnumerable<Scene> AllScenes()
    {
        yield return Persistent;
        foreach (var s in loaded)
        {
            yield return s;
        }
    }

    internal GameObject? FindObject(string name)
    {
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.Roots)
            {
                var found = FindIn(root, name);
                if (found != null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    private static GameObject? FindIn(GameObject go, string name)
    {
        if (!go.ActiveInHierarchy)
        {
            return null;
        }
        if (go.Name == name)
        {
            return go;
        }
        foreach (var child in go.Transform.ChildList)
        {
            var found = FindIn(child.GameObject, name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    internal List<GameObject> FindObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.Roots)
            {
                foreach (var t in root.GetComponentsInChildren<Transform>())
                {
                    if (t.GameObject.Tag == tag)
                    {
                        list.Add(t.GameObject);
                    }
                }
            }
        }
        return list;
    }

    internal List<T> FindComponents<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.Roots)
            {
                list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
            }
        }
        return list;
    }

    /// <summary>Fills <paramref name="into"/> with every root object of the loaded scenes and the persistent scene.</summary>
    public void CollectRoots(List<GameObject> into)
    {
        into.Clear();
        into.AddRange(Persistent.Roots);
        foreach (var scene in loaded)
        {
            into.AddRange(scene.Roots);
        }
    }
}

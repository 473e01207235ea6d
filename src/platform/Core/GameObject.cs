namespace Platform;

/// <summary>
/// A node of the scene: a name, a tag, a physics layer, an active flag, a transform and components.
/// New objects join the scene being built, or else the active scene.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private string name;

    /// <summary>Creates an object in the scene being built, or else in the active scene.</summary>
    public GameObject(string name = "GameObject")
        : this(name, Engine.Current.Scenes.SceneForNewObjects)
    {
    }

    internal GameObject(string name, Scene scene)
    {
        this.name = name;
        Scene = scene;
        Transform = new Transform { GameObject = this };
        components.Add(Transform);
        scene.AddRoot(this);
    }

    public override string Name { get => name; set => name = value; }

    /// <summary>The tag ("Untagged" by default).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The physics layer, 0 to 31.</summary>
    public int Layer { get; set; }

    /// <summary>The object's transform.</summary>
    public Transform Transform { get; }

    /// <summary>The scene that holds the object.</summary>
    public Scene Scene { get; internal set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its parents are active.</summary>
    public bool ActiveInHierarchy { get; internal set; } = true;

    /// <summary>Every component, the transform first.</summary>
    public IReadOnlyList<Component> Components => components;

    internal bool DestroyRequested { get; set; }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Shows or hides the object and its subtree; components get activated / deactivated calls.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }
        activeSelf = value;
        Scene.Runtime.RefreshActivation(this);
    }

    /// <summary>Adds a component; outside a build its created and activated calls run at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>Adds a component made by the caller.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    private void Attach(Component component)
    {
        if (component is Transform)
        {
            throw new InvalidOperationException("an object has exactly one transform");
        }
        component.GameObject = this;
        components.Add(component);
        Scene.Runtime.Register(component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && c.Exists)
            {
                return t;
            }
        }
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
        {
            if (c is T t && c.Exists)
            {
                list.Add(t);
            }
        }
        return list;
    }

    /// <summary>The first component of type T on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every component of type T on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;
    }

    internal void GetComponentsInChildrenNonAlloc<T>(List<T> into) where T : class => Collect(this, into, false);

    private static void Collect<T>(GameObject go, List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.ActiveInHierarchy)
        {
            return;
        }
        foreach (var c in go.components)
        {
            if (c is T t && c.Exists)
            {
                list.Add(t);
            }
        }
        foreach (var child in go.Transform.ChildList)
        {
            Collect(child.GameObject, list, includeInactive);
        }
    }

    /// <summary>The first component of type T on this object or its parents.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Destroys an object (with its subtree) or a component at the end of the frame.</summary>
    public static void Destroy(EngineObject? target)
    {
        switch (target)
        {
            case GameObject go when go.Exists:
                go.Scene.Runtime.RequestDestroy(go);
                break;
            case Transform t when t.Exists:
                t.GameObject.Scene.Runtime.RequestDestroy(t.GameObject);
                break;
            case Component c when c.Exists:
                c.GameObject.Scene.Runtime.RequestDestroy(c);
                break;
        }
    }

    /// <summary>Keeps a root object (and its subtree) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject go) => go.Scene.Runtime.Scenes.MakePersistent(go);

    /// <summary>Finds an active object by name in the loaded scenes.</summary>
    public static GameObject? Find(string name) => Engine.Current.Scenes.FindObject(name);

    /// <summary>Every active object with the tag in the loaded scenes.</summary>
    public static List<GameObject> FindWithTag(string tag) => Engine.Current.Scenes.FindObjectsWithTag(tag);

    /// <summary>Every live component of type T in the loaded scenes (inactive ones too when asked).</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        Engine.Current.Scenes.FindComponents<T>(includeInactive);

    /// <summary>The first live component of type T in the loaded scenes.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var all = FindObjectsOfType<T>(includeInactive);
        return all.Count > 0 ? all[0] : null;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    internal void MarkDestroyed()
    {
        Exists = false;
    }
}

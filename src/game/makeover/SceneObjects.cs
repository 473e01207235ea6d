namespace Game;

/// <summary>Small helpers for scene references that may be missing: a missing one skips the step.</summary>
public static class SceneObjects
{
    /// <summary>Shows or hides the object when it is there.</summary>
    public static void Show(this GameObject? go, bool visible)
    {
        if (go)
        {
            go!.SetActive(visible);
        }
    }

    /// <summary>Shows or hides every object of the list that is there.</summary>
    public static void ShowAll(this IEnumerable<GameObject?> objects, bool visible)
    {
        foreach (var go in objects)
        {
            go.Show(visible);
        }
    }

    /// <summary>The object's first child, or null when it has none.</summary>
    public static GameObject? FirstChild(this GameObject go) =>
        go.Transform.ChildCount > 0 ? go.Transform.GetChild(0).GameObject : null;
}

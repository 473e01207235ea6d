namespace Game;

/// <summary>The water of the room's models scrolls its material slowly, as if it lapped.</summary>
public static class ScrollingWater
{
    private const string PartName = "Water";

    /// <summary>Gives every part named "Water" under <paramref name="root"/> a slow material scroll; returns them.</summary>
    public static List<MoveMaterialOffset> Add(Transform root)
    {
        var added = new List<MoveMaterialOffset>();
        Visit(root, added);
        return added;
    }

    private static void Visit(Transform t, List<MoveMaterialOffset> added)
    {
        if (t.GameObject.Name == PartName && t.GetComponent<MeshRenderer>() != null && t.GetComponent<MoveMaterialOffset>() == null)
        {
            var scroll = t.GameObject.AddComponent<MoveMaterialOffset>();
            scroll.speedX = 0.04f;
            scroll.speedY = 0.02f;
            added.Add(scroll);
        }
        for (var i = 0; i < t.ChildCount; i++)
        {
            Visit(t.GetChild(i), added);
        }
    }
}

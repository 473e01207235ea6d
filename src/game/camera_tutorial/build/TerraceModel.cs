namespace Game;

/// <summary>
/// The welcome set at the front door on the first day (content/models/WelcomeSet.glb): a doormat, flower tubs, a
/// lantern and an arch of bunting and balloons. It clears away once the girl has said hello and heads inside.
/// </summary>
public static class TerraceModel
{
    /// <summary>Builds the set centred on a floor point, facing the street (-z).</summary>
    public static GameObject Build(string name, Transform? parent, Vector3 door)
    {
        var root = SceneKit.Empty(name, parent, door);
        ModelLibrary.Model("WelcomeSet").Build(root.Transform);
        return root;
    }
}

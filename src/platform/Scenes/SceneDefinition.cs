namespace Platform;

/// <summary>An entry of the build list: a name, a kind and the code that builds the scene's objects.</summary>
/// <param name="Name">Scene name, unique in the build list.</param>
/// <param name="Kind">What the scene is for.</param>
/// <param name="Build">Creates the scene's objects and sets their fields; the lifecycle calls run after it returns.</param>
public sealed record SceneDefinition(string Name, SceneKind Kind, Action Build);

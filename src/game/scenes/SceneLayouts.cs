namespace Game;

/// <summary>
/// The fixed layout of the scenes that are not rooms, read from content/scenes.json and checked when the game starts:
/// each scene's camera, daylight and the models standing in it, by scene name.
/// </summary>
public sealed class SceneLayouts
{
    public const string File = "scenes.json";

    /// <summary>The scenes whose builders take their layout from the file; each must have one.</summary>
    private static readonly string[] Needed = [BuildList.Startup, BuildList.Match, BuildList.AdsTesting, BuildList.GpScene];

    private readonly IReadOnlyDictionary<string, SceneLayout> scenes;

    private SceneLayouts(IReadOnlyDictionary<string, SceneLayout> scenes) => this.scenes = scenes;

    /// <summary>The layouts of the engine's content folder, read and checked when the game started.</summary>
    public static SceneLayouts Current => GameContent.Current.Scenes;

    /// <summary>The layout of a scene; a scene the file leaves out is a content error.</summary>
    public SceneLayout this[string scene] =>
        scenes.TryGetValue(scene, out var layout) ? layout : throw new ContentException(File, "scenes", $"no layout for the scene \"{scene}\"");

    /// <summary>Reads and checks the layouts of a content folder; every model they name must be on the shelf.</summary>
    public static SceneLayouts Load(string folder, ModelShelf models)
    {
        var file = ContentReader.Read<LayoutFile>(folder, File);
        var c = new ContentCheck(File);
        foreach (var (scene, layout) in file.Scenes)
        {
            for (var i = 0; i < layout.Props.Count; i++)
            {
                var model = layout.Props[i].Model;
                c.That(models.Has(model), $"scenes.{scene}.props[{i}].model", $"unknown model \"{model}\"");
            }
        }
        return new SceneLayouts(file.Scenes);
    }

    private sealed record LayoutFile : IContentRecord
    {
        public Dictionary<string, SceneLayout> Scenes { get; init; } = [];

        public void Check(ContentCheck check)
        {
            foreach (var scene in Needed)
            {
                check.That(Scenes.ContainsKey(scene), "scenes", $"needs the layout of the scene \"{scene}\"");
            }
            foreach (var (scene, layout) in Scenes)
            {
                layout.Check(check, "scenes." + scene);
            }
        }
    }
}

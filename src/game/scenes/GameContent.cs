namespace Game;

/// <summary>
/// Every authored file of the game, read and checked together when the game starts, so bad content stops the start
/// with one line naming the file and the entry whatever the first scene is. Read once per content folder.
/// </summary>
public sealed class GameContent
{
    private static readonly Dictionary<string, GameContent> Loaded = new(StringComparer.Ordinal);

    private GameContent(string folder)
    {
        Models = ModelShelf.Of(folder);
        Makeover = MakeoverContent.Load(folder);
        Match = MatchContent.Read(folder);
        Dialogue = DialogueContent.Load(folder);
        Links = LinkSettings.Load(folder);
        Terrace = TerraceContent.Load(folder, Models);
        Scenes = SceneLayouts.Load(folder, Models);
    }

    public ModelShelf Models { get; }

    public MakeoverContent Makeover { get; }

    public MatchContent Match { get; }

    public DialogueContent Dialogue { get; }

    public LinkSettings Links { get; }

    public TerraceContent Terrace { get; }

    public SceneLayouts Scenes { get; }

    /// <summary>The content of the engine's content folder.</summary>
    public static GameContent Current => Of(Engine.Current.ContentDir);

    /// <summary>The content of a folder, read and checked on first use.</summary>
    public static GameContent Of(string folder)
    {
        lock (Loaded)
        {
            if (!Loaded.TryGetValue(folder, out var content))
            {
                content = new GameContent(folder);
                Loaded[folder] = content;
            }
            return content;
        }
    }
}

namespace Game;

/// <summary>
/// The start-up screen: the game's title over a little still life of a makeover (content/scenes.json), with loading
/// messages.
/// </summary>
public static class StartupScene
{
    public static readonly string[] Messages =
    [
        "Unpacking the paint rollers...",
        "Fluffing the cushions...",
        "Polishing the floors...",
        "Sorting the goods shelf...",
        "Almost ready to decorate!",
    ];

    public static void Build()
    {
        StillLife(SceneLayouts.Current[BuildList.Startup]);

        var canvas = UiKit.Canvas();
        var root = canvas.Transform;
        var top = new Vector2(0.5f, 1f);
        var bottom = new Vector2(0.5f, 0f);
        var title = UiKit.Text("Title", root, top, new Vector2(0, -300), new Vector2(1000, 170), "Makeover", 150f, Palette.Coral);
        title.Outline = true;
        var subtitle = UiKit.Text("Subtitle", root, top, new Vector2(0, -450), new Vector2(1000, 130), "& Match", 110f, Palette.Sky);
        subtitle.Outline = true;
        var tag = UiKit.Panel("Tagline", root, top, new Vector2(0, -580), new Vector2(720, 90));
        UiKit.Text("Label", tag.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(700, 80), "Clean up. Dress up. Match up.", 42f);

        var loading = UiKit.Panel("Loading", root, bottom, new Vector2(0, 330), new Vector2(860, 130));
        var label = UiKit.Text("Message", loading.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820, 110), "", 46f);
        var messages = loading.GameObject.AddComponent<LoadingText>();
        messages.text = label;
        messages.loadingStrings = [.. Messages];

        var starter = new GameObject("Starter").AddComponent<MaxStarter>();
        starter.GameScene = BuildList.Hub;
    }

    /// <summary>The still life of the layout (a sofa, a lamp and a gift box on a rug), swaying gently from its turn to the mirror of it.</summary>
    private static void StillLife(SceneLayout layout)
    {
        var (_, props) = layout.Build();
        for (var i = 0; i < props.Length; i++)
        {
            var turn = RoomPoints.Vec(layout.Props[i].Turn);
            props[i].Transform.DoRotate(turn with { Y = -turn.Y }, 4f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        }
    }
}

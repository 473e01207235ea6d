namespace Game;

/// <summary>
/// The start-up screen: the game's title card (the loading screen's look) over a little still life of a makeover
/// (content/scenes.json), with loading messages over a bar that fills until the hand-over.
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
        var camera = StillLife(SceneLayouts.Current[BuildList.Startup]);
        camera.Background = TitleCard.Backdrop;

        var canvas = UiKit.Canvas();
        var root = canvas.Transform;
        TitleCard.Title(root);
        var (label, fill) = TitleCard.Progress(root);
        var messages = label.GameObject.AddComponent<LoadingText>();
        messages.text = label;
        messages.loadingStrings = [.. Messages];

        var starter = new GameObject("Starter").AddComponent<MaxStarter>();
        starter.GameScene = BuildList.Hub;
        var bar = canvas.GameObject.AddComponent<ProgressBar>();
        bar.Fill = fill;
        bar.Source = () => starter.Live()?.Progress ?? 1f;
    }

    /// <summary>The still life of the layout (a sofa, a lamp and a gift box on a rug), swaying gently from its turn to the mirror of it.</summary>
    private static Camera StillLife(SceneLayout layout)
    {
        var (camera, props) = layout.Build();
        for (var i = 0; i < props.Length; i++)
        {
            var turn = RoomPoints.Vec(layout.Props[i].Turn);
            props[i].Transform.DoRotate(turn with { Y = -turn.Y }, 4f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        }
        return camera;
    }
}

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
        var (camera, stillLife) = StillLife(SceneLayouts.Current[BuildList.Startup]);
        camera.Background = TitleCard.Backdrop;

        var canvas = UiKit.Canvas();
        var root = canvas.Transform;
        var tagline = TitleCard.Title(root);
        var (label, fill) = TitleCard.Progress(root);
        // The still life sways in the space between the tagline and the pill, whatever the window's shape.
        var framing = camera.GameObject.AddComponent<FramedView>();
        framing.Box = stillLife;
        framing.Above = tagline;
        framing.Below = label.Transform.Parent!.GameObject.GetComponent<UiRect>();
        framing.Margin = 20f;
        var messages = label.GameObject.AddComponent<LoadingText>();
        messages.text = label;
        messages.loadingStrings = [.. Messages];

        var starter = new GameObject("Starter").AddComponent<MaxStarter>();
        starter.GameScene = BuildList.Hub;
        var bar = canvas.GameObject.AddComponent<ProgressBar>();
        bar.Fill = fill;
        bar.Source = () => starter.Live()?.Progress ?? 1f;
    }

    /// <summary>
    /// The still life of the layout (a sofa, a lamp and a gift box on a round rug), swaying gently from its turn to
    /// the mirror of it; returns the camera and a box that holds the still life at every turn: everything stands on
    /// the rug, so the box of the unturned still life, round its centre, does.
    /// </summary>
    private static (Camera Camera, Bounds Box) StillLife(SceneLayout layout)
    {
        var (camera, props) = layout.Build();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < props.Length; i++)
        {
            var turn = RoomPoints.Vec(layout.Props[i].Turn);
            var t = props[i].Transform;
            t.DoRotate(turn with { Y = -turn.Y }, 4f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
            var box = ModelLibrary.LocalBounds(props[i]);
            min = Vector3.Min(min, t.Position + box.Min * t.LocalScale);
            max = Vector3.Max(max, t.Position + box.Max * t.LocalScale);
        }
        return (camera, props.Length > 0 ? Bounds.FromMinMax(min, max) : default);
    }
}

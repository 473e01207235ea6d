namespace Game;

/// <summary>
/// The loading screen: the start-up screen's title card over the game's area while the scene loader builds the next
/// scene, its bar following the loader. The ads' views stay on top of it, as a phone's banner stays over an app.
/// </summary>
public sealed class LoadingScreen : Component
{
    /// <summary>Above every scene's interface, below the ads' views and cards.</summary>
    public const int SortOrder = 20000;

    private static readonly EngineLocal<LoadingScreen> current = new();

    public GameObject? Card;

    /// <summary>Makes the loading screen once; it survives every load.</summary>
    public static void Build()
    {
        if (current.Value.Live() is not null)
        {
            return;
        }
        var canvas = UiKit.Canvas("Loading Screen", SortOrder);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var screen = canvas.GameObject.AddComponent<LoadingScreen>();
        current.Value = screen;
        var card = UiKit.Panel("Card", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, TitleCard.Backdrop);
        card.Rect.Fill();
        card.CornerRadius = 0f;
        card.Shadow = false;
        card.BlocksPointer = true;
        TitleCard.Title(card.Transform);
        // Halfway between the tagline and the pill, however tall the window.
        UiKit.Image("Gem", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -72), new Vector2(300, 300), Icons.Gem);
        var (caption, fill) = TitleCard.Progress(card.Transform);
        caption.Text = "Loading...";
        screen.Card = card.GameObject;
        var bar = canvas.GameObject.AddComponent<ProgressBar>();
        bar.Fill = fill;
        bar.Source = static () => Engine.Current.Loader.Progress;
        card.GameObject.SetActive(false);
    }

    protected override void OnLateFrame() => Card.Live()?.SetActive(Engine.Current.Loader.IsLoading);
}

namespace Game;

/// <summary>
/// Builds the match scene: the table and tray, the goods of every configured level, the level handler, the tray
/// controller, the screen with its display and panels, the effects and the play-time meter.
/// </summary>
public static class MatchScene
{
    public static void Build()
    {
        var content = MatchContent.Current;
        var sounds = MatchSounds.Shared;
        var (camera, _) = SceneLayouts.Current[BuildList.Match].Build();
        var table = MatchTable.Build();

        var templates = content.Goods.ToDictionary(k => k.Name, GoodsModels.Template, StringComparer.Ordinal);
        var level = new GameObject("Level Handler").AddComponent<LevelHandlerKest>();
        level.radius = content.Radius;
        level.ItemPivot = table.Pivots;
        level.Felt = table.Felt;
        level.LevelSize = content.Levels.Select(l => l.Goods).ToArray();
        level.LevelTime = content.Levels.Select(l => l.Time).ToArray();
        level.ItemsPrefabs = content.Levels.Select(l => new PrefabItem(l.Kinds.Select(k => templates[k]).ToArray())).ToArray();
        level.CurrentTime = content.TutorialTime;
        level._door = table.Doors;

        var managerObject = new GameObject("Game Manager");
        var manager = managerObject.AddComponent<GameManagerKest>();
        manager.Slots = table.Slots;
        manager.audioSource = Source(managerObject);
        manager.ObjectClickSound = sounds.ObjectClick;
        manager.GroupCompleteSound = sounds.GroupComplete;
        manager.MatchEffect = MatchBurst();
        manager.confetti = Confetti(table);

        var canvas = UiKit.Canvas("Canvas");
        var screen = canvas.GameObject.AddComponent<GamePlayUiKest>();
        var ads = canvas.GameObject.AddComponent<AdsmanagerKest>();
        screen.audioSource = Source(canvas.GameObject);
        screen.buttonClickSound = SoundBank.Shared.Clicks[0];
        screen.StarCollectClip = sounds.Coin;
        screen.PowerUp1Clip = sounds.ThrowBack;
        screen.PowerUp2Clip = sounds.AutoMatch;
        screen.PowerUp3Clip = sounds.Freeze;
        screen.PowerUp4Clip = sounds.Shuffle;
        screen.BackBoundry = table.BackBoundary;
        manager.hideui = MatchHud.Build(canvas.Transform, screen, manager);
        TimeBonus(canvas.Transform, screen, ads);
        MatchTutorial.Build(level, content, templates, canvas.Transform);
        MatchPanels.Build(canvas.Transform, screen, manager);
        Framing(camera, table, level, canvas.Transform);

        new GameObject("Play Time").AddComponent<GameCoolDownKest>();
    }

    // Settled goods reach higher the more a level holds: about 0.04 units a goods at the tallest (level 1 with 12
    // goods tops out at 0.4, level 100 with 93 at 3.6), so the view keeps most of that over the table in sight.
    private const float HeapPerGoods = 0.025f;
    private const float LeastHeap = 0.3f;
    private const float MostHeap = 2.4f;

    /// <summary>
    /// The table and the goods heaped on it stay clear of the level card and the power-ups, and of the tutorial's
    /// caption while the tutorial plays.
    /// </summary>
    private static void Framing(Camera camera, MatchTable table, LevelHandlerKest level, Transform canvas)
    {
        var framing = camera.GameObject.AddComponent<FramedView>();
        framing.Box = table.Bounds;
        framing.Above = canvas.Find("Clock")!.GameObject.GetComponent<UiRect>();
        framing.Below = canvas.Find("Power Ups")!.GameObject.GetComponent<UiRect>();
        var caption = level.TutorialInstruction.FirstOrDefault().Live()?.GetComponent<UiRect>();
        framing.AlsoBelow = () => InTutorial(level) ? caption : null;
        framing.Lift = () => HeapHeight(level);
    }

    private static bool InTutorial(LevelHandlerKest level) => level.TutorialLevel.Live() is { ActiveInHierarchy: true };

    /// <summary>How high goods may heap over the table in the level played.</summary>
    private static float HeapHeight(LevelHandlerKest level)
    {
        var goods = InTutorial(level) ? level.TutoriaItems.Length
            : level.LevelSize.Length > 0 ? level.LevelSize[level.ConfiguredLevel(level.CurrentLevel)] : 0;
        return Math.Clamp(goods * HeapPerGoods, LeastHeap, MostHeap);
    }

    private static AudioSource Source(GameObject owner)
    {
        var source = owner.AddComponent<AudioSource>();
        source.OutputGroup = Engine.Current.Audio.Ui;
        return source;
    }

    /// <summary>The sparkle where a triple merges; the tray controller moves it onto the middle slot.</summary>
    private static GameObject MatchBurst()
    {
        var burst = SceneKit.Burst("Match Effect", null, Vector3.Zero, 28, 2.6f);
        var go = burst.GameObject;
        burst.PlayOnActivate = true;
        burst.Lifetime = 0.7f;
        burst.Size = 0.1f;
        burst.Colors = [Palette.Sun, Color.White, Palette.Star, Palette.Pink];
        go.SetActive(false);
        return go;
    }

    private static GameObject Confetti(MatchTable table)
    {
        var go = SceneKit.Empty("Confetti", null, new Vector3(0, 3.5f, table.Felt.Center.Z));
        var burst = go.AddComponent<ParticleEffect>();
        burst.PlayOnActivate = true;
        burst.Count = 220;
        burst.Speed = 6f;
        burst.Lifetime = 2.6f;
        burst.Size = 0.09f;
        burst.Gravity = 0.35f;
        burst.Colors = [Palette.Coral, Palette.Sky, Palette.Leaf, Palette.Sun, Palette.Lilac, Palette.Pink];
        go.SetActive(false);
        return go;
    }

    /// <summary>The +30 s offer beside the timer.</summary>
    private static void TimeBonus(Transform canvas, GamePlayUiKest screen, AdsmanagerKest ads)
    {
        var offer = canvas.GameObject.AddComponent<TimeBonusOffer>();
        offer.Ads = ads;
        var button = UiKit.Button("Bonus Time", canvas, new Vector2(1f, 1f), new Vector2(-30, -240), new Vector2(190, 130), "+30s", offer.WatchVideo, Icons.Video, Palette.Leaf);
        button.AddListener(screen.ClickVfx);
        button.GameObject.SetActive(false);
        ads.ingameAdBonusTimeBtn = button.GameObject;
    }
}

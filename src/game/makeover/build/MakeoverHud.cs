namespace Game;

/// <summary>
/// Builds the on-screen display of a makeover scene and wires <see cref="UIManager"/>'s fields: counters at the top,
/// the stage bar and hint in a room (the section progress in the hub), and the panels that pop over the scene.
/// Scene builders call it and add their own pieces (editing bar, trash button) to the returned display.
/// </summary>
public static partial class MakeoverHud
{
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);
    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);

    private static readonly Color Track = Color.FromHex("#37474F").WithAlpha(0.14f);

    /// <summary>The stage icons, by stage: trash, removal, editing, unpacking, placing, and the next thing from the box.</summary>
    private static readonly string[] StageIcons = [Icons.Trash, Icons.Hand, Icons.Brush, Icons.Box, Icons.Arrow, Icons.Box];

    /// <summary>The stage hints, by <see cref="StageHint"/>'s order of stages; each says what to do now.</summary>
    private static readonly string[] HintTexts =
    [
        "Drag each piece of trash into the box",
        "Tap the old things with a yellow marker to take them away",
        "Tap a brush to give an item a new look",
        "Tap the delivery box to open it: one tap for each flap",
        "Drag each new thing onto a free square: blue dashes mean it fits",
        "Tap the delivery box for the next new thing",
    ];

    /// <summary>Builds the display of a hub (<paramref name="mainInterior"/>) or room scene.</summary>
    public static UIManager Build(bool mainInterior)
    {
        var canvas = UiKit.Canvas("Makeover HUD", sortOrder: 10);
        var ui = canvas.GameObject.AddComponent<UIManager>();
        ui.links = LinkSettings.Current;
        var root = canvas.Transform;
        TopBar(ui, root, mainInterior);
        if (mainInterior)
        {
            HomeProgress(ui, root);
            PlayButton(ui, root);
            AdTimerDisplay.Build(root);
        }
        else
        {
            StageBar(ui, root);
            HintPanel(ui, root);
        }
        CurrencyEffects(ui, root);
        NotEnoughPanel(ui, root);
        AdsLoadingNotice(ui, root);
        GemShop(ui, root, mainInterior);
        if (!mainInterior)
        {
            CompletePanel(ui, root);
        }
        PausePanel(ui, root, mainInterior);
        return ui;
    }

    private static void TopBar(UIManager ui, Transform root, bool mainInterior)
    {
        UiKit.Button("Pause Button", root, TopLeft, new Vector2(36, -40), new Vector2(124, 124), "", () => ui.LevelPause(true), Icons.Pause, Palette.ButtonSecondary).Back = BackRole.Screen;
        var x = -36f;
        if (mainInterior)
        {
            var tickets = Counter("Tickets", root, new Vector2(x, -44), Icons.Ticket, Palette.Ticket, "Tickets");
            ui.ticketCountText = [tickets];
            x -= 272f;
        }
        var stars = Counter("Stars", root, new Vector2(x, -44), Icons.Star, Palette.Star);
        ui.starsCountText = stars;
        x -= 272f;
        var gems = Counter("Gems", root, new Vector2(x, -44), Icons.Gem, Palette.Gem);
        ui.gemsCountText = [gems];
        ui.gemsCounter = gems.GameObject.AddComponent<VELT_SmoothCounter>();
        ui.gemsCounter.counterText = gems;
        var gemPill = gems.Transform.Parent!.GameObject.AddComponent<UiButton>();
        gemPill.AddListener(() => ui.gemshop.Show(true));
        if (!mainInterior)
        {
            // A room shows its balances once as it opens; the hub writes them at its start.
            var coins = stars.GameObject.AddComponent<CoinsData>();
            coins.coinsCountText = gems;
            coins.starsCountText = stars;
        }
        var offerAt = new Vector2(x, -164);
        var gemVideo = MakeoverControls.VideoHolder("Gem Video", root, TopRight, offerAt, new Vector2(252, 100));
        ui.gemReward = Offer("Gem Video", gemVideo, Vector2.Zero, Icons.Video, mainInterior ? "+25" : "+15", Palette.Coral,
            mainInterior ? ui.RewardGem : ui.Gems_reward, Middle);
        if (mainInterior)
        {
            ui.gemTickerReward = Offer("Ticket Exchange", root, offerAt, Icons.Ticket, "3 = 25", Palette.Ticket, ui.UseTicket);
            ui.gemTickerReward.SetActive(false);
        }
    }

    /// <summary>
    /// A balance pill: a round icon and the number beside it, with a small caption over the number when the icon alone
    /// does not say which balance it is. Returns the number's text.
    /// </summary>
    private static UiText Counter(string name, Transform root, Vector2 position, string icon, Color color, string? caption = null)
    {
        var pill = UiKit.Panel(name, root, TopRight, position, new Vector2(252, 104));
        pill.CornerRadius = 52;
        var badge = UiKit.Panel("Badge", pill.Transform, Left, new Vector2(8, 0), new Vector2(88, 88), color);
        badge.CornerRadius = 44;
        badge.Shadow = false;
        UiKit.Image("Icon", badge.Transform, Middle, Vector2.Zero, new Vector2(60, 60), icon);
        if (caption != null)
        {
            // As large as the display's other labels; the number beneath it gives up a little height for it.
            var label = UiKit.Text("Caption", pill.Transform, Right, new Vector2(-24, 26), new Vector2(150, 42), caption, 36f, color);
            label.Align = TextAlign.Right;
        }
        var text = caption == null
            ? UiKit.Text("Count", pill.Transform, Right, new Vector2(-24, 0), new Vector2(140, 90), "0", 54f)
            : UiKit.Text("Count", pill.Transform, Right, new Vector2(-24, -17), new Vector2(140, 56), "0", 46f);
        text.Align = TextAlign.Right;
        return text;
    }

    /// <summary>A small reward button under the counters.</summary>
    private static GameObject Offer(string name, Transform root, Vector2 position, string icon, string caption, Color color, Action onClick, Vector2? anchor = null) =>
        UiKit.Button(name, root, anchor ?? TopRight, position, new Vector2(252, 100), caption, onClick, icon, color).GameObject;

    /// <summary>The stage bar of a room: the stage icon, the fill and the percentage.</summary>
    private static void StageBar(UIManager ui, Transform root)
    {
        var bar = UiKit.Panel("Stage Progress", root, Top, new Vector2(0, -300), new Vector2(900, 132));
        bar.CornerRadius = 66;
        ui.fillerParent = bar.GameObject;
        var badge = UiKit.Panel("Stage Badge", bar.Transform, Left, new Vector2(12, 0), new Vector2(108, 108), Palette.Coral);
        badge.CornerRadius = 54;
        badge.Shadow = false;
        ui.iconImages = StageIcons.Select(sprite =>
        {
            var icon = UiKit.Image(sprite, badge.Transform, Middle, Vector2.Zero, new Vector2(70, 70), sprite);
            icon.GameObject.SetActive(false);
            return (UiImage?)icon;
        }).ToArray();
        var track = UiKit.Panel("Track", bar.Transform, Left, new Vector2(140, 0), new Vector2(560, 48), Track);
        track.CornerRadius = 24;
        track.Shadow = false;
        var fill = UiKit.Image("Fill", track.Transform, Left, Vector2.Zero, new Vector2(560, 48), "", Palette.Leaf);
        fill.CornerRadius = 24;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        ui.stateProgressFiller = fill;
        ui.ProgressText = UiKit.Text("Percent", bar.Transform, Right, new Vector2(-28, 0), new Vector2(150, 90), "0%", 52f);
        ui.ProgressText.Align = TextAlign.Right;
    }

    /// <summary>The hint under the stage bar; one picture per stage.</summary>
    private static void HintPanel(UIManager ui, Transform root)
    {
        var panel = UiKit.Panel("Stage Hint", root, Top, new Vector2(0, -452), new Vector2(900, 128), Palette.Panel);
        panel.CornerRadius = 40;
        ui.infoParent = panel.GameObject;
        ui.infoImages = HintTexts.Select((text, stage) => Hint(panel.Transform, StageIcons[stage], text)).ToArray();
        var follow = root.GameObject.AddComponent<StageHint>();
        follow.panel = panel.GameObject;
        follow.hints = ui.infoImages;
        // Hidden until a stage shows its hint.
        panel.GameObject.SetActive(false);
    }

    private static GameObject Hint(Transform panel, string icon, string text)
    {
        var hint = UiKit.Rect("Hint " + icon, panel, Middle, Vector2.Zero, new Vector2(880, 120)).GameObject;
        UiKit.Image("Icon", hint.Transform, Left, new Vector2(24, 0), new Vector2(76, 76), icon, Palette.Coral);
        var label = UiKit.Text("Text", hint.Transform, Left, new Vector2(120, 0), new Vector2(740, 110), text, 42f);
        label.Align = TextAlign.Left;
        hint.SetActive(false);
        return hint;
    }

    /// <summary>The hub's section progress: a house, the section number and how much of it is done.</summary>
    private static void HomeProgress(UIManager ui, Transform root)
    {
        var panel = UiKit.Panel("Home Progress", root, Top, new Vector2(0, -300), new Vector2(760, 132), Palette.Sheet);
        panel.CornerRadius = 66;
        var badge = UiKit.Panel("Home Badge", panel.Transform, Left, new Vector2(12, 0), new Vector2(108, 108), Palette.Leaf);
        badge.CornerRadius = 54;
        badge.Shadow = false;
        UiKit.Image("Icon", badge.Transform, Middle, Vector2.Zero, new Vector2(70, 70), Icons.Home);
        var label = UiKit.Text("Label", panel.Transform, Left, new Vector2(140, 24), new Vector2(220, 60), "Section", 40f);
        label.Align = TextAlign.Left;
        ui.homesection = UiKit.Text("Section Number", panel.Transform, Left, new Vector2(300, 24), new Vector2(100, 60), "1", 44f, Palette.Coral);
        ui.homesection.Align = TextAlign.Left;
        var track = UiKit.Panel("Track", panel.Transform, Left, new Vector2(140, -30), new Vector2(580, 36), Track);
        track.CornerRadius = 18;
        track.Shadow = false;
        var fill = UiKit.Image("Fill", track.Transform, Left, Vector2.Zero, new Vector2(580, 36), "", Palette.Sun);
        fill.CornerRadius = 18;
        fill.FillAmount = 0f;
        ui.homeprogressfiller = fill;
    }

    /// <summary>The hub's play button: off to the next room.</summary>
    private static void PlayButton(UIManager ui, Transform root)
    {
        var play = UiKit.Button("Play Button", root, Bottom, new Vector2(0, 150), new Vector2(520, 170), "Play", () =>
        {
            if (GameManager.instance.Live() is { } manager)
            {
                manager.PlayButton();
            }
        }, Icons.Play, Palette.Leaf);
        ui.playButtons = play.GameObject;
        ui.playButtons.SetActive(false);
    }

    /// <summary>The flying-currency effects: entry 1 gems, entry 2 stars (entry 0 is unused).</summary>
    private static void CurrencyEffects(UIManager ui, Transform root)
    {
        ui.attractionParticles =
        [
            new AttractionParticles(),
            CurrencyEffect("Gem", root, Icons.Gem, Palette.Gem, ui.gemsCountText[0]),
            CurrencyEffect("Star", root, Icons.Star, Palette.Star, ui.starsCountText),
        ];
    }

    /// <summary>A burst that starts mid-screen and flies into its counter, until a caller places either elsewhere.</summary>
    private static AttractionParticles CurrencyEffect(string name, Transform root, string icon, Color color, UiText? counter)
    {
        var burst = UiKit.Rect(name + " Burst", root, Middle, Vector2.Zero, new Vector2(10, 10));
        var target = UiKit.Rect(name + " Burst Target", counter != null ? counter.Transform : root, Middle, Vector2.Zero, new Vector2(10, 10));
        var fly = burst.GameObject.AddComponent<CurrencyFlight>();
        fly.sprite = icon;
        fly.color = color;
        fly.target = target.Transform;
        burst.GameObject.SetActive(false);
        return new AttractionParticles { attrctionParticles = burst.GameObject, attrctionParticlesTransform = target.Transform };
    }
}

/*
 * Creates the match screen's panels once, inactive, and stores each in a field of the screen so
 * that other code can show it. Card makes the dimmed overlay with its titled card, while Line,
 * Action and Reward fill it in; the gem notice and the ad overlay are built without Card. Button
 * presses go to methods of the screen, the manager or the reward component, so apart from closing
 * a get-more panel no game logic lives here. MatchAutoplay searches the open panels for buttons by
 * object name, such as "Claim", "Restart", "Next Level", "Renovate" and "Close", so those names
 * must change in both places.
 */
namespace Game;

/// <summary>
/// The match screen's panels: pause with the settings, tray full, time over, level complete with its reward
/// pop-up, the four get-more panels, the not-enough-gems notice and the ad loading overlay.
/// </summary>
public static class MatchPanels
{
    /// <summary>
    /// Shared by the title labels of the cards, including the alternatives on one ribbon, so a
    /// search by this name can return several objects.
    /// </summary>
    public const string TitleName = "Title";

    /// <summary>
    /// The cross is at index 0 and the tick at index 1. The array is handed to
    /// manager.soundOffOnSprites, so swapping the two would change what an index shows there.
    /// </summary>
    private static readonly string[] ToggleSprites = [Icons.Close, Icons.Check];

    /// <summary>
    /// Needs screen.PowerUpsPrice to be set beforehand, because GetMore writes it into the button
    /// captions while building.
    /// </summary>
    public static void Build(Transform canvas, GamePlayUiKest screen, GameManagerKest manager)
    {
        screen.PausePanel = Pause(canvas, screen, manager);
        screen.LevelFailedPanel = Failed(canvas, screen);
        screen.TimeOverPanel = TimeOver(canvas, screen);
        screen.LevelCompletePanel = Complete(canvas, screen, manager);
        screen._cameraSS = RewardPopUp(canvas, screen);
        screen.WatchVideoPanelPowerUps1 = GetMore(canvas, screen, 1, Icons.Undo, "Undo", "Puts the last goods back on the table.");
        screen.WatchVideoPanelPowerUps2 = GetMore(canvas, screen, 2, Icons.Magnet, "Magnet", "Pulls in a whole triple at once.");
        screen.WatchVideoPanelPowerUps3 = GetMore(canvas, screen, 3, Icons.Snowflake, "Freeze", "Stops the clock for ten seconds.");
        screen.WatchVideoPanelPowerUps4 = GetMore(canvas, screen, 4, Icons.Shuffle, "Shuffle", "Mixes up the goods on the table.");
        screen.NEC = Notice(canvas);
        screen.AdsLoadingPanel = AdLoading(canvas);
    }

    /// <summary>A dimmed overlay holding a centred card with a title (one of several, at random); inactive until shown.</summary>
    private static (GameObject Overlay, UiPanel Card) Card(Transform canvas, string name, string title, float height, Color accent, params string[] otherTitles)
    {
        var overlay = UiKit.Overlay(name, canvas);
        var card = UiKit.Panel("Card", overlay.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(900, height));
        card.OutlineWidth = 8f;
        card.OutlineColor = accent;
        var ribbon = UiKit.Panel("Ribbon", card.Transform, new Vector2(0.5f, 1f), new Vector2(0, 60), new Vector2(700, 140), accent);
        ribbon.CornerRadius = 70f;
        // Creates one label per title, the main one first, all at the same spot on the ribbon.
        // ToArray matters: it runs the Select once, whereas a lazy sequence would create the
        // labels again each time it was walked.
        var titles = otherTitles.Prepend(title).Select(t =>
        {
            var label = UiKit.Text(TitleName, ribbon.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(660, 120), t, 72f, Color.White);
            label.Outline = true;
            return label.GameObject;
        }).ToArray();
        // A single title needs no choosing. The level complete card has one title and three
        // others, so AutoShuffle receives four labels there.
        if (titles.Length > 1)
        {
            overlay.GameObject.AddComponent<AutoShuffle>()._shuffle = titles;
        }
        overlay.GameObject.SetActive(false);
        return (overlay.GameObject, card);
    }

    /// <summary>
    /// The y offset counts from the top edge of the card, so messages take negative values, while
    /// Action counts upwards from the bottom edge.
    /// </summary>
    private static void Line(UiPanel card, float y, string text, float size = 50f) =>
        UiKit.Text("Message", card.Transform, new Vector2(0.5f, 1f), new Vector2(0, y), new Vector2(820, 130), text, size);

    /// <summary>
    /// Shares its name with the delegate type System.Action: a call such as Action(card, ...) means
    /// this method, while a parameter or variable declared as Action means the delegate. The offset
    /// is taken from the middle of the card's bottom edge, and the click effect is added to every
    /// button made here.
    /// </summary>
    private static UiButton Action(UiPanel card, GamePlayUiKest screen, string name, Vector2 at, Vector2 size, string caption, Action onClick, string icon, Color color)
    {
        var button = UiKit.Button(name, card.Transform, new Vector2(0.5f, 0f), at, size, caption, onClick, icon, color);
        button.AddListener(screen.ClickVfx);
        return button;
    }

    private static GameObject Pause(Transform canvas, GamePlayUiKest screen, GameManagerKest manager)
    {
        var (overlay, card) = Card(canvas, "Pause Panel", "Paused", 840, Palette.Sky);
        // Each toggle returns its state icon, and the manager keeps it so that the picture can be
        // switched when the setting changes.
        manager.soundButtonImage = Toggle(card, screen, -260, Icons.SoundOn, manager.OffSound);
        manager.musicButtonImage = Toggle(card, screen, 0, Icons.MusicOn, manager.OffMusic);
        manager.vibrationButtonImage = Toggle(card, screen, 260, Icons.VibrateOn, manager.OffVibrations);
        manager.soundOffOnSprites = ToggleSprites;
        // Back acts as this button while the panel is the one to close, so leaving by back resumes
        // the game just as a press does.
        Action(card, screen, "Resume", new Vector2(0, 300), new Vector2(640, 150), "Resume", screen.Resume, Icons.Play, Palette.ButtonPrimary).Back = BackRole.Close;
        // Placed 170 to each side of the middle and 300 wide, the pair leaves a gap of 40.
        // TimeOver uses the same arrangement.
        Action(card, screen, "Restart", new Vector2(-170, 100), new Vector2(300, 140), "Retry", screen.Restart, Icons.Restart, Palette.ButtonSecondary);
        Action(card, screen, "Home", new Vector2(170, 100), new Vector2(300, 140), "Home", screen.Home, Icons.Home, Palette.ButtonSecondary);
        UiKit.KeysHint(card.Transform, new Vector2(0.5f, 1f), new Vector2(0, -330), camera: false);
        return overlay;
    }

    /// <summary>A settings button with its own picture and a state badge (tick or cross) the toggles switch.</summary>
    private static UiImage Toggle(UiPanel card, GamePlayUiKest screen, float x, string icon, Action flip)
    {
        // The three settings buttons share the name "Toggle", so they cannot be told apart by
        // name, only through the icons kept in the manager.
        var button = UiKit.Button("Toggle", card.Transform, new Vector2(0.5f, 1f), new Vector2(x, -170), new Vector2(180, 180), "", flip, icon, Palette.Leaf);
        button.AddListener(screen.ClickVfx);
        var badge = UiKit.Panel("State", button.Transform, new Vector2(1f, 0f), new Vector2(20, -20), new Vector2(74, 74), Color.White);
        badge.CornerRadius = 37f;
        // Returns the small icon in the badge, not the button, because the button's own picture
        // stays the same. It starts as a tick without looking at the stored setting.
        return UiKit.Image("State Icon", badge.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(54, 54), Icons.Check, Palette.Text);
    }

    private static GameObject Failed(Transform canvas, GamePlayUiKest screen)
    {
        var (overlay, card) = Card(canvas, "Level Failed Panel", "Tray full!", 760, Palette.Pink);
        Line(card, -140, "Seven goods and not one triple among them.");
        // The object is named "Restart" although the caption differs: MatchAutoplay looks for that
        // name on both this panel and the time over panel.
        Action(card, screen, "Restart", new Vector2(0, 250), new Vector2(640, 150), "Try again", screen.Restart, Icons.Restart, Palette.ButtonPrimary);
        Action(card, screen, "Home", new Vector2(0, 70), new Vector2(420, 130), "Home", screen.Home, Icons.Home, Palette.ButtonSecondary);
        return overlay;
    }

    private static GameObject TimeOver(Transform canvas, GamePlayUiKest screen)
    {
        var (overlay, card) = Card(canvas, "Time Over Panel", "Time's up!", 780, Palette.Coral);
        Line(card, -140, "Watch a video and play on for 60 more seconds?");
        // The 60 seconds here and in the message above are plain text. The time really given comes
        // from WatchVideoToGetMoreTime, so a change there has to be repeated in both strings.
        var more = Action(card, screen, "More Time", new Vector2(0, 300), new Vector2(640, 150), "+60 s", screen.WatchVideoToGetMoreTime, Icons.Video, Palette.Leaf);
        UiKit.Image("Clock", more.Transform, new Vector2(1f, 0.5f), new Vector2(-30, 0), new Vector2(80, 80), Icons.Clock);
        Action(card, screen, "Restart", new Vector2(-170, 100), new Vector2(300, 140), "Retry", screen.Restart, Icons.Restart, Palette.ButtonSecondary);
        Action(card, screen, "Home", new Vector2(170, 100), new Vector2(300, 140), "Home", screen.Home, Icons.Home, Palette.ButtonSecondary);
        overlay.AddComponent<GamePlayAds>();
        return overlay;
    }

    private static GameObject Complete(Transform canvas, GamePlayUiKest screen, GameManagerKest manager)
    {
        var (overlay, card) = Card(canvas, "Level Complete Panel", "Well done!", 1000, Palette.Leaf, "Brilliant!", "Super!", "Table cleared!");
        Line(card, -130, "Every goods matched. The room fund grows!");
        Reward(card.Transform, new Vector2(0, 610));
        // The whole button is also stored as manager.gemReward, which lets the manager show or
        // hide the offer. The amount in the caption is fixed text.
        var gems = Action(card, screen, "Gem Offer", new Vector2(0, 420), new Vector2(640, 130), "+15 gems", manager.Gems_reward, Icons.Video, Palette.Lilac);
        UiKit.Image("Gem", gems.Transform, new Vector2(1f, 0.5f), new Vector2(-30, 0), new Vector2(80, 80), Icons.Gem, Palette.Gem);
        manager.gemReward = gems.GameObject;
        // Calls the same Restart as the retry buttons, so which level comes up is not decided
        // here. MatchAutoplay presses this button when the next entry in the play order is the
        // match, and "Renovate" otherwise.
        Action(card, screen, "Next Level", new Vector2(0, 230), new Vector2(640, 150), "Next level", screen.Restart, Icons.Next, Palette.ButtonPrimary);
        Action(card, screen, "Renovate", new Vector2(-110, 60), new Vector2(420, 130), "Renovate", screen.Next, Icons.Brush, Palette.ButtonSecondary);
        // Goes to the Home method of the manager, where the pause, failed and time over panels use
        // the one of the screen.
        Action(card, screen, "Home", new Vector2(230, 60), new Vector2(130, 130), "", manager.Home, Icons.Home, Palette.ButtonSecondary);
        return overlay;
    }

    /// <summary>
    /// Draws the winnings row for both the level complete card and the reward pop-up, so the two
    /// show the same numbers. The +8 and +7 are fixed text and do not follow the amounts that are
    /// paid out. The position counts up from the bottom edge of the parent.
    /// </summary>
    private static void Reward(Transform parent, Vector2 at)
    {
        var row = UiKit.Rect("Reward", parent, new Vector2(0.5f, 0f), at, new Vector2(600, 120)).Transform;
        UiKit.Image("Gem", row, new Vector2(0.5f, 0.5f), new Vector2(-200, 0), new Vector2(100, 100), Icons.Gem, Palette.Gem);
        UiKit.Text("Gems", row, new Vector2(0.5f, 0.5f), new Vector2(-90, 0), new Vector2(140, 100), "+8", 64f);
        UiKit.Image("Star", row, new Vector2(0.5f, 0.5f), new Vector2(90, 0), new Vector2(100, 100), Icons.Star, Palette.Star);
        UiKit.Text("Stars", row, new Vector2(0.5f, 0.5f), new Vector2(200, 0), new Vector2(140, 100), "+7", 64f);
    }

    private static GameObject RewardPopUp(Transform canvas, GamePlayUiKest screen)
    {
        var (overlay, card) = Card(canvas, "Reward Pop Up", "Reward!", 640, Palette.Star);
        card.Color = Color.White;
        // It opens over the level's card: low enough that its ribbon leaves that card's title, message and winnings whole.
        card.Rect.AnchoredPosition = new Vector2(0, -240);
        Reward(card.Transform, new Vector2(0, 330));
        // Added before the buttons because "Claim" is bound to this component's ClaimReward. It
        // receives pictures for power-ups 2, 3 and 4 only; undo has none here.
        var item = overlay.AddComponent<RewardedItem>();
        item.Powerups2Image = UiKit.Image("Magnet", card.Transform, new Vector2(0.5f, 1f), new Vector2(-150, -130), new Vector2(90, 90), Icons.Magnet);
        item.Powerups3Image = UiKit.Image("Freeze", card.Transform, new Vector2(0.5f, 1f), new Vector2(0, -130), new Vector2(90, 90), Icons.Snowflake);
        item.Powerups4Image = UiKit.Image("Shuffle", card.Transform, new Vector2(0.5f, 1f), new Vector2(150, -130), new Vector2(90, 90), Icons.Shuffle);
        Action(card, screen, "Claim", new Vector2(0, 90), new Vector2(560, 150), "Claim", item.ClaimReward, Icons.Check, Palette.ButtonPrimary);
        return overlay;
    }

    /// <summary>
    /// Builds the panel for one power-up, with the index running from 1 to 4 as in the screen's
    /// fields. Only 2 and 3, magnet and freeze, offer a video, which matches slots 1 and 2 in
    /// MatchHud with their video badge; the two conditions must be kept in step.
    /// </summary>
    private static GameObject GetMore(Transform canvas, GamePlayUiKest screen, int index, string icon, string title, string what)
    {
        var (overlay, card) = Card(canvas, "Get More " + title, title, 980, Palette.Sky);
        overlay.AddComponent<GamePauseKest>();
        var badge = UiKit.Panel("Icon Badge", card.Transform, new Vector2(0.5f, 1f), new Vector2(0, -130), new Vector2(190, 190), Palette.ButtonSecondary);
        badge.CornerRadius = 60f;
        UiKit.Image("Icon", badge.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130, 130), icon);
        Line(card, -350, what, 46f);
        // The price is read once, while the panel is built, so a later change of PowerUpsPrice
        // would not reach the caption. With a video on offer the button moves up from 230 to 380;
        // "Watch Video" then sits at 220, and with heights of 140 a gap of 20 remains.
        Action(card, screen, "Buy", new Vector2(0, index is 2 or 3 ? 380 : 230), new Vector2(600, 140), "Buy  " + screen.PowerUpsPrice, () => screen.BuyPowerUps(index), Icons.Gem, Palette.ButtonPrimary);
        if (index is 2 or 3)
        {
            Action video = index == 2 ? screen.WatchVideoPowerUps2 : screen.WatchVideoPowerUps3;
            Action(card, screen, "Watch Video", new Vector2(0, 220), new Vector2(600, 140), "Free by video", video, Icons.Video, Palette.Leaf);
        }
        // Only hides the overlay and calls nothing on the screen itself, apart from the click
        // effect. The lambda captures this call's own overlay, so each of the four panels closes
        // itself.
        Action(card, screen, "Close", new Vector2(0, 60), new Vector2(300, 120), "Close", () => overlay.SetActive(false), Icons.Close, Palette.ButtonDisabled).Back = BackRole.Close;
        return overlay;
    }

    /// <summary>
    /// A plain panel below the middle of the screen, with no dimmed overlay and no button. The
    /// player has nothing to close it with, so code that shows it through screen.NEC also has to
    /// hide it.
    /// </summary>
    private static GameObject Notice(Transform canvas)
    {
        var notice = UiKit.Panel("Not Enough Gems", canvas, new Vector2(0.5f, 0.5f), new Vector2(0, -540), new Vector2(720, 140), Palette.Pink);
        UiKit.Image("Gem", notice.Transform, new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(90, 90), Icons.Gem, Color.White);
        var text = UiKit.Text("Text", notice.Transform, new Vector2(0.5f, 0.5f), new Vector2(40, 0), new Vector2(560, 120), "Not enough gems", 52f, Color.White);
        text.Outline = true;
        notice.GameObject.SetActive(false);
        return notice.GameObject;
    }

    /// <summary>
    /// Has no button either, so it stays up until code switches screen.AdsLoadingPanel off again.
    /// </summary>
    private static GameObject AdLoading(Transform canvas)
    {
        var overlay = UiKit.Overlay("Ads Loading Panel", canvas, 0.6f);
        var label = UiKit.Text("Text", overlay.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 140), "Loading...", 64f, Color.White);
        label.Outline = true;
        overlay.GameObject.SetActive(false);
        return overlay.GameObject;
    }
}

/*
 * Builds the match display in code and ties it to the two objects that run the match. Build makes
 * three blocks on the canvas, and each helper stores the labels, images and buttons it creates in
 * fields of the screen or the manager, where later code can reach them. Clicks travel the other
 * way, since the buttons are given methods of those same two objects. Counts, timer and combo text
 * start with placeholder values, so nothing here reads the state of the game. Build returns the
 * roots of the three blocks, and everything made here hangs under one of them.
 */
namespace Game;

/// <summary>
/// The match screen's heads-up display: wallet and pause along the top, the level caption, the timer with the
/// combo bar under it, and the four power-up buttons with their count and video badges along the bottom.
/// </summary>
public static class MatchHud
{
    /// <summary>The shuffle's button, which the screen keeps no field for.</summary>
    public const string ShuffleButton = "Power Up 4";

    /// <summary>Margin under the power-up bar; the game's area already ends above the banner.</summary>
    public const float BottomMargin = 30f;

    private static readonly Color BarBack = Color.FromHex("#37474F").WithAlpha(0.18f);
    private static readonly Color ComboFill = Color.FromHex("#FFB300");

    /// <summary>Builds the display into the screen's fields and returns the parts hidden when the level is won.</summary>
    public static GameObject[] Build(Transform canvas, GamePlayUiKest screen, GameManagerKest manager)
    {
        // None of the three helpers reads a field that another one sets; they share only the
        // canvas and the screen.
        var top = TopBar(canvas, screen, manager);
        var clock = Clock(canvas, screen);
        var buttons = PowerUpBar(canvas, screen);
        return [top, clock, buttons];
    }

    private static GameObject TopBar(Transform canvas, GamePlayUiKest screen, GameManagerKest manager)
    {
        var bar = UiKit.Rect("Top Bar", canvas, new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(1040, 150)).GameObject;
        // The manager keeps a collection of gem labels, so this single counter is wrapped in one.
        // The three counters start 250 apart and are 230 wide, which leaves a gap of 20 between
        // them.
        manager.gemsCountText = [Counter(bar.Transform, "Gems", new Vector2(0, 0.5f), new Vector2(0, 0), Icons.Gem, Palette.Gem)];
        manager.starsCountText = Counter(bar.Transform, "Stars", new Vector2(0, 0.5f), new Vector2(250, 0), Icons.Star, Palette.Star);
        screen.CurrentStarText = Counter(bar.Transform, "Coins", new Vector2(0, 0.5f), new Vector2(500, 0), Icons.Coin, Palette.Sun, "Coins");
        var pause = UiKit.Button("Pause Button", bar.Transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(130, 130), "", screen.Pause, Icons.Pause, Palette.ButtonSecondary);
        // Adds a second listener for the click effect beside the action passed to UiKit.Button.
        // The other buttons of the display do the same.
        pause.AddListener(screen.ClickVfx);
        // Gives this button the back role of the screen itself; the closing buttons in MatchPanels
        // carry BackRole.Close instead.
        pause.Back = BackRole.Screen;
        // The offset of -125 from the bar's lower edge hangs the button beneath the bar. It is
        // still a child of the bar, so hiding the bar hides it too.
        var free = UiKit.Button("Free Gems", bar.Transform, new Vector2(0, 0f), new Vector2(10, -125), new Vector2(150, 110), "", manager.FreeGems_reward, Icons.Gift, Palette.Lilac);
        free.AddListener(screen.ClickVfx);
        VideoBadge(free.Transform, new Vector2(1f, 1f), new Vector2(18, 18));
        screen.FreeRewardUI = free.GameObject;
        return bar;
    }

    /// <summary>A balance pill; the match's own coins carry a caption so they are not taken for the hub's tickets.</summary>
    private static UiText Counter(Transform parent, string name, Vector2 anchor, Vector2 at, string icon, Color tint, string? caption = null)
    {
        var pill = UiKit.Panel(name, parent, anchor, at, new Vector2(230, 96));
        // Half of the height of 96, which makes the ends fully round.
        pill.CornerRadius = 48f;
        UiKit.Image("Icon", pill.Transform, new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(88, 88), icon, tint);
        if (caption != null)
        {
            // As large as the bar's other labels; the number beneath it gives up a little height for it.
            var label = UiKit.Text("Caption", pill.Transform, new Vector2(1f, 0.5f), new Vector2(-16, 23), new Vector2(136, 40), caption, 34f, tint.Shade(0.8f));
            label.Align = TextAlign.Right;
        }
        // With a caption the number moves down and shrinks to fit. The caption box reaches from 3
        // to 43 above the middle and the number box from 9 above to 43 below, so both stay inside
        // the pill's half height of 48.
        var text = caption == null
            ? UiKit.Text("Count", pill.Transform, new Vector2(1f, 0.5f), new Vector2(-16, 0), new Vector2(130, 80), "0", 50f)
            : UiKit.Text("Count", pill.Transform, new Vector2(1f, 0.5f), new Vector2(-16, -17), new Vector2(130, 52), "0", 44f);
        text.Align = TextAlign.Right;
        return text;
    }

    private static GameObject Clock(Transform canvas, GamePlayUiKest screen)
    {
        var card = UiKit.Panel("Clock", canvas, new Vector2(0.5f, 1f), new Vector2(0, -190), new Vector2(580, 250));
        // Blank until something writes to screen.CurrentLevelText.
        screen.CurrentLevelText = UiKit.Text("Level Caption", card.Transform, new Vector2(0.5f, 1f), new Vector2(0, -12), new Vector2(560, 70), "", 54f, Palette.Coral);
        UiKit.Image("Clock Icon", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(-120, 5), new Vector2(72, 72), Icons.Clock, Palette.Sky);
        screen.TimerText = UiKit.Text("Timer", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(30, 5), new Vector2(260, 90), "00:00", 72f);
        var back = UiKit.Image("Combo Bar", card.Transform, new Vector2(0.5f, 0f), new Vector2(0, 22), new Vector2(540, 52), "", BarBack);
        back.CornerRadius = 22f;
        // Has the same size as the back, so a full FillAmount covers it exactly; it starts at 0
        // and the bar looks empty.
        var fill = UiKit.Image("Combo Fill", back.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(540, 52), "", ComboFill);
        fill.CornerRadius = 22f;
        fill.FillAmount = 0f;
        screen.ComboFiller = fill;
        var combo = UiKit.Text("Combo Text", back.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520, 52), "Combo X0", 40f, Color.White);
        combo.Outline = true;
        // The animator sits on the label itself because the clips of ComboPop scale the transform
        // they run on. Code that wants the jump must set the trigger by the exact name "Animate".
        combo.GameObject.AddComponent<Animator>().Controller = ComboPop();
        screen.ComboText = combo;
        // Larger than the card of 580 by 250, so the frame stands out 30 at each side and 10 above
        // and below. The low alpha lets the timer show through the tint.
        var frozen = UiKit.Panel("Time Freeze", card.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640, 270), Palette.Sky.WithAlpha(0.35f));
        frozen.OutlineWidth = 6f;
        frozen.OutlineColor = Palette.Sky;
        UiKit.Image("Snowflake", frozen.Transform, new Vector2(1f, 1f), new Vector2(10, 10), new Vector2(90, 90), Icons.Snowflake);
        // Hidden from the start; screen.TimeFreezePanel is the handle for showing it.
        frozen.GameObject.SetActive(false);
        screen.TimeFreezePanel = frozen.GameObject;
        return card.GameObject;
    }

    /// <summary>The combo caption jumps each time the "Animate" trigger is set.</summary>
    private static AnimatorController ComboPop() => new AnimatorController()
        .State("Idle", new AnimationClip("Idle", 1f, true, static (t, _) => t.LocalScale = Vector3.One))
        .State("Pop", new AnimationClip("Pop", 0.3f, false, static (t, x) => t.LocalScale = new Vector3(1f + 0.35f * MathF.Sin(x * MathF.PI))))
        .OnTrigger("Idle", "Pop", "Animate")
        .AfterClip("Pop", "Idle");

    /// <summary>
    /// Slots count from 0, while the screen's fields and the button names count from 1, so slot 2
    /// fills the PowerUps3 fields. The shuffle's button is dropped from the returned tuple, and
    /// MatchAutoplay finds it by name instead.
    /// </summary>
    private static GameObject PowerUpBar(Transform canvas, GamePlayUiKest screen)
    {
        var bar = UiKit.Panel("Power Ups", canvas, new Vector2(0.5f, 0f), new Vector2(0, BottomMargin), new Vector2(1040, 210), Palette.Panel);
        (screen.PowerUps1Btn, screen.PowerUps1text, screen.PowerUps1AdIcon) = PowerUpButton(bar.Transform, screen, 0, Icons.Undo, screen.PowerUps1);
        (screen.PowerUps2Btn, screen.PowerUps2text, screen.PowerUps2AdIcon) = PowerUpButton(bar.Transform, screen, 1, Icons.Magnet, screen.PowerUps2);
        (screen.PowerUps3Btn, screen.PowerUps3text, screen.PowerUps3AdIcon) = PowerUpButton(bar.Transform, screen, 2, Icons.Snowflake, screen.PowerUps3);
        (_, screen.PowerUps4text, screen.PowerUps4AdIcon) = PowerUpButton(bar.Transform, screen, 3, Icons.Shuffle, screen.PowerUps4);
        return bar.GameObject;
    }

    private static (UiButton, UiText, GameObject) PowerUpButton(Transform bar, GamePlayUiKest screen, int slot, string icon, Action use)
    {
        // Centres four slots on the bar: 0 to 3 give -375, -125, 125 and 375. Buttons 172 wide
        // leave 78 between them, and the outer edges at 461 stay within the bar's half width of
        // 520. A fifth slot would need new numbers.
        var x = (slot - 1.5f) * 250f;
        // Adding the slot to the character '1' gives the digit, so slot 3 becomes "Power Up 4".
        // That must stay equal to ShuffleButton, or the search by name finds nothing.
        var button = UiKit.Button("Power Up " + (char)('1' + slot), bar, new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(172, 172), "", use, icon, Palette.ButtonSecondary);
        button.AddListener(screen.ClickVfx);
        var badge = UiKit.Panel("Count", button.Transform, new Vector2(1f, 1f), new Vector2(22, 22), new Vector2(76, 76), Palette.Coral);
        badge.CornerRadius = 38f;
        // The text component goes on the badge's own object rather than on a child, so no position
        // or size is set for it.
        var count = badge.GameObject.AddComponent<UiText>();
        count.Text = "0";
        count.FontSize = 40f;
        count.Color = Color.White;
        // With no use left the badge tells how more are had: magnet and freeze by a video, undo and shuffle only for gems.
        var ad = slot is 1 or 2
            ? VideoBadge(button.Transform, new Vector2(0, 1f), new Vector2(-22, 22))
            : Badge("Gem Badge", button.Transform, new Vector2(0, 1f), new Vector2(-22, 22), Icons.Gem, Palette.Gem, Color.White);
        // The order must match the tuples of fields in PowerUpBar: button, count, then the badge
        // for an empty stock.
        return (button, count, ad);
    }

    private static GameObject VideoBadge(Transform parent, Vector2 corner, Vector2 at) =>
        Badge("Video Badge", parent, corner, at, Icons.Video, Palette.Leaf, null);

    /// <summary>
    /// Shared by the video and gem badges. The radius of 38 is half the side, which makes a circle,
    /// and the icon of 52 leaves 12 free on each side.
    /// </summary>
    private static GameObject Badge(string name, Transform parent, Vector2 corner, Vector2 at, string icon, Color colour, Color? tint)
    {
        var badge = UiKit.Panel(name, parent, corner, at, new Vector2(76, 76), colour);
        badge.CornerRadius = 38f;
        UiKit.Image("Icon", badge.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(52, 52), icon, tint);
        return badge.GameObject;
    }
}

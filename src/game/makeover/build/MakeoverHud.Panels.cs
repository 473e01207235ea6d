/*
 * Builds the pop-over panels of a makeover scene, which start hidden. Build calls these methods
 * after it has added the UIManager component, and each one stores its root object in a UIManager
 * field and then deactivates it, so showing a panel later means activating that object rather than
 * building it again. The gem shop, completion and pause panels share Card, which puts a titled
 * card on a dimmed overlay; the other two make their own. The mainInterior flag separates the hub
 * from a room and changes texts, buttons and callbacks. Amounts shown here are captions only, as
 * the paying is left to UIManager.
 */
namespace Game;

/// <summary>The panels that pop over a makeover scene: not enough currency, ad loading, gem shop, completion, pause.</summary>
public static partial class MakeoverHud
{
    /// <summary>
    /// Used when Card gets no size, as for the gem shop and completion cards.
    /// </summary>
    private static readonly Vector2 CardSize = new(860, 1040);
    /// <summary>
    /// Has the width of CardSize but is 180 taller, to hold three switch rows, the action buttons,
    /// the keys hint and the bottom links.
    /// </summary>
    private static readonly Vector2 PauseCardSize = new(860, 1220);

    /// <summary>A short message card in the middle of the screen.</summary>
    private static void NotEnoughPanel(UIManager ui, Transform root)
    {
        var card = UiKit.Panel("Not Enough", root, Middle, new Vector2(0, 260), new Vector2(800, 200), Palette.Coral);
        card.CornerRadius = 60;
        // The message has no overlay and must not swallow taps meant for the scene beneath it.
        card.BlocksPointer = false;
        ui.notEnoughCoinsText = UiKit.Text("Message", card.Transform, Middle, Vector2.Zero, new Vector2(760, 160), "", 60f, Color.White);
        ui.notEnoughCoinsText.Outline = true;
        // The field holds the card itself because there is no overlay around it. No button here
        // closes it, so whoever activates it must also hide it.
        ui.notEnoughCoinsPanel = card.GameObject;
        card.GameObject.SetActive(false);
    }

    /// <summary>The notice shown while an interstitial is on its way.</summary>
    private static void AdsLoadingNotice(UIManager ui, Transform root)
    {
        var overlay = UiKit.Overlay("Ads Loading", root, dim: 0.55f);
        var card = UiKit.Panel("Card", overlay.Transform, Middle, Vector2.Zero, new Vector2(640, 260));
        card.CornerRadius = 60;
        UiKit.Image("Icon", card.Transform, Top, new Vector2(0, -30), new Vector2(100, 100), Icons.Video, Palette.Coral);
        UiKit.Text("Text", card.Transform, Bottom, new Vector2(0, 36), new Vector2(600, 90), "Ad is loading...", 52f);
        // Storing the overlay, not the card, lets one switch hide the dimming and the card
        // together. The notice has no close button, so the code that shows it has to take it down.
        ui.adsLoading = overlay.GameObject;
        overlay.GameObject.SetActive(false);
    }

    /// <summary>The gem offer: a video for gems (and, in the hub, the ticket exchange).</summary>
    private static void GemShop(UIManager ui, Transform root, bool mainInterior)
    {
        var card = Card("Gem Shop", root, "Need more gems?", Icons.Gem, Palette.Gem, out var overlay);
        // The click handlers capture this object directly, so they do not depend on ui.gemshop,
        // which is assigned further down.
        var shop = overlay.GameObject;
        // The 25 and 15 are plain text. They have to agree with what RewardGem and Gems_reward
        // pay, and with the "+25" and "+15" captions in TopBar.
        UiKit.Text("Offer", card, Middle, new Vector2(0, 120), new Vector2(760, 150),
            mainInterior ? "Watch a short video\nand get 25 gems" : "Watch a short video\nand get 15 gems", 50f);
        UiKit.Button("Watch", card, Middle, new Vector2(0, -100), new Vector2(560, 160), "Watch", () =>
        {
            // Closes the shop before asking for the reward, so it does not stay open over whatever
            // the reward call shows.
            shop.SetActive(false);
            if (mainInterior)
            {
                ui.RewardGem();
            }
            else
            {
                ui.Gems_reward();
            }
        }, Icons.Video, Palette.Leaf);
        // Tickets are a hub matter: TopBar also builds the ticket counter and the exchange offer
        // only there.
        if (mainInterior)
        {
            UiKit.Button("Exchange", card, Middle, new Vector2(0, -280), new Vector2(560, 140), "3 tickets = 25", () =>
            {
                shop.SetActive(false);
                ui.UseTicket();
            }, Icons.Ticket, Palette.Ticket);
        }
        CloseButton(card, () => shop.SetActive(false));
        // TopBar runs before this method, but its gem pill reads ui.gemshop at the moment of the
        // click, so the later assignment is in time.
        ui.gemshop = shop;
        shop.SetActive(false);
    }

    /// <summary>The room's completion card with its reward.</summary>
    private static void CompletePanel(UIManager ui, Transform root)
    {
        // This card gets no CloseButton, so Continue is the only way out that it offers.
        var card = Card("Level Complete", root, "Room finished!", Icons.Star, Palette.Star, out var overlay);
        UiKit.Image("Sparkle", card, Middle, new Vector2(0, 170), new Vector2(220, 220), Icons.Sparkle, Palette.Sun);
        // The two amounts are fixed captions and credit nothing; change them together with the
        // award itself.
        Reward(card, new Vector2(-150, -20), Icons.Gem, Palette.Gem, "+8");
        Reward(card, new Vector2(150, -20), Icons.Star, Palette.Star, "+7");
        UiKit.Button("Continue", card, Bottom, new Vector2(0, 90), new Vector2(560, 160), "Continue", () =>
        {
            ui.PlayButtonClickSound(0);
            ui.Home();
        }, Icons.Home, Palette.Leaf);
        ui.levelCompletePanel = overlay.GameObject;
        overlay.GameObject.SetActive(false);
    }

    /// <summary>The pause card: the three switches, resume, restart (rooms only), home, rate and privacy.</summary>
    private static void PausePanel(UIManager ui, Transform root, bool mainInterior)
    {
        var card = Card("Pause", root, "Paused", Icons.Pause, Palette.Sky, out var overlay, PauseCardSize);
        // The order is a rule for code that indexes this array: the cross is entry 0 and the check
        // mark entry 1.
        ui.soundOffOnSprites = [Icons.Close, Icons.Check];
        // Switch returns the picture inside the state badge, not the row, so UIManager can swap it
        // when the setting changes. The three rows are 140 apart and 116 high, which leaves 24
        // between them.
        ui.soundButtonImage = Switch(card, 330, Icons.SoundOn, "Sound", ui.OffSound);
        ui.musicButtonImage = Switch(card, 190, Icons.MusicOn, "Music", ui.OffMusic);
        ui.vibrationButtonImage = Switch(card, 50, Icons.VibrateOn, "Vibration", ui.OffVibrations);
        // In the hub Resume stands alone, centred and 560 wide. In a room it shares the line with
        // Restart: two 350 wide buttons centred at -190 and 190 leave a gap of 30.
        var resume = new Vector2(mainInterior ? 0 : -190, -120);
        UiKit.Button("Resume", card, Middle, resume, new Vector2(mainInterior ? 560 : 350, 140), "Resume", () => ui.LevelPause(false), Icons.Play, Palette.Leaf);
        if (!mainInterior)
        {
            UiKit.Button("Restart", card, Middle, new Vector2(190, -120), new Vector2(350, 140), "Restart", ui.Restart, Icons.Restart, Palette.ButtonPrimary);
            UiKit.Button("Home", card, Middle, new Vector2(0, -280), new Vector2(560, 130), "Home", ui.Home, Icons.Home, Palette.ButtonSecondary);
        }
        UiKit.Button("Rate", card, BottomLeft, new Vector2(70, 50), new Vector2(330, 100), "Rate us", ui.RateUS, Icons.Heart, Palette.Pink);
        UiKit.Button("Privacy", card, BottomRight, new Vector2(-70, 50), new Vector2(330, 100), "Privacy", ui.Privacypolicy, "", Palette.ButtonDisabled);
        // Goes through LevelPause(false) as Resume does, instead of merely hiding the overlay, so
        // both ways out end the pause on the same path.
        CloseButton(card, () => ui.LevelPause(false));
        UiKit.KeysHint(card, Middle, new Vector2(0, -405), camera: true);
        ui.levelPausePanel = overlay.GameObject;
        overlay.GameObject.SetActive(false);
    }

    /// <summary>A dimmed overlay with a card, a title and a round badge on top. Returns the card.</summary>
    private static Transform Card(string name, Transform root, string title, string icon, Color color, out UiPanel overlay, Vector2? size = null)
    {
        // The caller needs both objects: the overlay to show or hide the whole panel, and the
        // returned card transform as parent for its content.
        overlay = UiKit.Overlay(name, root);
        // Alpha is forced to 1 so the dimmed scene does not show through the card.
        var card = UiKit.Panel("Card", overlay.Transform, Middle, Vector2.Zero, size ?? CardSize, Palette.Panel.WithAlpha(1f));
        card.CornerRadius = 72;
        // A corner radius of half the 180 side makes the badge a circle, and the upward offset of
        // 90 lifts it over the card's top edge.
        var badge = UiKit.Panel("Badge", card.Transform, Top, new Vector2(0, 90), new Vector2(180, 180), color);
        badge.CornerRadius = 90;
        UiKit.Image("Icon", badge.Transform, Middle, Vector2.Zero, new Vector2(120, 120), icon);
        UiKit.Text("Title", card.Transform, Top, new Vector2(0, -110), new Vector2(780, 110), title, 76f);
        return card.Transform;
    }

    /// <summary>
    /// Adds the cross, pushed 20 outwards past the card's top right corner. Its BackRole.Close sets
    /// it apart from the pause button in TopBar, which has BackRole.Screen; a card built without
    /// this method has no button in the closing role.
    /// </summary>
    private static void CloseButton(Transform card, Action onClick) =>
        UiKit.Button("Close", card, TopRight, new Vector2(20, 20), new Vector2(110, 110), "", onClick, Icons.Close, Palette.Coral).Back = BackRole.Close;

    /// <summary>
    /// Draws one reward pill, using a single colour at 0.2 alpha for the background and at full
    /// strength for icon and number. At 260 wide, pills centred at -150 and 150 stay 40 apart.
    /// </summary>
    private static void Reward(Transform card, Vector2 position, string icon, Color color, string amount)
    {
        var pill = UiKit.Panel("Reward " + icon, card, Middle, position, new Vector2(260, 120), color.WithAlpha(0.2f));
        pill.CornerRadius = 60;
        pill.Shadow = false;
        UiKit.Image("Icon", pill.Transform, Left, new Vector2(20, 0), new Vector2(84, 84), icon, color);
        UiKit.Text("Amount", pill.Transform, Right, new Vector2(-30, 0), new Vector2(130, 100), amount, 62f, color);
    }

    /// <summary>One settings row: what it switches, and the on/off badge the display keeps up to date.</summary>
    private static UiImage Switch(Transform card, float y, string icon, string label, Action onClick)
    {
        var row = UiKit.Panel(label + " Switch", card, Middle, new Vector2(0, y), new Vector2(640, 116), Palette.Sky.WithAlpha(0.15f));
        row.CornerRadius = 58;
        row.Shadow = false;
        // The button sits on the row's own object, so the whole row takes the tap, not just the
        // badge. The handler has to update the badge, as nothing here does.
        row.GameObject.AddComponent<UiButton>().AddListener(onClick);
        UiKit.Image("Icon", row.Transform, Left, new Vector2(24, 0), new Vector2(80, 80), icon, Palette.Sky);
        var text = UiKit.Text("Label", row.Transform, Left, new Vector2(130, 0), new Vector2(340, 100), label, 52f);
        text.Align = TextAlign.Left;
        var state = UiKit.Panel("State", row.Transform, Right, new Vector2(-16, 0), new Vector2(92, 92), Palette.Leaf);
        state.CornerRadius = 46;
        state.Shadow = false;
        // Starts as a check mark whatever the saved setting is, so the sprite must be set from
        // that setting before the row can be relied on.
        return UiKit.Image("State Icon", state.Transform, Middle, Vector2.Zero, new Vector2(62, 62), Icons.Check);
    }
}

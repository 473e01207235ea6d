using System.Collections;
using System.Runtime.CompilerServices;
using static Game.MakeoverAutoplay;

namespace Game;

/// <summary>
/// The built-in player of the hub. After the first run it renovates the open section through the pointer: taps the
/// old items away, unlocks items with stars, buys the cheapest new look it can pay for (or keeps the old one) and
/// chooses it, and goes off to play a room when it runs out of stars.
/// </summary>
public static class HubAutoplay
{
    public const float MaxSeconds = 900f;

    /// <summary>Pause after each action, and longer after a star unlock, whose buttons show 2 s later.</summary>
    private const float Beat = 0.6f;
    private const float StarBeat = 2.6f;

    /// <summary>Stars the star button spends.</summary>
    private const int StarsPerUnlock = 3;

    public static IEnumerator Play(AutoplayBot bot)
    {
        yield return FirstRunAutoplay.Play(bot);
        var giveUpAt = Time.RealtimeSinceStartup + MaxSeconds;
        while (Time.RealtimeSinceStartup < giveUpAt)
        {
            var gm = GameManager.instance;
            var ui = UIManager.instance;
            var step = gm != null && ui != null && gm.rooms != null ? Step(bot, gm, gm.rooms, ui) : null;
            if (step == null)
            {
                yield return null;
                continue;
            }
            yield return step;
            yield return bot.Wait(gm!.starbtn ? StarBeat : Beat);
        }
    }

    private static IEnumerator? Step(AutoplayBot bot, GameManager gm, VELT_LevelHandler home, UIManager ui)
    {
        if (FoldOpenBanner(bot) is { } fold)
        {
            return fold;
        }
        if (Shown(ui.notEnoughCoinsPanel))
        {
            return null;
        }
        // Too few stars ends in the gem offer; the player turns it down and goes to earn stars in a room.
        if (Shown(ui.gemshop) && Button(ui.gemshop!, "Close").Live() is { } close)
        {
            return bot.Click(close);
        }
        var demo = TutorailState.instance != null ? TutorailState.instance.stardemo : null;
        if (Shown(demo) && Button(demo!, "GotIt").Live() is { } gotIt)
        {
            return bot.Click(gotIt);
        }
        if (Shown(ui.editableBar))
        {
            return PickLook(bot, gm, ui);
        }
        // The last section's end leaves the stage at removal with nothing left to remove; only the play button is left.
        var finished = Prefs.GetInt(VELT_Pref.CurrentSection) >= home.sections.Length;
        if (gm.CurrentState == GameState.RemoveItems && !finished)
        {
            return Settled(gm) ? TapOldItem(bot, home) : null;
        }
        if ((gm.CurrentState != GameState.EditItems && !finished) || !Settled(gm))
        {
            return null;
        }
        var ready = home.level_EditableItems.FirstOrDefault(i => i != null && !i.editableItemsData.isEditingDone && Shown(i.editableButtons));
        var button = ready != null ? VELT_ObjectsManager.EditButtonOf(ready) : null;
        if (button != null && button.ActiveInHierarchy)
        {
            return bot.TapWorld(button.Transform.Position);
        }
        if (Shown(ui.starButton) && !gm.starbtn && VELT_Pref.TotalStars() >= StarsPerUnlock)
        {
            return bot.Click(ui.starButton!.GetComponent<UiButton>()!);
        }
        if (finished && TerraceVisit(bot) is { } visit)
        {
            return visit;
        }
        // Off to a room when the stars run out, or when every section is done and only rooms are left to play.
        if (Shown(ui.playButtons) && !gm.starbtn && (VELT_Pref.TotalStars() < StarsPerUnlock || finished))
        {
            return bot.Click(ui.playButtons!.GetComponent<UiButton>()!);
        }
        return null;
    }

    // Buys the cheapest new look the wallet allows and chooses it; with too few gems it keeps the look the item has.
    private static IEnumerator? PickLook(AutoplayBot bot, GameManager gm, UIManager ui)
    {
        var item = gm.vELT_ObjectsManager;
        if (item == null)
        {
            return null;
        }
        var prices = item.editableItemsData.objectPrices;
        var name = item.itemData?.itemName ?? "";
        var owned = Enumerable.Range(0, prices.Length).Where(k => Prefs.GetInt(VELT_Pref.Key(VELT_Pref.editableItemPlacedIndex, name, k)) == 1).ToList();
        var offers = item.GetComponent<VariantOffers>();
        var affordable = Enumerable.Range(1, Math.Max(0, prices.Length - 1))
            .Where(k => prices[k] <= VELT_Pref.TotalGems() && (offers == null || !offers.IsVideo(k)))
            .OrderBy(k => prices[k])
            .ToList();
        var boughtNew = owned.Where(k => k > 0).ToList();
        if (boughtNew.Count == 0 && affordable.Count > 0)
        {
            return bot.Click(ui.buyItemButtons[affordable[0]]!.GetComponent<UiButton>()!);
        }
        var choice = boughtNew.Count > 0 ? boughtNew[0] : 0;
        var slot = ui.editableBar!.GetComponent<EditingBarSlots>()!.chooseButtons[choice];
        return slot != null ? bot.Click(slot.GetComponent<UiButton>()!) : null;
    }

    private static readonly EngineLocal<StrongBox<bool>> terraceVisited = new();

    /// <summary>
    /// Once the hub is finished the player steps out onto the terrace, once a run: the view is dragged over to the
    /// glass door until it is on screen, then the door is tapped.
    /// </summary>
    private static IEnumerator? TerraceVisit(AutoplayBot bot)
    {
        var visited = terraceVisited.Value ??= new StrongBox<bool>();
        if (visited.Value || GameObject.Find("Terrace Door").Live()?.GetComponent<Collider>().Live() is not { } door)
        {
            return null;
        }
        var at = door.Bounds.Center;
        var shown = bot.ScreenOf(at);
        if (OnScreen(bot, at) && shown.X < Input.ScreenWidth * 0.85f)
        {
            visited.Value = true;
            return bot.TapWorld(at);
        }
        var w = Input.ScreenWidth;
        var h = Input.ScreenHeight;
        return bot.Drag(new Vector2(w * 0.7f, h * 0.55f), new Vector2(w * 0.3f, h * 0.55f));
    }

    private static readonly EngineLocal<StrongBox<Vector3>> lastView = new();

    /// <summary>The view has stopped gliding, so a tap lands where the player aims.</summary>
    private static bool Settled(GameManager gm)
    {
        if (gm.smoothcamera == null)
        {
            return true;
        }
        var p = gm.smoothcamera.Transform.Position;
        var last = lastView.Value ??= new StrongBox<Vector3>();
        var still = Vector3.DistanceSquared(p, last.Value) < 1e-6f;
        last.Value = p;
        return still;
    }
}

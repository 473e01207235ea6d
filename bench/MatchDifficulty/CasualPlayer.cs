using System.Collections;
using System.Numerics;
using Game;
using Platform;

namespace MatchDifficulty;

/// <summary>
/// A seeded player who plays the match like a casual player, through the real pointer, at a pace of its own (the
/// seeds make a crowd of players, some quicker than others). It sees only what is on
/// screen: goods whose top shows (not under the interface or under other goods) and the tray. It looks a while
/// before each tap, goes for a kind the tray holds (twice, then once), else for the kind it sees most of; now and
/// then it taps a visible goods on a whim, and now and then its finger lands a little off. With the tray nearly
/// full and only new kinds in sight it spends a power-up, and it freezes the clock when time runs short.
/// </summary>
public sealed class CasualPlayer(int seed)
{
    /// <summary>Share of taps that go to any visible goods instead of the one the player meant.</summary>
    public const double WhimRate = 0.1;

    /// <summary>Share of taps whose finger lands off by up to <see cref="SlipPixels"/>.</summary>
    public const double SlipRate = 0.06;

    public const float SlipPixels = 40f;

    /// <summary>Seconds left at which the player reaches for the freeze.</summary>
    public const float FreezeWhenBelow = 20f;

    /// <summary>Spread of the players' own pace: some look twice as long as others.</summary>
    public const double PaceSpread = 0.18;

    private readonly Random random = new(seed);

    private float? pace;

    /// <summary>This player's pace, a factor on every pause: log-normal around 1, the same for the whole play.</summary>
    private float Pace => pace ??= (float)Math.Exp(PaceSpread * Math.Sqrt(-2 * Math.Log(1 - random.NextDouble())) * Math.Cos(Math.Tau * random.NextDouble()));

    public int PowerUpsUsed { get; private set; }

    public IEnumerator Play(AutoplayBot bot)
    {
        while (true)
        {
            var screen = GamePlayUiKest.instance;
            var manager = GameManagerKest.instance;
            if (screen == null || manager == null || Engine.Current.Loader.IsLoading || screen.isGamePause || manager.isItemMoving || screen.isPowerUps1Ready || screen.isPowerUps2Ready)
            {
                yield return null;
                continue;
            }
            var seen = Visible();
            yield return bot.Wait(ReactionSeconds(seen.Select(v => v.Goods.ItemId).Distinct().Count()));
            if (FreezeButton(screen) is { } freeze)
            {
                PowerUpsUsed++;
                yield return bot.Click(freeze);
                continue;
            }
            // What lay in sight before the pause may have been matched, moved or covered since.
            seen = Visible();
            var target = Choose(manager, seen);
            var newKind = target is null || !manager.objectList.Exists(g => g.GetComponent<GoodsObjectDragKest>()?.ItemId == target.Value.Goods.ItemId);
            if (newKind && manager.objectList.Count >= MatchAutoplay.CrowdedTray && MatchAutoplay.Stuck(manager, screen) is { } help)
            {
                PowerUpsUsed++;
                yield return bot.Click(help);
                yield return bot.Wait(0.5f);
                continue;
            }
            if (target is not { } pick)
            {
                // Nothing to tap in sight: the rest lies hidden, so a shuffle brings it out if there is one.
                if (Shuffle(screen) is { } shuffle)
                {
                    PowerUpsUsed++;
                    yield return bot.Click(shuffle);
                    yield return bot.Wait(0.5f);
                }
                continue;
            }
            yield return bot.Tap(Aim(bot.ScreenOf(pick.Top)));
            yield return bot.Wait(manager.cooldownTime);
        }
    }

    /// <summary>
    /// A glance and a decision: a third of a second at least, longer the more kinds are in sight (the choice among
    /// them grows with the logarithm of their number), and a spread of a casual pace, most taps 1 to 2 s apart.
    /// </summary>
    internal float ReactionSeconds(int kindsInSight) =>
        Pace * (0.35f + 0.12f * MathF.Log2(kindsInSight + 1) + (float)(0.35 * (-Math.Log(1 - random.NextDouble()) - Math.Log(1 - random.NextDouble()))));

    /// <summary>Where the finger lands when it goes for <paramref name="point"/>: there, or now and then a little off.</summary>
    internal Vector2 Aim(Vector2 point)
    {
        if (random.NextDouble() < SlipRate)
        {
            var angle = random.NextDouble() * Math.Tau;
            var off = (float)random.NextDouble() * SlipPixels;
            point += new Vector2(MathF.Cos((float)angle), MathF.Sin((float)angle)) * off;
        }
        return point;
    }

    internal readonly record struct Seen(GoodsObjectDragKest Goods, Vector3 Top);

    /// <summary>The goods whose top shows on screen and can be tapped there.</summary>
    internal static List<Seen> Visible()
    {
        var list = new List<Seen>();
        foreach (var g in GameObject.FindObjectsOfType<GoodsObjectDragKest>())
        {
            if (!g.isInteractable || g.GetComponent<BoxCollider>() is not { } box || box == null)
            {
                continue;
            }
            var top = box.Bounds.Center + new Vector3(0, box.Bounds.Extents.Y * 0.8f, 0);
            if (MatchAutoplay.Reachable(g, top))
            {
                list.Add(new Seen(g, top));
            }
        }
        return list;
    }

    internal Seen? Choose(GameManagerKest manager, List<Seen> seen)
    {
        if (seen.Count == 0)
        {
            return null;
        }
        if (random.NextDouble() < WhimRate)
        {
            return seen[random.Next(seen.Count)];
        }
        var inTray = manager.objectList.Select(g => g.GetComponent<GoodsObjectDragKest>()?.ItemId ?? -1).GroupBy(id => id).ToDictionary(k => k.Key, k => k.Count());
        var counts = seen.GroupBy(s => s.Goods.ItemId).ToDictionary(k => k.Key, k => k.Count());
        // Among equally good picks the eye lands anywhere, so ties go by chance.
        return seen
            .OrderByDescending(s => inTray.GetValueOrDefault(s.Goods.ItemId))
            .ThenByDescending(s => counts[s.Goods.ItemId])
            .ThenBy(_ => random.Next())
            .First();
    }

    private static UiButton? Shuffle(GamePlayUiKest screen)
    {
        var button = screen.GameObject.GetComponentsInChildren<UiButton>().FirstOrDefault(b => b.Name == MatchHud.ShuffleButton);
        return button != null && button.GameObject.ActiveInHierarchy && button.Interactable && Prefs.GetInt(MatchKeys.PowerUps(4)) > 0 ? button : null;
    }

    private static UiButton? FreezeButton(GamePlayUiKest screen)
    {
        var level = LevelHandlerKest.instance;
        var button = screen.PowerUps3Btn;
        if (level == null || screen.isTimeFreeze || level.CurrentTime > FreezeWhenBelow || level.IsComplete)
        {
            return null;
        }
        return button != null && button.GameObject.ActiveInHierarchy && button.Interactable && Prefs.GetInt(MatchKeys.PowerUps(3)) > 0 ? button : null;
    }
}

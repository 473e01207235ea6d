using System.Collections;

namespace Game;

/// <summary>
/// The built-in player of the match scene. It taps goods through the real pointer: first a kind the tray already
/// holds twice, then once, and a new kind only while the tray has room to spare. When only new kinds are left and
/// the tray is nearly full it spends a power-up. From the completion panel it plays on where the play order
/// goes next (the next level, or home to renovate), and it retries a lost level.
/// </summary>
public static class MatchAutoplay
{
    /// <summary>A tray this full takes no new kind while a power-up can help instead.</summary>
    public const int CrowdedTray = 5;

    public static IEnumerator Play(AutoplayBot bot)
    {
        while (true)
        {
            var screen = GamePlayUiKest.instance;
            var manager = GameManagerKest.instance;
            if (screen == null || manager == null || Engine.Current.Loader.IsLoading)
            {
                yield return null;
                continue;
            }
            if (PanelButton(screen!).Live() is { } way)
            {
                yield return bot.Click(way);
                yield return bot.Wait(0.3f);
                continue;
            }
            if (screen!.isGamePause || manager!.isItemMoving || screen.isPowerUps1Ready || screen.isPowerUps2Ready)
            {
                yield return null;
                continue;
            }
            var move = Choose(manager, screen);
            if (move.PowerUp.Live() is { } button)
            {
                yield return bot.Click(button);
            }
            else if (move.Goods.Live() is { } goods)
            {
                yield return bot.TapWorld(goods.Transform.Position);
            }
            else
            {
                yield return null;
                continue;
            }
            yield return bot.Wait(manager.cooldownTime + 0.05f);
        }
    }

    /// <summary>The button that moves on from an open panel: claim, next level, retry, or close a get-more panel.</summary>
    private static UiButton? PanelButton(GamePlayUiKest screen)
    {
        if (Open(screen._cameraSS))
        {
            return Button(screen._cameraSS!, "Claim");
        }
        if (Open(screen.LevelCompletePanel))
        {
            return Button(screen.LevelCompletePanel!, NextIsMatch() ? "Next Level" : "Renovate");
        }
        if (Open(screen.LevelFailedPanel) || Open(screen.TimeOverPanel))
        {
            return Button(Open(screen.LevelFailedPanel) ? screen.LevelFailedPanel! : screen.TimeOverPanel!, "Restart");
        }
        foreach (var panel in new[] { screen.WatchVideoPanelPowerUps1, screen.WatchVideoPanelPowerUps2, screen.WatchVideoPanelPowerUps3, screen.WatchVideoPanelPowerUps4 })
        {
            if (Open(panel))
            {
                return Button(panel!, "Close");
            }
        }
        return null;
    }

    /// <summary>True when the play order's next entry is the match again; otherwise the way on leads home to renovate.</summary>
    private static bool NextIsMatch()
    {
        var order = MakeoverContent.Current.RoomsNames;
        var next = Prefs.GetInt(VELT_Pref.CurrentRoomNumber);
        return next >= 0 && next < order.Count && order[next] == BuildList.Match;
    }

    private static bool Open(GameObject? panel) => panel != null && panel!.ActiveInHierarchy;

    private static UiButton? Button(GameObject panel, string name) =>
        panel.GetComponentsInChildren<UiButton>().FirstOrDefault(b => b.Name == name);

    private readonly record struct Move(GoodsObjectDragKest? Goods, UiButton? PowerUp);

    private static Move Choose(GameManagerKest manager, GamePlayUiKest screen)
    {
        var inTray = new Dictionary<int, int>();
        foreach (var g in manager.objectList)
        {
            if (g != null && g.GetComponent<GoodsObjectDragKest>().Live() is { } goods)
            {
                inTray[goods.ItemId] = inTray.GetValueOrDefault(goods.ItemId) + 1;
            }
        }
        var onTable = GameObject.FindObjectsOfType<GoodsObjectDragKest>().Where(g => g.isInteractable && Reachable(g)).ToList();
        var best = onTable
            .OrderByDescending(g => inTray.GetValueOrDefault(g.ItemId))
            .ThenByDescending(g => onTable.Count(o => o.ItemId == g.ItemId))
            .ThenByDescending(g => g.Transform.Position.Y)
            .FirstOrDefault();
        var newKind = best != null && !inTray.ContainsKey(best.ItemId);
        if ((best == null || newKind) && manager.objectList.Count >= CrowdedTray && Stuck(manager, screen).Live() is { } help)
        {
            return new Move(null, help);
        }
        return new Move(best, null);
    }

    /// <summary>A power-up that gets a nearly full tray out of trouble, if one is ready to use.</summary>
    public static UiButton? Stuck(GameManagerKest manager, GamePlayUiKest screen)
    {
        if (Usable(screen.PowerUps2Btn, 2) && manager.objectList.Count < 6)
        {
            return screen.PowerUps2Btn;
        }
        if (Usable(screen.PowerUps1Btn, 1))
        {
            return screen.PowerUps1Btn;
        }
        // The shuffle may bring a goods of a kind in the tray out from under the others.
        var shuffle = screen.GameObject.GetComponentsInChildren<UiButton>().FirstOrDefault(b => b.Name == MatchHud.ShuffleButton);
        return Usable(shuffle, 4) ? shuffle : null;
    }

    private static bool Usable(UiButton? button, int index) =>
        button != null && button!.GameObject.ActiveInHierarchy && button.Interactable && Prefs.GetInt(MatchKeys.PowerUps(index)) > 0;

    /// <summary>True when a press at the goods' screen point lands on the goods itself, not on the interface or on goods lying over it.</summary>
    public static bool Reachable(GoodsObjectDragKest goods) => Reachable(goods, goods.Transform.Position);

    /// <summary>True when a press at the screen point of <paramref name="at"/> lands on the goods itself.</summary>
    public static bool Reachable(GoodsObjectDragKest goods, Vector3 at)
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            return false;
        }
        var p = camera.WorldToScreenPoint(at);
        var point = new Vector2(p.X, p.Y);
        if (Engine.Current.Ui.HitTest(point) != null)
        {
            return false;
        }
        return Physics.Raycast(camera.ScreenPointToRay(point), out var hit) && hit.Collider.GameObject == goods.GameObject;
    }
}

using Platform;

namespace Game.Tests;

/// <summary>
/// The game's match scene in a headless host, with the store prepared before the scene starts. Helpers reach the
/// scene's controllers and play through the real pointer.
/// </summary>
internal sealed class MatchFixture : IDisposable
{
    public MatchFixture(Action? prepare = null, bool autoplay = false, int seed = 11)
    {
        Host = new HeadlessHost(new EngineOptions { Seed = seed });
        if (autoplay)
        {
            Host.Engine.Autoplay = new AutoplayBot(Host.Engine);
        }
        GameSetup.Configure(Host.Engine);
        prepare?.Invoke();
        Host.LoadScene(BuildList.Match);
    }

    public HeadlessHost Host { get; }

    public static LevelHandlerKest Level => LevelHandlerKest.instance!;

    public static GameManagerKest Tray => GameManagerKest.instance!;

    public static GamePlayUiKest Screen => GamePlayUiKest.instance!;

    /// <summary>Prepares the store of a player past the tutorial, at a level.</summary>
    public static Action Played(int level = 0) => () =>
    {
        Prefs.SetInt(MatchKeys.Tutorial, 1);
        Prefs.SetInt(MatchKeys.powertutorial, 1);
        Prefs.SetInt(MatchKeys.CurrentLevel, level);
    };

    /// <summary>Goods of one kind still on the table.</summary>
    public static List<GoodsObjectDragKest> OnTable(int kind) =>
        GameObject.FindObjectsOfType<GoodsObjectDragKest>().Where(g => g.isInteractable && g.ItemId == kind).ToList();

    /// <summary>The kinds in the tray, in slot order.</summary>
    public static int[] TrayKinds => Tray.objectList.Select(g => g.GetComponent<GoodsObjectDragKest>()!.ItemId).ToArray();

    /// <summary>Taps a goods item through the pointer and lets the cooldown pass.</summary>
    public void Tap(GoodsObjectDragKest goods)
    {
        Host.Tap(goods.GameObject);
        Host.RunSeconds(0.6f);
    }

    public void Dispose() => Host.Dispose();
}

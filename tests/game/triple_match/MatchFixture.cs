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

    /// <summary>
    /// Hands a goods item to its tap handler (wherever it lies) and runs until it has landed and whatever its
    /// landing started (a merge, the slide back) is over.
    /// </summary>
    public void Pick(GoodsObjectDragKest goods)
    {
        goods.ItemClick();
        Host.RunSeconds(1.1f);
    }

    /// <summary>The kinds on the table with at least <paramref name="atLeast"/> goods each, most plentiful first.</summary>
    public static List<int> KindsOnTable(int atLeast = 3) =>
        GameObject.FindObjectsOfType<GoodsObjectDragKest>().Where(g => g.isInteractable)
            .GroupBy(g => g.ItemId).Where(k => k.Count() >= atLeast).OrderByDescending(k => k.Count()).ThenBy(k => k.Key)
            .Select(k => k.Key).ToList();

    /// <summary>Picks one goods of each kind, in order.</summary>
    public void PickKinds(params int[] kinds)
    {
        foreach (var kind in kinds)
        {
            Pick(OnTable(kind)[0]);
        }
    }

    public bool Logged(string line) => Host.Engine.Log.Lines.Any(l => l.Text == line);

    /// <summary>Failures the engine caught in game code.</summary>
    public IEnumerable<string> Failures => Host.Engine.Log.Lines.Where(l => l.Level == LogLevel.Error && l.Text.Contains("Exception", StringComparison.Ordinal)).Select(l => l.Text);

    public void Dispose() => Host.Dispose();
}

using System.Globalization;

namespace Game;

/// <summary>
/// The level half of the match scene: lays out the tutorial or a generated level, keeps the goods still in play,
/// counts the matched ones and runs the countdown that only a freeze or an emptied table stops.
/// </summary>
public sealed class LevelHandlerKest : Component
{
    private static readonly EngineLocal<LevelHandlerKest> current = new();

    /// <summary>The match scene's level handler; one per engine.</summary>
    public static LevelHandlerKest? instance
    {
        get => current.Value;
        set => current.Value = value;
    }

    public PrefabItem[] ItemsPrefabs = [];
    public float radius;
    public Transform[] ItemPivot = [];

    /// <summary>The table's felt: goods start over it, clear of the rails and gates.</summary>
    public Bounds Felt;
    public int LevelReward;
    public int[] LevelSize = [];
    public float[] LevelTime = [];
    public float CurrentTime;
    public int TotalGroup;
    public int ItemComplete;
    public int CurrentLevel;
    public List<GameObject> AllItemsInLevel = new();
    public GameObject? TutorialLevel;
    public GameObject[] TutorialHand = [];
    public GameObject[] TutoriaItems = [];
    public GameObject[] TutorialInstruction = [];
    public int CurrentTutorialHand;
    public GameObject[] _door = [];

    private int shownSeconds = -1;

    /// <summary>True once every goods of the level has been matched.</summary>
    public bool IsComplete => TotalGroup > 0 && ItemComplete >= TotalGroup * 3;

    protected override void OnCreated() => instance = this;

    protected override void OnStarted()
    {
        if (Prefs.GetInt(MatchKeys.Tutorial) != 0)
        {
            CurrentLevel = Math.Max(0, Prefs.GetInt(MatchKeys.CurrentLevel));
            CurrentTime = LevelTime[ConfiguredLevel(CurrentLevel)];
            GenerateLevels();
        }
        else
        {
            TotalGroup = 2;
            TutorialStart();
        }
        Log.Info("Level Number " + CurrentLevel.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The configured level that a level number plays. Numbers past the last configured level replay the later
    /// half of the configured ones in turn, so the player keeps meeting the harder layouts.
    /// </summary>
    public int ConfiguredLevel(int level)
    {
        var count = Math.Min(LevelSize.Length, Math.Min(LevelTime.Length, ItemsPrefabs.Length));
        if (level < count)
        {
            return Math.Max(0, level);
        }
        var half = count / 2;
        return half + (level - count) % (count - half);
    }

    public void TutorialStart()
    {
        TutorialLevel.Live()?.SetActive(true);
        Invoke(ShowTutorialHand, 0.5f);
    }

    public void ShowTutorialHand()
    {
        if (CurrentTutorialHand > TutoriaItems.Length - 1)
        {
            HideTutorialGuides();
        }
        else
        {
            if (TutoriaItems[CurrentTutorialHand].Live()?.GetComponent<GoodsObjectDragKest>().Live() is { } goods)
            {
                goods.isInteractable = true;
            }
            HideTutorialGuides();
            Show(TutorialHand, CurrentTutorialHand);
            Show(TutorialInstruction, CurrentTutorialHand);
            CurrentTutorialHand++;
        }
        Invoke(hidedoor, 1.5f);
    }

    private void HideTutorialGuides()
    {
        foreach (var o in TutorialHand)
        {
            o.Live()?.SetActive(false);
        }
        foreach (var o in TutorialInstruction)
        {
            o.Live()?.SetActive(false);
        }
    }

    private static void Show(GameObject[] objects, int step)
    {
        if (step < objects.Length)
        {
            objects[step].Live()?.SetActive(true);
        }
    }

    public void GenerateLevels()
    {
        var configured = ConfiguredLevel(CurrentLevel);
        TotalGroup = LevelSize[configured] / 3;
        var templates = ItemsPrefabs[configured].Items;
        Log.Info("Item Length " + templates.Length.ToString(CultureInfo.InvariantCulture));
        for (var group = 0; group < TotalGroup; group++)
        {
            var template = templates[GameRandom.Range(0, templates.Length)];
            for (var k = 0; k < 3; k++)
            {
                var clone = template.Clone(RandomPos(RandomPivot().Position), RandomPivot().Rotation);
                clone.SetActive(true);
                AllItemsInLevel.Add(clone);
            }
        }
        ShuffleList(AllItemsInLevel);
        for (var i = 0; i < AllItemsInLevel.Count; i++)
        {
            var goods = AllItemsInLevel[i];
            goods.Transform.Position = LowestClearDrop(goods, i);
            // A small tilt so goods dropped on goods roll off into a heap instead of standing as a tower.
            goods.Transform.Rotation *= Quaternion.CreateFromYawPitchRoll(0, GameRandom.Range(-0.35f, 0.35f), GameRandom.Range(-0.35f, 0.35f));
        }
        Invoke(hidedoor, 3f);
    }

    /// <summary>Scatter points tried per goods item; the lowest clear one wins, so a big level piles up evenly.</summary>
    private const int DropTries = 12;

    /// <summary>
    /// A scatter point for a goods item that keeps it clear of the goods placed before it: lifted above any it would
    /// start inside, the lowest of a few tries. A big level so starts as layers that fall and settle into heaps.
    /// </summary>
    private Vector3 LowestClearDrop(GameObject goods, int placedCount)
    {
        var best = Vector3.Zero;
        for (var t = 0; t < DropTries; t++)
        {
            var at = ClearOfOthers(goods, OnFelt(goods, RandomPos(RandomPivot().Position)), placedCount);
            if (t == 0 || at.Y < best.Y)
            {
                best = at;
            }
        }
        return best;
    }

    /// <summary>
    /// Keeps a scatter point far enough inside the rails for the goods to start over the felt, not in a rail or a
    /// gate that would shove it about.
    /// </summary>
    private Vector3 OnFelt(GameObject goods, Vector3 at)
    {
        var reach = Reach(goods);
        var x = Math.Clamp(at.X, Felt.Min.X + reach, Felt.Max.X - reach);
        var z = Math.Clamp(at.Z, Felt.Min.Z + reach, Felt.Max.Z - reach);
        return new Vector3(x, at.Y, z);
    }

    /// <summary>Lifts a scatter point until the goods' ball is clear of every goods placed before it.</summary>
    private Vector3 ClearOfOthers(GameObject goods, Vector3 at, int placedCount)
    {
        const float Gap = 0.02f;
        var reach = Reach(goods);
        var moved = true;
        while (moved)
        {
            moved = false;
            for (var j = 0; j < placedCount; j++)
            {
                var other = AllItemsInLevel[j];
                var p = other.Transform.Position;
                var apart = reach + Reach(other) + Gap;
                var across = new Vector2(p.X - at.X, p.Z - at.Z).LengthSquared();
                if (across >= apart * apart || Vector3.DistanceSquared(p, at) >= apart * apart)
                {
                    continue;
                }
                at.Y = p.Y + MathF.Sqrt(apart * apart - across) + 0.001f;
                moved = true;
            }
        }
        return at;
    }

    /// <summary>Half the diagonal of the goods' box: the ball it fills however it is turned.</summary>
    private static float Reach(GameObject goods) => (goods.GetComponent<BoxCollider>().Live()?.Size.Length() ?? 1f) / 2;

    private Transform RandomPivot() => ItemPivot[GameRandom.Range(0, ItemPivot.Length)];

    public void hidedoor()
    {
        foreach (var door in _door)
        {
            door.Live()?.SetActive(false);
        }
    }

    /// <summary>Fisher–Yates: every order equally likely.</summary>
    public static void ShuffleList<T>(List<T> list)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = GameRandom.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    public Vector3 RandomPos(Vector3 centerPosition)
    {
        var angle = GameRandom.Range(0f, MathF.Tau);
        return new Vector3(centerPosition.X + radius * MathF.Cos(angle), centerPosition.Y, centerPosition.Z + radius * MathF.Sin(angle));
    }

    public void Shuffle()
    {
        if (GamePlayUiKest.instance.Live() is { } screen)
        {
            screen.PowerUps4();
        }
    }

    protected override void OnFrame()
    {
        if (GamePlayUiKest.instance.Live() is not { } screen)
        {
            return;
        }
        if (CurrentTime > 0)
        {
            // The last goods left the table in time: the level is won, its triples only have to land.
            if (screen!.isTimeFreeze || TableIsEmpty())
            {
                return;
            }
            CurrentTime -= Time.DeltaTime;
            UpdateTimerDisplay(CurrentTime);
        }
        else
        {
            CurrentTime = 0;
            UpdateTimerDisplay(0);
            screen!.isGamePause = true;
            screen.TimeOverPanel.Live()?.SetActive(true);
        }
    }

    /// <summary>True when every goods still in play sits in the tray or flies there.</summary>
    private bool TableIsEmpty()
    {
        if (GameManagerKest.instance.Live() is not { } tray || AllItemsInLevel.Count == 0)
        {
            return false;
        }
        foreach (var goods in AllItemsInLevel)
        {
            if (!tray.objectList.Contains(goods))
            {
                return false;
            }
        }
        return true;
    }

    public void UpdateTimerDisplay(float timeInSeconds)
    {
        var t = MathF.Max(0f, timeInSeconds);
        var whole = (int)MathF.Floor(t);
        if (whole == shownSeconds || GamePlayUiKest.instance.Live() is not { } screen || screen.TimerText == null)
        {
            return;
        }
        shownSeconds = whole;
        screen.TimerText!.Text = TimerText(t);
    }

    /// <summary>Minutes and seconds, two digits each: 75.9 s reads "01:15".</summary>
    public static string TimerText(float timeInSeconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", MathF.Floor(timeInSeconds / 60f), MathF.Floor(timeInSeconds % 60f));
}

/*
 * Turns the two JSON files of the match game into one checked object that other code reads through
 * Current. Read loads the goods first, because the tutorial steps and the levels refer to goods by
 * name and are checked against those names. ContentCheck is given the file name once and then an
 * entry label with each check. The private records at the end only mirror the JSON, and Read and
 * ReadGoods turn them into GoodsKind, TutorialStep and MatchLevel. The constructor is private, so
 * an instance is made only at the end of Read.
 */
namespace Game;

/// <summary>
/// The authored data of the match game: the goods kinds (content/match/goods.json, each naming its model in
/// content/models) and the tutorial layout and configured levels (content/match/levels.json). Checked when loaded;
/// a fault names the file, the entry and the problem.
/// </summary>
public sealed class MatchContent
{
    /// <summary>
    /// Relative to the content folder; the same text also labels the checks made on this file.
    /// </summary>
    public const string GoodsFile = "match/goods.json";
    public const string LevelsFile = "match/levels.json";

    /// <summary>The tutorial is won after two triples (Tutorial keys in the store).</summary>
    public const int TutorialSteps = 6;

    /// <summary>
    /// Stores what it is given without checking or copying, so the values must have been through
    /// the checks in Read.
    /// </summary>
    private MatchContent(IReadOnlyList<GoodsKind> goods, float radius, float tutorialTime, IReadOnlyList<TutorialStep> tutorial, IReadOnlyList<MatchLevel> levels)
    {
        Goods = goods;
        Radius = radius;
        TutorialTime = tutorialTime;
        Tutorial = tutorial;
        Levels = levels;
    }

    /// <summary>
    /// In file order. ReadGoods asks for at least three kinds, with no id or name repeated.
    /// </summary>
    public IReadOnlyList<GoodsKind> Goods { get; }

    /// <summary>Distance from a pivot at which goods are scattered.</summary>
    public float Radius { get; }

    public float TutorialTime { get; }

    /// <summary>
    /// In file order. The kinds come in whole triples, so six steps are either two kinds three
    /// times each or one kind six times.
    /// </summary>
    public IReadOnlyList<TutorialStep> Tutorial { get; }

    public IReadOnlyList<MatchLevel> Levels { get; }

    /// <summary>
    /// Compares names exactly, case included, and throws InvalidOperationException when none
    /// matches.
    /// </summary>
    public GoodsKind Kind(string name) => Goods.First(g => g.Name == name);

    /// <summary>The match content of the engine's content folder, read and checked when the game started.</summary>
    public static MatchContent Current => GameContent.Current.Match;

    /// <summary>Reads and checks the files of a folder.</summary>
    public static MatchContent Read(string contentDir)
    {
        var goods = ReadGoods(contentDir);
        var file = ContentReader.Read<LevelsDocument>(contentDir, LevelsFile);
        var c = new ContentCheck(LevelsFile);
        c.Positive(file.radius, "radius");
        // Ordinal comparison makes "Pear" and "pear" different names, in line with the exact match
        // in Kind.
        var names = goods.Select(g => g.Name).ToHashSet(StringComparer.Ordinal);
        c.That(file.tutorial.time > 0, "tutorial", "time must be above 0");
        var steps = new List<TutorialStep>();
        for (var i = 0; i < file.tutorial.steps.Count; i++)
        {
            var s = file.tutorial.steps[i];
            var entry = $"tutorial.steps[{i}]";
            c.That(names.Contains(s.kind), entry, $"unknown goods kind \"{s.kind}\"");
            c.NotEmpty(s.caption, entry + ".caption");
            steps.Add(new TutorialStep(s.kind, c.Vector(s.at, entry + ".at"), s.caption));
        }
        c.That(steps.Count == TutorialSteps, "tutorial.steps", $"needs {TutorialSteps} steps, has {steps.Count}");
        // Finds the first kind whose steps do not divide by three. With four steps of one kind and
        // two of another the total of six passes the check above, but 4 % 3 is 1, so the first
        // kind is reported. The result is null when the groups are whole, hence the ?. in the
        // message.
        var uneven = steps.GroupBy(s => s.Kind).FirstOrDefault(g => g.Count() % 3 != 0);
        c.That(uneven is null, "tutorial.steps", $"\"{uneven?.Key}\" appears {uneven?.Count()} times; each kind must make whole triples");
        var levels = new List<MatchLevel>();
        for (var i = 0; i < file.levels.Count; i++)
        {
            var l = file.levels[i];
            var entry = $"levels[{i}]";
            c.That(l.goods >= 3, entry, $"goods must be at least 3, is {l.goods}");
            c.That(l.time > 0, entry, "time must be above 0");
            c.That(l.kinds.Count > 0, entry, "kinds is empty");
            // FirstOrDefault gives null when no name is unknown, which is what the check below
            // looks for. A kind listed twice passes.
            var unknown = l.kinds.FirstOrDefault(k => !names.Contains(k));
            c.That(unknown is null, entry, $"unknown goods kind \"{unknown}\"");
            levels.Add(new MatchLevel(l.goods, l.time, l.kinds));
        }
        c.That(levels.Count > 0, "levels", "no level is configured");
        return new MatchContent(goods, file.radius, file.tutorial.time, steps, levels);
    }

    /// <summary>
    /// Compares each entry only with those already in the list, so of two entries sharing an id or
    /// a name the later one is reported.
    /// </summary>
    private static List<GoodsKind> ReadGoods(string contentDir)
    {
        var file = ContentReader.Read<GoodsDocument>(contentDir, GoodsFile);
        var models = ModelShelf.Of(contentDir);
        var c = new ContentCheck(GoodsFile);
        var list = new List<GoodsKind>();
        for (var i = 0; i < file.goods.Count; i++)
        {
            var g = file.goods[i];
            c.NotEmpty(g.name, $"goods[{i}].name");
            var entry = $"goods[{i}] \"{g.name}\"";
            // The id becomes ItemId on the built goods, and MatchAutoplay counts the tray by it,
            // so two kinds with one id would be counted as the same kind.
            c.That(!list.Exists(k => k.Id == g.id), entry, $"id {g.id} is used twice");
            c.That(!list.Exists(k => k.Name == g.name), entry, "the name is used twice");
            var size = c.Size(g.size, entry + " size");
            c.That(models.Has(g.model), entry, $"unknown model \"{g.model}\"");
            list.Add(new GoodsKind(g.id, g.name, size, g.model));
        }
        c.That(list.Count >= 3, "goods", $"needs at least 3 kinds, has {list.Count}");
        return list;
    }

    // The files as they stand in content/match.
    private sealed record GoodsDocument
    {
        /// <summary>
        /// Starts as an empty list rather than null, so the loop and the count check in ReadGoods
        /// can run on it as it stands.
        /// </summary>
        public List<GoodsEntry> goods { get; init; } = [];
    }

    private sealed record GoodsEntry
    {
        public int id { get; init; }
        public string name { get; init; } = "";
        public float[] size { get; init; } = [];
        public string model { get; init; } = "";
    }

    private sealed record LevelsDocument
    {
        public float radius { get; init; }
        /// <summary>
        /// The default entry has a time of 0 and no steps, so a tutorial left unset does not meet
        /// the checks in Read.
        /// </summary>
        public TutorialEntry tutorial { get; init; } = new();
        public List<LevelEntry> levels { get; init; } = [];
    }

    private sealed record TutorialEntry
    {
        public float time { get; init; }
        public List<StepEntry> steps { get; init; } = [];
    }

    private sealed record StepEntry
    {
        public string kind { get; init; } = "";
        public float[] at { get; init; } = [];
        public string caption { get; init; } = "";
    }

    private sealed record LevelEntry
    {
        public int goods { get; init; }
        public float time { get; init; }
        public List<string> kinds { get; init; } = [];
    }
}

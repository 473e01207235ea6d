using System.Globalization;
using System.Text.Json;

namespace Game;

/// <summary>
/// The authored data of the match game: the goods kinds (content/match/goods.json) and the tutorial layout and
/// configured levels (content/match/levels.json). Checked when loaded; a fault names the file, the entry and the
/// problem.
/// </summary>
public sealed class MatchContent
{
    public const string GoodsFile = "match/goods.json";
    public const string LevelsFile = "match/levels.json";

    /// <summary>The tutorial is won after two triples (Tutorial keys in the store).</summary>
    public const int TutorialSteps = 6;

    private static readonly Dictionary<string, MatchContent> Cache = new(StringComparer.Ordinal);

    private MatchContent(IReadOnlyList<GoodsKind> goods, float radius, float tutorialTime, IReadOnlyList<TutorialStep> tutorial, IReadOnlyList<MatchLevel> levels)
    {
        Goods = goods;
        Radius = radius;
        TutorialTime = tutorialTime;
        Tutorial = tutorial;
        Levels = levels;
    }

    public IReadOnlyList<GoodsKind> Goods { get; }

    /// <summary>Distance from a pivot at which goods are scattered.</summary>
    public float Radius { get; }

    public float TutorialTime { get; }

    public IReadOnlyList<TutorialStep> Tutorial { get; }

    public IReadOnlyList<MatchLevel> Levels { get; }

    public GoodsKind Kind(string name) => Goods.First(g => g.Name == name);

    /// <summary>The content of a folder, read once per run.</summary>
    public static MatchContent Load(string contentDir)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(contentDir, out var content))
            {
                content = Read(contentDir);
                Cache[contentDir] = content;
            }
            return content;
        }
    }

    /// <summary>Reads and checks the files of a folder.</summary>
    public static MatchContent Read(string contentDir)
    {
        var goods = ReadGoods(contentDir);
        using var doc = Open(contentDir, LevelsFile);
        var root = doc.RootElement;
        var radius = Number(root, "radius", LevelsFile, "radius");
        if (radius <= 0)
        {
            throw new ContentException(LevelsFile, "radius", "must be above 0");
        }
        var names = goods.Select(g => g.Name).ToHashSet(StringComparer.Ordinal);
        var tutorial = Child(root, "tutorial", LevelsFile, "tutorial");
        var tutorialTime = Number(tutorial, "time", LevelsFile, "tutorial");
        if (tutorialTime <= 0)
        {
            throw new ContentException(LevelsFile, "tutorial", "time must be above 0");
        }
        var steps = new List<TutorialStep>();
        var i = 0;
        foreach (var s in Array(tutorial, "steps", LevelsFile, "tutorial"))
        {
            var entry = $"tutorial.steps[{i++}]";
            var kind = Text(s, "kind", LevelsFile, entry);
            if (!names.Contains(kind))
            {
                throw new ContentException(LevelsFile, entry, $"unknown goods kind \"{kind}\"");
            }
            steps.Add(new TutorialStep(kind, Vec(s, "at", LevelsFile, entry), Text(s, "caption", LevelsFile, entry)));
        }
        if (steps.Count != TutorialSteps)
        {
            throw new ContentException(LevelsFile, "tutorial.steps", $"needs {TutorialSteps} steps, has {steps.Count}");
        }
        var uneven = steps.GroupBy(s => s.Kind).FirstOrDefault(g => g.Count() % 3 != 0);
        if (uneven is not null)
        {
            throw new ContentException(LevelsFile, "tutorial.steps", $"\"{uneven.Key}\" appears {uneven.Count()} times; each kind must make whole triples");
        }
        var levels = new List<MatchLevel>();
        i = 0;
        foreach (var l in Array(root, "levels", LevelsFile, "levels"))
        {
            var entry = $"levels[{i++}]";
            var count = (int)Number(l, "goods", LevelsFile, entry);
            if (count < 3)
            {
                throw new ContentException(LevelsFile, entry, $"goods must be at least 3, is {count}");
            }
            var time = Number(l, "time", LevelsFile, entry);
            if (time <= 0)
            {
                throw new ContentException(LevelsFile, entry, "time must be above 0");
            }
            var kinds = new List<string>();
            foreach (var k in Array(l, "kinds", LevelsFile, entry))
            {
                var kind = k.ValueKind == JsonValueKind.String ? k.GetString()! : "";
                if (!names.Contains(kind))
                {
                    throw new ContentException(LevelsFile, entry, $"unknown goods kind \"{kind}\"");
                }
                kinds.Add(kind);
            }
            if (kinds.Count == 0)
            {
                throw new ContentException(LevelsFile, entry, "kinds is empty");
            }
            levels.Add(new MatchLevel(count, time, kinds));
        }
        if (levels.Count == 0)
        {
            throw new ContentException(LevelsFile, "levels", "no level is configured");
        }
        return new MatchContent(goods, radius, tutorialTime, steps, levels);
    }

    private static List<GoodsKind> ReadGoods(string contentDir)
    {
        using var doc = Open(contentDir, GoodsFile);
        var list = new List<GoodsKind>();
        var i = 0;
        foreach (var g in Array(doc.RootElement, "goods", GoodsFile, "goods"))
        {
            var entry = $"goods[{i++}]";
            var id = (int)Number(g, "id", GoodsFile, entry);
            var name = Text(g, "name", GoodsFile, entry);
            entry = $"goods[{i - 1}] \"{name}\"";
            if (list.Exists(k => k.Id == id))
            {
                throw new ContentException(GoodsFile, entry, $"id {id} is used twice");
            }
            if (list.Exists(k => k.Name == name))
            {
                throw new ContentException(GoodsFile, entry, "the name is used twice");
            }
            var size = Vec(g, "size", GoodsFile, entry);
            if (size.X <= 0 || size.Y <= 0 || size.Z <= 0)
            {
                throw new ContentException(GoodsFile, entry, "size must be above 0 on every axis");
            }
            var parts = new List<GoodsPart>();
            var j = 0;
            foreach (var p in Array(g, "parts", GoodsFile, entry))
            {
                var partEntry = $"{entry} parts[{j++}]";
                var shapeName = Text(p, "shape", GoodsFile, partEntry);
                if (!Enum.TryParse<MeshShape>(shapeName, ignoreCase: false, out var shape))
                {
                    throw new ContentException(GoodsFile, partEntry, $"unknown shape \"{shapeName}\"");
                }
                var turn = p.TryGetProperty("turn", out _) ? Vec(p, "turn", GoodsFile, partEntry) : Vector3.Zero;
                parts.Add(new GoodsPart(shape, Vec(p, "at", GoodsFile, partEntry), Vec(p, "size", GoodsFile, partEntry), Hex(p, "color", GoodsFile, partEntry), turn));
            }
            if (parts.Count == 0)
            {
                throw new ContentException(GoodsFile, entry, "has no parts");
            }
            list.Add(new GoodsKind(id, name, size, parts));
        }
        if (list.Count < 3)
        {
            throw new ContentException(GoodsFile, "goods", $"needs at least 3 kinds, has {list.Count}");
        }
        return list;
    }

    private static JsonDocument Open(string contentDir, string file)
    {
        var path = Path.Combine(contentDir, file);
        if (!File.Exists(path))
        {
            throw new ContentException(file, "(file)", "is missing");
        }
        try
        {
            return JsonDocument.Parse(File.ReadAllText(path));
        }
        catch (JsonException ex)
        {
            throw new ContentException(file, $"line {ex.LineNumber + 1}", "is not valid JSON: " + ex.Message);
        }
    }

    private static JsonElement Child(JsonElement e, string name, string file, string entry)
    {
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty(name, out var value))
        {
            throw new ContentException(file, entry, $"\"{name}\" is missing");
        }
        return value;
    }

    private static JsonElement.ArrayEnumerator Array(JsonElement e, string name, string file, string entry)
    {
        var value = Child(e, name, file, entry);
        if (value.ValueKind != JsonValueKind.Array)
        {
            throw new ContentException(file, entry, $"\"{name}\" must be a list");
        }
        return value.EnumerateArray();
    }

    private static float Number(JsonElement e, string name, string file, string entry)
    {
        var value = Child(e, name, file, entry);
        if (value.ValueKind != JsonValueKind.Number)
        {
            throw new ContentException(file, entry, $"\"{name}\" must be a number");
        }
        return value.GetSingle();
    }

    private static string Text(JsonElement e, string name, string file, string entry)
    {
        var value = Child(e, name, file, entry);
        if (value.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(value.GetString()))
        {
            throw new ContentException(file, entry, $"\"{name}\" must be a non-empty text");
        }
        return value.GetString()!;
    }

    private static Vector3 Vec(JsonElement e, string name, string file, string entry)
    {
        var value = Child(e, name, file, entry);
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 3 || value.EnumerateArray().Any(v => v.ValueKind != JsonValueKind.Number))
        {
            throw new ContentException(file, entry, $"\"{name}\" must be three numbers");
        }
        return new Vector3(value[0].GetSingle(), value[1].GetSingle(), value[2].GetSingle());
    }

    private static Color Hex(JsonElement e, string name, string file, string entry)
    {
        var text = Text(e, name, file, entry);
        if (text.Length != 7 || text[0] != '#' || !int.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _))
        {
            throw new ContentException(file, entry, $"\"{name}\" must be a colour like #FF8A65, is \"{text}\"");
        }
        return Color.FromHex(text);
    }
}

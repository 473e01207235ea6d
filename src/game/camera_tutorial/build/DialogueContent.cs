using System.Text.Json;

namespace Game;

/// <summary>The character's name and her dialogue lists, read from content/dialogue.json and checked on load.</summary>
public sealed class DialogueContent
{
    public const string File = "dialogue.json";

    /// <summary>Longest line that still fits the speech bubble.</summary>
    public const int MaxLineLength = 90;

    private DialogueContent(string speaker, List<DialogueList> lists)
    {
        Speaker = speaker;
        Lists = lists;
    }

    public string Speaker { get; }

    public List<DialogueList> Lists { get; }

    /// <summary>The dialogue of the engine's content folder.</summary>
    public static DialogueContent Load() => Load(Engine.Current.ContentDir);

    /// <summary>Reads and checks the dialogue file of a content folder.</summary>
    public static DialogueContent Load(string folder)
    {
        var path = Path.Combine(folder, File);
        if (!System.IO.File.Exists(path))
        {
            throw new ContentException(File, "(file)", "is missing from " + folder);
        }
        JsonElement root;
        try
        {
            using var doc = JsonDocument.Parse(System.IO.File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            root = doc.RootElement.Clone();
        }
        catch (JsonException e)
        {
            throw new ContentException(File, "(file)", "is not valid JSON: " + e.Message);
        }
        return Parse(root);
    }

    /// <summary>Checks an already parsed dialogue document.</summary>
    public static DialogueContent Parse(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new ContentException(File, "(root)", "must be an object with \"speaker\" and \"lists\"");
        }
        foreach (var p in root.EnumerateObject())
        {
            if (p.Name is not ("speaker" or "lists"))
            {
                throw new ContentException(File, p.Name, "is not a dialogue setting (expected \"speaker\" and \"lists\")");
            }
        }
        var speaker = Text(root, "speaker", "speaker");
        if (!root.TryGetProperty("lists", out var lists) || lists.ValueKind != JsonValueKind.Array || lists.GetArrayLength() == 0)
        {
            throw new ContentException(File, "lists", "needs at least one list of lines");
        }
        var result = new List<DialogueList>();
        var n = 0;
        foreach (var list in lists.EnumerateArray())
        {
            n++;
            var entry = $"lists[{n}]";
            if (list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
            {
                throw new ContentException(File, entry, "must be a list of at least one line");
            }
            var lines = new DialogueList();
            var k = 0;
            foreach (var line in list.EnumerateArray())
            {
                k++;
                lines.dialogues.Add(Line(line, $"{entry}[{k}]"));
            }
            result.Add(lines);
        }
        return new DialogueContent(speaker, result);
    }

    private static string Text(JsonElement root, string name, string entry)
    {
        if (!root.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(v.GetString()))
        {
            throw new ContentException(File, entry, "needs a name");
        }
        return v.GetString()!.Trim();
    }

    private static string Line(JsonElement line, string entry)
    {
        if (line.ValueKind != JsonValueKind.String)
        {
            throw new ContentException(File, entry, "a line must be text");
        }
        var text = line.GetString()!.Trim();
        if (text.Length == 0)
        {
            throw new ContentException(File, entry, "a line must not be empty");
        }
        if (text.Length > MaxLineLength)
        {
            throw new ContentException(File, entry, $"is {text.Length} characters; a line fits the bubble up to {MaxLineLength}");
        }
        return text;
    }
}

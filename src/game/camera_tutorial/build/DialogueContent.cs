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

    /// <summary>The dialogue of the engine's content folder, read and checked when the game started.</summary>
    public static DialogueContent Current => GameContent.Current.Dialogue;

    /// <summary>Reads and checks the dialogue file of a content folder.</summary>
    public static DialogueContent Load(string folder) => From(ContentReader.Read<DialogueFile>(folder, File));

    /// <summary>Reads and checks dialogue text as if it stood in the dialogue file.</summary>
    public static DialogueContent Parse(string json) => From(ContentReader.Parse<DialogueFile>(File, json));

    private static DialogueContent From(DialogueFile file)
    {
        var c = new ContentCheck(File);
        c.That(!string.IsNullOrWhiteSpace(file.speaker), "speaker", "needs a name");
        c.AtLeast(file.lists.Count, 1, "lists", "needs at least one list of lines");
        var result = new List<DialogueList>();
        for (var n = 0; n < file.lists.Count; n++)
        {
            var entry = $"lists[{n}]";
            c.AtLeast(file.lists[n].Count, 1, entry, "must be a list of at least one line");
            var lines = new DialogueList();
            for (var k = 0; k < file.lists[n].Count; k++)
            {
                var text = file.lists[n][k].Trim();
                c.That(text.Length > 0, $"{entry}[{k}]", "a line must not be empty");
                c.That(text.Length <= MaxLineLength, $"{entry}[{k}]", $"is {text.Length} characters; a line fits the bubble up to {MaxLineLength}");
                lines.dialogues.Add(text);
            }
            result.Add(lines);
        }
        return new DialogueContent(file.speaker.Trim(), result);
    }

    private sealed record DialogueFile
    {
        public string speaker { get; init; } = "";
        public List<List<string>> lists { get; init; } = [];
    }
}

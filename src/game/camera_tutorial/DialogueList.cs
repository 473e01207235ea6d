namespace Game;

/// <summary>One dialogue list: the lines the character says in a row, one per press of the next button.</summary>
public sealed class DialogueList
{
    public List<string> dialogues = new();
}

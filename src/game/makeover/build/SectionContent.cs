namespace Game;

/// <summary>One section of the hub with its view and the character's spot.</summary>
public sealed record SectionContent
{
    public string name { get; init; } = "";
    public ViewPoint camera { get; init; } = new();
    public float[] character { get; init; } = [];
    /// <summary>Where the padlock picture floats while the section is locked.</summary>
    public float[] lockAt { get; init; } = [];
    public List<OldItemContent> oldItems { get; init; } = [];
    public List<EditableContent> editables { get; init; } = [];
}

namespace Game;

/// <summary>The hub: one big room whose sections open one after another.</summary>
public sealed record HubContent
{
    public string scene { get; init; } = "";
    public RoomShellContent shell { get; init; } = new();
    public ViewPoint camera { get; init; } = new();
    public float[] spawnPoint { get; init; } = [];
    public List<float[]> carPath { get; init; } = [];
    public DecorContent? terraceDoor { get; init; }
    public List<SectionContent> sections { get; init; } = [];
    public List<DecorContent> decor { get; init; } = [];
}

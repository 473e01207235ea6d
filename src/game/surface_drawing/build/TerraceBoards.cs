namespace Game;

/// <summary>The deck's boards: a model whose parts are the boards in the order they are laid, and the pause between two.</summary>
public sealed record TerraceBoards
{
    public string Model { get; init; } = "";
    public float DelayBetweenTiles { get; init; } = 0.2f;
}

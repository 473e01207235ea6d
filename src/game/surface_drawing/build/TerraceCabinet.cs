namespace Game;

/// <summary>
/// A garden cabinet on the house wall: its model, where it stands, what its shut doors do to what hangs inside
/// ("hides" it, or "swallows" what is hung in while they shut), and the model's parts that hang on its pegboard.
/// </summary>
public sealed record TerraceCabinet
{
    public const string Hides = "hides";
    public const string Swallows = "swallows";

    public string Name { get; init; } = "";
    public string Model { get; init; } = "";
    public float[] At { get; init; } = [];
    public string Inside { get; init; } = Hides;
    public List<string> Hangs { get; init; } = [];
}

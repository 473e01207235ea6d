namespace Game;

/// <summary>The delivery box: its flaps open one per tap, then it hands out the new items one at a time.</summary>
public sealed record DeliveryBoxContent
{
    public float[] at { get; init; } = [];
    public int flaps { get; init; } = 2;
    public List<NewItemContent> items { get; init; } = [];
}

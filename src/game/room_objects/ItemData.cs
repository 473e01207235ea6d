namespace Game;

/// <summary>
/// The identity of one makeover item, shared by every object of that item. Stored keys of the item are a fixed
/// prefix followed by <see cref="itemName"/>.
/// </summary>
public sealed class ItemData
{
    public ItemType itemType;
    public string itemName = "";
}

namespace Game;

/// <summary>What kind of makeover item an asset describes; shown to authors only, nothing branches on it.</summary>
public enum ItemType
{
    IsTrashItem = 0,
    IsRemoveableItem = 1,
    IsEditableItem = 2,
}

namespace Game;

/// <summary>The physics layers of the makeover scenes and the masks the drag controller casts against.</summary>
public static class SceneLayers
{
    public const int PlacedPart = 0;
    public const int Floor = 8;
    public const int Held = 9;
    public const int TrashTarget = 10;
    public const int OldItemHandle = 11;
    public const int EditButton = 12;
    public const int DeliveryBox = 13;
    public const int Surface = 14;
    public const int PlacedItem = 16;
    public const int StackBase = 17;
    public const int EditTarget = 19;

    /// <summary>What the hover ray looks for: never the held object's own layer.</summary>
    public static int MovementPlane => Physics.LayerMask(Floor, TrashTarget, OldItemHandle, EditButton, DeliveryBox, Surface, StackBase, EditTarget);

    /// <summary>What a held new item must not touch: the box it waits on, and items already placed.</summary>
    public static int Avoid => Physics.LayerMask(DeliveryBox, PlacedItem, StackBase);

    public static int Placement => Physics.LayerMask(Surface);
}

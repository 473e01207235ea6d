namespace Game;

/// <summary>
/// The layer masks the makeover scenes give their drag controller, over the layers with a fixed meaning
/// (<see cref="VELT_DragAndDrop"/>), and the layer the scenes put placement surfaces on.
/// </summary>
public static class SceneLayers
{
    /// <summary>Placement surfaces: any free layer; the controller finds them through its placement mask.</summary>
    public const int Surface = 14;

    /// <summary>What the hover ray looks for: never the held object's own layer.</summary>
    public static int MovementPlane => Physics.LayerMask(
        VELT_DragAndDrop.FloorLayer, VELT_DragAndDrop.TrashBoxLayer, VELT_DragAndDrop.OldItemLayer, VELT_DragAndDrop.EditButtonLayer,
        VELT_DragAndDrop.DeliveryBoxLayer, Surface, VELT_DragAndDrop.StackBaseLayer, VELT_DragAndDrop.EditTargetLayer);

    /// <summary>What a held new item must not touch: the box it waits on, and items already placed.</summary>
    public static int Avoid => Physics.LayerMask(VELT_DragAndDrop.DeliveryBoxLayer, VELT_DragAndDrop.PlacedItemLayer, VELT_DragAndDrop.StackBaseLayer);

    /// <summary>Where a held new item follows the finger: the surfaces, and the bare floor between them.</summary>
    public static int Placement => Physics.LayerMask(Surface, VELT_DragAndDrop.FloorLayer);
}

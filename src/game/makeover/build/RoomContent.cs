namespace Game;

// The authored makeover content as it stands in content/rooms/*.json and content/hub.json. Positions are metres in
// the room's own frame: the floor is y = 0, the room is centred on the origin, the camera looks in from -z.

/// <summary>A room scene: trash, old items, editable items, the delivery box and its places.</summary>
public sealed record RoomContent
{
    public string scene { get; init; } = "";
    public RoomShellContent shell { get; init; } = new();
    public ViewPoint camera { get; init; } = new();
    public List<ViewPoint> cameraPoints { get; init; } = [];
    public List<TrashContent> trash { get; init; } = [];
    public float[] trashBox { get; init; } = [];
    public List<OldItemContent> oldItems { get; init; } = [];
    public List<EditableContent> editables { get; init; } = [];
    public DeliveryBoxContent deliveryBox { get; init; } = new();
    public List<SurfaceContent> surfaces { get; init; } = [];
    public List<DrawerContent> drawers { get; init; } = [];
    public GiftBoxContent? giftBox { get; init; }
    public List<DecorContent> decor { get; init; } = [];
}

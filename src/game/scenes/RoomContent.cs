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

/// <summary>Floor, walls and colours of a room.</summary>
public sealed record RoomShellContent
{
    /// <summary>Floor size (x, z).</summary>
    public float[] size { get; init; } = [8, 8];
    public float wallHeight { get; init; } = 3f;
    /// <summary>Which sides carry a wall: "back", "left", "right".</summary>
    public List<string> walls { get; init; } = [];
    public string wallColor { get; init; } = "#F4E9DC";
    public string floorColor { get; init; } = "#C89F7A";
    /// <summary>Euler angles of the daylight.</summary>
    public float[] sun { get; init; } = [50, -35, 0];
}

/// <summary>A camera pose: where it stands and what it looks at.</summary>
public sealed record ViewPoint
{
    public float[] position { get; init; } = [];
    public float[] lookAt { get; init; } = [];
}

/// <summary>A model from the library with an optional main colour.</summary>
public record ModelContent
{
    public string model { get; init; } = "";
    public string? color { get; init; }
}

/// <summary>A model standing somewhere, turned about the vertical axis.</summary>
public record PlacedModelContent : ModelContent
{
    public float[] at { get; init; } = [];
    public float turn { get; init; }
}

/// <summary>Decoration that is only looked at (windows, frames, plants).</summary>
public sealed record DecorContent : PlacedModelContent;

/// <summary>A piece of trash lying on the floor (x, z).</summary>
public sealed record TrashContent : PlacedModelContent;

/// <summary>An old item: removed with a tap, its look flies off along <see cref="fly"/>.</summary>
public sealed record OldItemContent : PlacedModelContent
{
    public string? itemName { get; init; }
    public float[] fly { get; init; } = [0, 1, 0];
}

/// <summary>An item whose look the player chooses in the editing bar.</summary>
public sealed record EditableContent
{
    public string? itemName { get; init; }
    public float[] at { get; init; } = [];
    public float turn { get; init; }
    /// <summary>Height of the floating edit button above the item.</summary>
    public float buttonHeight { get; init; } = 1.8f;
    /// <summary>The looks are floors: a new one is laid tile by tile when it is shown.</summary>
    public bool tiled { get; init; }
    public List<VariantContent> variants { get; init; } = [];
}

/// <summary>One look of an editable item with its gem price; a video one is unlocked by a rewarded video.</summary>
public sealed record VariantContent : ModelContent
{
    public int? price { get; init; }
    public bool video { get; init; }
    /// <summary>Worn look (the item as it stands before the makeover).</summary>
    public bool worn { get; init; }
}

/// <summary>The delivery box: its flaps open one per tap, then it hands out the new items one at a time.</summary>
public sealed record DeliveryBoxContent
{
    public float[] at { get; init; } = [];
    public int flaps { get; init; } = 2;
    public List<NewItemContent> items { get; init; } = [];
}

/// <summary>A new item delivered by the box.</summary>
public sealed record NewItemContent : ModelContent
{
    public bool stackable { get; init; }
}

/// <summary>
/// A surface new items are placed on, authored as its grid: the first cell (the surface's minimum corner, where an
/// item stands) and the number of cells along x and z, one metre apart.
/// </summary>
public sealed record SurfaceContent
{
    public string name { get; init; } = "";
    public float[] cell { get; init; } = [];
    public int[] cells { get; init; } = [1, 1];
    /// <summary>Placed items become children of the surface.</summary>
    public bool keepsItems { get; init; }
}

/// <summary>
/// A chest of drawers or a cupboard: pressing its drawer (it slides) or door (it swings) opens it, and the place
/// inside becomes a placement surface while it is open.
/// </summary>
public sealed record DrawerContent : PlacedModelContent
{
    /// <summary>"slide" (a drawer) or "swing" (a door).</summary>
    public string motion { get; init; } = "slide";
}

/// <summary>A gift box opened by a rewarded video; inside is a model.</summary>
public sealed record GiftBoxContent : PlacedModelContent
{
    public string reward { get; init; } = "";
}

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

namespace Game;

/// <summary>
/// The makeover's authored content: the play order, the hub and every room scene, read from content/ and checked
/// as a whole when loaded, so a bad entry stops the game at start-up with a clear message instead of later in play.
/// </summary>
public sealed class MakeoverContent
{
    public const string OrderFile = "makeover.json";
    public const string HubFile = "hub.json";
    public const string RoomsFolder = "rooms";

    private MakeoverContent(IReadOnlyList<string> roomsNames, HubContent hub, IReadOnlyDictionary<string, RoomContent> rooms)
    {
        RoomsNames = roomsNames;
        Hub = hub;
        Rooms = rooms;
    }

    /// <summary>Scene names in play order: room scenes interleaved with the match scene.</summary>
    public IReadOnlyList<string> RoomsNames { get; }

    public HubContent Hub { get; }

    /// <summary>Room scenes by scene name.</summary>
    public IReadOnlyDictionary<string, RoomContent> Rooms { get; }

    /// <summary>The makeover content of the engine's content folder, read and checked when the game started.</summary>
    public static MakeoverContent Current => GameContent.Current.Makeover;

    /// <summary>The room of a scene; a scene with no room file is a content error.</summary>
    public RoomContent Room(string scene) =>
        Rooms.TryGetValue(scene, out var room)
            ? room
            : throw new ContentException(RoomsFolder, scene, "no room file has this scene name");

    /// <summary>Reads and checks every makeover file of a content folder.</summary>
    public static MakeoverContent Load(string folder)
    {
        var order = ContentReader.Read<PlayOrder>(folder, OrderFile);
        var hub = ContentReader.Read<HubContent>(folder, HubFile);
        var rooms = new Dictionary<string, RoomContent>(StringComparer.Ordinal);
        var names = new ItemNames();
        var models = ModelShelf.Of(folder);
        new MakeoverCheck(new ContentCheck(HubFile), names, models).Hub(hub);
        var roomDir = Path.Combine(folder, RoomsFolder);
        var files = Directory.Exists(roomDir) ? Directory.GetFiles(roomDir, "*.json").Order(StringComparer.Ordinal).ToList() : [];
        foreach (var path in files)
        {
            var file = RoomsFolder + "/" + Path.GetFileName(path);
            var room = ContentReader.Read<RoomContent>(folder, file);
            new MakeoverCheck(new ContentCheck(file), names, models).Room(room);
            if (!rooms.TryAdd(room.scene, room))
            {
                throw new ContentException(file, "scene", $"\"{room.scene}\" has a room file already");
            }
        }
        CheckOrder(order, rooms);
        return new MakeoverContent(order.roomsNames, hub, rooms);
    }

    private static void CheckOrder(PlayOrder order, Dictionary<string, RoomContent> rooms)
    {
        if (order.roomsNames.Count == 0)
        {
            throw new ContentException(OrderFile, "roomsNames", "the play order is empty");
        }
        for (var i = 0; i < order.roomsNames.Count; i++)
        {
            var name = order.roomsNames[i];
            if (name != BuildList.Match && !rooms.ContainsKey(name))
            {
                throw new ContentException(OrderFile, $"roomsNames[{i}]", $"\"{name}\" is neither a room scene nor the match scene");
            }
        }
    }

    private sealed record PlayOrder
    {
        public List<string> roomsNames { get; init; } = [];
    }
}

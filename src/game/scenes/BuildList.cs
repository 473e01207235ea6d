namespace Game;

/// <summary>The scenes of the game in build order. Index 0 starts the game; index 4 is the match scene.</summary>
public static class BuildList
{
    public const string Startup = "Startup";
    public const string Hub = "Main Scene";
    public const string Tutorial = "Tutorial";
    public const string Bedroom = "Bedroom";
    public const string Match = "GoodsMatch";
    public const string Kitchen = "Kitchen";
    public const string Bathroom = "Bathroom";
    public const string Terrace = "Terrace";
    public const string AdsTesting = "AdsTesting";
    public const string GpScene = "gpscene";
    public const string LuckyWheel = "LuckyWheel";
    public const string Showcase = "Showcase";

    /// <summary>
    /// The fixed scenes, then every other room of the content in play order (a room the order leaves out, by name),
    /// so a room is added by its file alone.
    /// </summary>
    public static IReadOnlyList<SceneDefinition> Create(MakeoverContent makeover)
    {
        var list = Fixed();
        var known = list.Select(s => s.Name).ToHashSet(StringComparer.Ordinal);
        var rooms = makeover.RoomsNames.Concat(makeover.Rooms.Keys.Order(StringComparer.Ordinal)).Distinct(StringComparer.Ordinal);
        foreach (var room in rooms.Where(r => makeover.Rooms.ContainsKey(r) && known.Add(r)))
        {
            list.Add(new(room, SceneKind.Room, RoomScene.Builder(room)));
        }
        return list;
    }

    private static List<SceneDefinition> Fixed() =>
    [
        new(Startup, SceneKind.Startup, StartupScene.Build),
        new(Hub, SceneKind.Hub, HubScene.Build),
        new(Tutorial, SceneKind.Room, RoomScene.Builder(Tutorial)),
        new(Bedroom, SceneKind.Room, RoomScene.Builder(Bedroom)),
        new(Match, SceneKind.Match, MatchScene.Build),
        new(Kitchen, SceneKind.Room, RoomScene.Builder(Kitchen)),
        new(Bathroom, SceneKind.Room, RoomScene.Builder(Bathroom)),
        new(Terrace, SceneKind.Decoration, TerraceScene.Build),
        new(AdsTesting, SceneKind.Test, AdsTestingScene.Build),
        new(GpScene, SceneKind.Other, GameplayTestScene.Build),
        new(LuckyWheel, SceneKind.Other, LuckyWheelScene.Build),
        new(Showcase, SceneKind.Test, ShowcaseScene.Build),
    ];
}

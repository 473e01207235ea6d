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

    public static IReadOnlyList<SceneDefinition> Create() =>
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

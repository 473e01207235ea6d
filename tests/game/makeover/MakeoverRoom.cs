using System.Globalization;
using System.Numerics;
using Platform;

namespace Game.Tests;

/// <summary>
/// A small room built by the game's own room builder from a small room file: some trash and the trash box, two old
/// items, two editable items, a delivery box with some new items (handed out of the box unless told otherwise), a
/// table top to place them on and, if asked, a gift box and a cupboard. The play order is this room, then <see cref="Next"/>. <c>configure</c> runs after the
/// build, before the scene starts.
/// </summary>
internal sealed class MakeoverRoom : IDisposable
{
    /// <summary>The room after this one in the play order, where a test goes to leave the room.</summary>
    public const string Next = BuildList.Bedroom;

    /// <summary>A scene with no room in it, where a test goes to leave the room for good.</summary>
    public const string Elsewhere = BuildList.GpScene;

    /// <summary>What the remote settings and the ad services write at error level as news, in every scene.</summary>
    private static readonly string[] ServiceNews = ["RemoteConfig configured", "Fetching data", "Fetch completed", "Remote data loaded", "OnRevenue "];

    private static readonly string[] TrashModels = ["CrumpledPaper", "SodaCan", "BananaPeel", "Sock", "PizzaBox"];
    /// <summary>The models of the delivered items in turn; the first two stack.</summary>
    private static readonly string[] ItemModels = ["SideTable", "BookStack", "TableLamp", "PottedPlant", "PictureFrame"];

    /// <summary>The first cell of the room's one surface, a table top a metre up; its cells run 4 along x and 3 along z.</summary>
    public static readonly Vector3 FirstCell = new(1, 1, 1);

    private readonly ContentCopy content = new();
    public readonly HeadlessHost Host;
    public GameManager Manager = null!;
    public VELT_DragAndDrop Dnd = null!;
    public PremiumBox? Gift;
    public UIManager Ui = null!;
    public VELT_LevelHandler Room = null!;
    public GameObject TrashBox = null!;
    public Transform DropPoint = null!;
    public VELT_ObjectsManager TrashBoxItem = null!;
    public List<GameObject> Trash = new();
    public List<GameObject> OldItems = new();
    public List<VELT_ObjectsManager> OldItemHolders = new();
    public List<VELT_ObjectsManager> Editables = new();
    public VELT_ObjectsManager SpawnBox = null!;
    public List<GameObject> NewItems = new();
    public List<Transform> Places = new();

    public MakeoverRoom(int trash = 2, int newItems = 2, EngineOptions? options = null, Action<MakeoverRoom>? configure = null,
        int flaps = 2, bool handOut = true, bool gift = false, bool surfaceKeepsItems = false, bool cupboard = false)
    {
        content.Write("makeover.json", $$"""{ "roomsNames": ["{{BuildList.Tutorial}}", "{{Next}}"] }""");
        content.Write("rooms/tutorial.json", RoomFile(trash, newItems, flaps, gift, surfaceKeepsItems, cupboard));
        Host = SceneHost.FromContent(content, GameSetup.Configure, BuildList.Tutorial, options, () =>
        {
            LookUp();
            configure?.Invoke(this);
        });
        if (!handOut)
        {
            return;
        }
        // The delivered items come out of the box as a tap on its last flap brings them.
        SpawnBox.SpawnPlacementItems();
        NewItems.AddRange(Room.finalLevelPlacementItems);
        var surface = Manager.vELT_DragAndDrop!.levelPlacementColliders[0].Transform;
        for (var i = 0; i < NewItems.Count; i++)
        {
            Places.Add(SceneKit.Empty("Place " + i, surface, new Vector3(i * 0.5f, 0, 0)).Transform);
        }
    }

    private static string RoomFile(int trash, int newItems, int flaps, bool gift, bool keepsItems, bool cupboard)
    {
        var pieces = Enumerable.Range(0, trash).Select(i =>
            $$"""{ "model": "{{TrashModels[i % TrashModels.Length]}}", "at": [{{Num(-2 + i * 0.6f)}}, -0.5] }""");
        var items = Enumerable.Range(0, newItems).Select(i => $$"""{ "model": "{{ItemModels[i % ItemModels.Length]}}", "stackable": {{(i < 2 ? "true" : "false")}} }""");
        return $$"""
            {
              "scene": "{{BuildList.Tutorial}}",
              "shell": { "size": [8, 8], "walls": ["back"], "wallColor": "#F4E9DC", "floorColor": "#C89F7A", "souvenirs": [-2, 2.3], "sun": [50, -35, 0] },
              "camera": { "position": [0, 9.0, -9.0], "lookAt": [0, 0.2, 1.4] },
              "cameraPoints": [ { "position": [0, 8.4, -8.2], "lookAt": [0, 0.2, 1.2] } ],
              "trash": [ {{string.Join(", ", pieces)}} ],
              "trashBox": [3.0, 0.0],
              "oldItems": [
                { "itemName": "FixtureChair", "model": "Chair", "at": [0, 0, 2.0], "fly": [0, 1, 0] },
                { "itemName": "FixtureLamp", "model": "FloorLamp", "at": [1.5, 0, 2.0], "fly": [0, 1, 0] }
              ],
              "editables": [
                {
                  "itemName": "FixtureSofa", "at": [-2.0, 0, 3.0], "buttonHeight": 1.7,
                  "variants": [ { "model": "SofaBox", "color": "#9E9A94", "price": 0 }, { "model": "SofaLow", "color": "#26A69A", "price": 0 } ]
                },
                {
                  "itemName": "FixtureRug", "at": [-1.0, 0, 1.0], "buttonHeight": 0.9,
                  "variants": [ { "model": "RugPlain", "color": "#B0A79C", "price": 0 }, { "model": "RugStripes", "color": "#4FC3F7", "price": 0 } ]
                }
              ],
              "deliveryBox": { "at": [0, 0, -2.0], "flaps": {{flaps}}, "items": [ {{string.Join(", ", items)}} ] },
              {{(cupboard ? "\"drawers\": [ { \"model\": \"Cupboard\", \"at\": [-3.0, 0, -2.5], \"motion\": \"swing\" } ]," : "")}}
              {{(gift ? "\"giftBox\": { \"model\": \"GiftBox\", \"at\": [-3.0, 0, 0.5], \"reward\": \"Teddy\" }," : "")}}
              "surfaces": [ { "name": "Table", "cell": [{{Num(FirstCell.X)}}, {{Num(FirstCell.Y)}}, {{Num(FirstCell.Z)}}], "cells": [4, 3], "keepsItems": {{(keepsItems ? "true" : "false")}} } ]
            }
            """;
    }

    private static string Num(float value) => value.ToString(CultureInfo.InvariantCulture);

    private void LookUp()
    {
        Manager = GameObject.FindObjectOfType<GameManager>()!;
        Dnd = Manager.vELT_DragAndDrop!;
        Gift = GameObject.FindObjectOfType<PremiumBox>(includeInactive: true);
        Ui = GameObject.FindObjectOfType<UIManager>()!;
        Room = Manager.rooms!;
        TrashBox = Room.trashBox!;
        TrashBoxItem = TrashBox.GetComponent<VELT_ObjectsManager>()!;
        DropPoint = TrashBoxItem.objPlacedPosition!;
        Trash.AddRange(Room.trashObjects);
        OldItems.AddRange(Room.removeItem);
        OldItemHolders.AddRange(OldItems.Select(o => o.Transform.Parent!.GetComponent<VELT_ObjectsManager>()!));
        Editables.AddRange(Room.level_EditableItems);
        SpawnBox = Room.SpawnBox!;
    }

    /// <summary>The removal prop of an old item: the worn look that flies off.</summary>
    public Transform RemovalProp(int i) => OldItemHolders[i].removeProbTransform!;

    /// <summary>Drops a trash piece on the trash box.</summary>
    public void DropTrash(int i) =>
        Manager.SetObjectPosition(Trash[i].Transform, null, DropPoint, Vector3.Zero, GameState.TrashWork);

    /// <summary>Taps an old item away, as the drag controller does.</summary>
    public void Remove(int i) =>
        Manager.SetObjectPosition(OldItems[i].Transform, RemovalProp(i), null, OldItemHolders[i].removeProbDirection, GameState.RemoveItems);

    /// <summary>Places a new item on its place.</summary>
    public void Place(int i) =>
        Manager.SetObjectPosition(NewItems[i].Transform, null, Places[i], Vector3.Zero, GameState.StartPlacemest);

    /// <summary>Finishes editing an item and closes its bar.</summary>
    public void Edit(int i)
    {
        Editables[i].editableItemsData.isEditingDone = true;
        Manager.CheckState(null, null, GameState.isEditing);
    }

    /// <summary>
    /// Puts the room in a stage as the stage switch leaves it: the removals shown, the edit buttons shown, or the
    /// delivery box (and the gift box it brings) come and settled.
    /// </summary>
    public void Stage(GameState stage)
    {
        Manager.CurrentState = stage;
        switch (stage)
        {
            case GameState.RemoveItems:
                Room.removeItem.ForEach(o => o.SetActive(true));
                break;
            case GameState.EditItems:
                Room.editableItemButtonParent!.SetActive(true);
                break;
            case GameState.BoxOpenning:
                SpawnBox.GameObject.SetActive(true);
                Gift?.GameObject.SetActive(true);
                break;
        }
        // What comes in has time to land.
        Host.RunSeconds(3f);
    }

    public Vector2 At(GameObject go) => Host.ScreenPointOf(go);

    public Vector2 At(Vector3 world) => Host.ScreenPointOf(world);

    /// <summary>Presses at a screen point and holds it long enough for physics steps to see the held object.</summary>
    public void Press(Vector2 screen)
    {
        Host.Press(screen);
        Host.Step(2);
    }

    public void Tap(GameObject go)
    {
        Press(At(go));
        Host.Release();
    }

    /// <summary>Brings the delivery box and taps it until an item waits on it; the item presented.</summary>
    public GameObject PresentItem()
    {
        Stage(GameState.BoxOpenning);
        for (var i = 0; i <= SpawnBox.boxFoldable.Length; i++)
        {
            Tap(SpawnBox.GameObject);
        }
        return Room.finalLevelPlacementItems[0];
    }

    public void RunMs(int milliseconds) => Host.RunSeconds(milliseconds / 1000f);

    public string Percent => Ui.ProgressText!.Text;

    /// <summary>The errors logged so far, less the services' news.</summary>
    public IEnumerable<string> Errors => Host.Engine.Log.Lines
        .Where(l => l.Level == LogLevel.Error && !ServiceNews.Any(n => l.Text.StartsWith(n, StringComparison.Ordinal)))
        .Select(l => l.Text);

    public void Dispose()
    {
        Host.Dispose();
        content.Dispose();
    }
}

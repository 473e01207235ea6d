/*
 * Assembles a small hub scene in code and keeps direct references to its pieces, so tests can act
 * on them without searching. The constructor registers the scenes and loads "Room", which runs
 * Build; Build makes the display, the level handler, the boxes and items, and last the manager
 * that ties them together. The public fields are filled along the way and are ready once the
 * constructor returns. The handler gets copies of the lists, so the fields keep every piece even
 * after the game takes one out of its own. Whoever creates the room disposes it, and the host with
 * it.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

/// <summary>
/// A small main interior for the hub's stage machine, built by hand: two trash pieces and a trash box, two old items,
/// two editable items and a delivery box with two new items, under a real hub display. Options shape the scene before
/// it is built. Rooms are tested on the real builder instead (<see cref="MakeoverRoom"/>); the hub's sections are set
/// by the tests themselves (<see cref="HubSections"/>).
/// </summary>
internal sealed class HubRoom : IDisposable
{
    public readonly HeadlessHost Host;
    /// <summary>
    /// Null until Build has run, which happens inside the constructor's load of "Room".
    /// </summary>
    public GameManager Manager = null!;
    public UIManager Ui = null!;
    public VELT_LevelHandler Room = null!;
    public GameObject TrashBox = null!;
    public Transform DropPoint = null!;
    public VELT_ObjectsManager TrashBoxItem = null!;
    public List<GameObject> Trash = new();
    public List<GameObject> OldItems = new();
    public List<GameObject> RemovalProps = new();
    public List<VELT_ObjectsManager> Editables = new();
    public VELT_ObjectsManager SpawnBox = null!;
    public List<GameObject> NewItems = new();
    public List<Transform> Places = new();

    /// <summary>
    /// One number for trash pieces and delivered items alike, so the lists and the totals given to
    /// the game stay in step.
    /// </summary>
    private const int Pieces = 2;

    /// <summary>
    /// The configure callback is not run here but at the end of Build, when the fields it may want
    /// to change are set.
    /// </summary>
    public HubRoom(bool withAds = false, bool withSound = false, EngineOptions? options = null, Action<HubRoom>? configure = null)
    {
        Host = new HeadlessHost(options);
        Host.Engine.Scenes.SetBuildList(
        [
            new SceneDefinition("Room", SceneKind.Room, () => Build(withAds, configure)),
            new SceneDefinition("Other", SceneKind.Other, () => { }),
            new SceneDefinition(BuildList.Hub, SceneKind.Hub, () => { }),
            new SceneDefinition("Boot", SceneKind.Startup, () => SoundManagerSetup.Build()),
        ]);
        if (withSound)
        {
            // The sound manager comes from start-up and outlives it, as in the game.
            Host.LoadScene("Boot");
        }
        Host.LoadScene("Room");
    }

    private void Build(bool withAds, Action<HubRoom>? configure)
    {
        SceneKit.Camera(new Vector3(0, 6, -8), Vector3.Zero);
        if (withAds)
        {
            // Without this component the scene has no ad manager of its own, so tests about ads
            // have to ask for it.
            SceneKit.Empty("Ads").AddComponent<MaxAdManager>();
        }

        Ui = MakeoverHud.Build(mainInterior: true);
        // The editing pieces of the display belong to the scene; the fixture gives them plain objects.
        Ui.starButton = Hidden("Star Button");
        Ui.completeEditingButton = Hidden("Complete Editing");
        Ui.editUnlockitem = Hidden("Edit Unlock");
        Ui.editableBar = Hidden("Editing Bar");
        var room = SceneKit.Empty("Room");
        Room = room.AddComponent<VELT_LevelHandler>();
        Room.isMainInterior = true;

        TrashBox = SceneKit.Empty("Trash Box", room.Transform, new Vector3(3, 0, 0));
        TrashBox.AddComponent<Animator>();
        TrashBox.AddComponent<ScaleAnimation>();
        TrashBoxItem = TrashBox.AddComponent<VELT_ObjectsManager>();
        DropPoint = SceneKit.Empty("Drop Point", TrashBox.Transform, new Vector3(0, 1, 0)).Transform;
        Filler(TrashBoxItem, TrashBox.Transform);
        Room.trashBox = TrashBox;
        for (var i = 0; i < Pieces; i++)
        {
            var piece = SceneKit.Empty("Trash " + i, room.Transform, new Vector3(-2 + i, 0, 0));
            Trash.Add(piece);
        }
        // A copy, so entries the handler drops stay available to tests in Trash. The total beside
        // it must equal the number of pieces at the start.
        Room.trashObjects = new List<GameObject>(Trash);
        Room.totalTrashCount = Pieces;

        for (var i = 0; i < 2; i++)
        {
            var item = SceneKit.Empty("Old " + i, room.Transform, new Vector3(i, 0, 2));
            // The prop is a child of the item, so it can slide away while its parent stays put.
            var prop = SceneKit.Empty("Prop " + i, item.Transform);
            OldItems.Add(item);
            RemovalProps.Add(prop);
        }
        Room.removeItem = new List<GameObject>(OldItems);
        Room.totalRemovableCount = OldItems.Count;

        var buttons = SceneKit.Empty("Edit Buttons", room.Transform);
        Room.editableItemButtonParent = buttons;
        for (var i = 0; i < 2; i++)
        {
            var item = SceneKit.Empty("Editable " + i, room.Transform).AddComponent<VELT_ObjectsManager>();
            // The item's name has no space, unlike the object's: "Editable0" against "Editable 0".
            // Lookups have to use the right one of the two.
            item.itemData = new ItemData { itemName = "Editable" + i };
            Editables.Add(item);
        }
        Room.level_EditableItems = new List<VELT_ObjectsManager>(Editables);
        Room.totalEditableItemsCount = Editables.Count;

        var spawn = SceneKit.Empty("Delivery Box", room.Transform, new Vector3(0, 0, -2));
        SpawnBox = spawn.AddComponent<VELT_ObjectsManager>();
        SpawnBox.SpawnBoxAnimator = spawn.AddComponent<Animator>();
        SpawnBox.totalPlacementItemCount = Pieces;
        Filler(SpawnBox, spawn.Transform);
        Room.levelSpawnBoxes = [spawn];
        for (var i = 0; i < Pieces; i++)
        {
            // A for loop has one shared variable, and the template is built later: without this
            // copy each template would read the loop's final value, 2, and be called "New 2".
            var index = i;
            SpawnBox.levelPlacementPrefabs.Add(new Template("New " + index, () => new GameObject("New " + index)));
            NewItems.Add(SceneKit.Empty("New " + i, room.Transform, new Vector3(i, 0, -2)));
            // Each place shares its item's X and lies 6 further along Z, from -2 to 4, so a placed
            // item has a real distance to travel.
            Places.Add(SceneKit.Empty("Place " + i, room.Transform, new Vector3(i, 0, 4)).Transform);
        }
        Room.finalLevelPlacementItems = new List<GameObject>(NewItems);

        // Made after all the pieces, since the manager is handed the finished room.
        var controller = SceneKit.Empty("Game Manager");
        controller.AddComponent<VELT_DragAndDrop>();
        Manager = controller.AddComponent<GameManager>();
        Manager.rooms = Room;
        Manager.isMainInterior = true;
        Manager.roomsNames = ["Room", "Other"];
        Manager.completeParticle = SceneKit.Empty("Confetti");
        // The rig stands apart from the view so its glides do not move what the tests tap.
        Manager.cameraSystem = SceneKit.Empty("Rig").AddComponent<CameraSystem>();
        Manager.cameraSystem.isStopEdgeScrolling = true;
        // The limits lie far outside the small scene, so they do not hold back the rig's glides.
        Manager.cameraSystem.minBoundary = new Vector3(-100);
        Manager.cameraSystem.maxBoundary = new Vector3(100);
        Manager.completeParticle.SetActive(false);
        // Comes last, so a test can replace anything set above before it gets the room.
        configure?.Invoke(this);
    }

    private static GameObject Hidden(string name)
    {
        var go = SceneKit.Empty(name);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Gives a box the two ends and the filler piece its fill level needs. They hang under the box
    /// and so move along with it.
    /// </summary>
    private static void Filler(VELT_ObjectsManager box, Transform parent)
    {
        box.startPoint = SceneKit.Empty("Filler Start", parent, Vector3.Zero).Transform;
        box.endPoint = SceneKit.Empty("Filler End", parent, new Vector3(0, 2, 0)).Transform;
        box.fillerBox = SceneKit.Empty("Filler", parent);
    }

    /// <summary>
    /// Dividing by 1000f keeps the fraction: 90 becomes 0.09, where whole division would give 0 and
    /// no time would pass.
    /// </summary>
    public void RunMs(int milliseconds) => Host.RunSeconds(milliseconds / 1000f);

    public void Dispose() => Host.Dispose();
}

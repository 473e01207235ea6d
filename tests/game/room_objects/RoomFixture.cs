using System.Numerics;
using Platform;

namespace Game.Tests;

/// <summary>
/// A small makeover room seen from above and in front: floor, trash and trash box, an old item, an editable item,
/// a delivery box with two new items, a table to place them on, an obstacle, a door and a gift box.
/// </summary>
internal sealed class RoomFixture : IDisposable
{
    public const int TableLayer = 14, WallLayer = 15;

    public HeadlessHost Host { get; }
    public GameManager Gm = null!;
    public VELT_DragAndDrop Dnd = null!;
    public VELT_LevelHandler Room = null!;
    public CameraSystem Rig = null!;
    public UIManager Ui = null!;
    public GameObject Trash = null!, TrashBox = null!, DropPoint = null!;
    public GameObject OldItem = null!, OldBody = null!, OldHandle = null!;
    public VELT_ObjectsManager Editable = null!;
    public GameObject EditButton = null!, EditBar = null!;
    public VELT_ObjectsManager Box = null!;
    public GameObject FlapHandle = null!, HandOver = null!;
    public BoxCollider Table = null!;
    public GameObject Wall = null!, Door = null!;
    public PremiumBox Gift = null!;
    public GameObject GiftVideo = null!;

    /// <summary>Templates of the delivered items: two that stack and a plain one.</summary>
    public readonly List<Template> Items = [NewItem("Crate", stack: true), NewItem("Basket", stack: true), NewItem("Lamp", stack: false)];

    public RoomFixture(GameState stage, int flaps = 0, Action<RoomFixture>? tweak = null)
    {
        Host = new HeadlessHost();
        Host.Engine.Scenes.SetBuildList([new SceneDefinition("Room", SceneKind.Test, () =>
        {
            Build(flaps);
            tweak?.Invoke(this);
        })]);
        Host.LoadScene("Room");
        Gm.CurrentState = stage;
    }

    public void Dispose() => Host.Dispose();

    private static GameObject Solid(string name, Vector3 at, Vector3 size, int layer, string tag = "Untagged", Transform? parent = null)
    {
        var go = SceneKit.Empty(name, parent);
        go.Transform.Position = at;
        go.Layer = layer;
        go.Tag = tag;
        SceneKit.Collider(go, Vector3.Zero, size);
        return go;
    }

    private static Template NewItem(string name, bool stack) => new(name, () =>
    {
        var go = new GameObject(name) { Tag = "Dragable" };
        SceneKit.Collider(go, Vector3.Zero, new Vector3(0.8f), trigger: true);
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        SceneKit.Part("Body", go.Transform, MeshShape.Cube, Vector3.Zero, new Vector3(0.8f), Color.White);
        var item = go.AddComponent<VELT_ObjectsManager>();
        item.isItem = true;
        item.isStackType = stack;
        if (stack)
        {
            item.StackColliderObject = SceneKit.Empty("StackPoint", go.Transform, new Vector3(0, 0.8f, 0));
        }
        return go;
    });

    private void Build(int flaps)
    {
        var view = SceneKit.Camera(new Vector3(0, 12, -8), new Vector3(0, 0, 1));
        var manager = new GameObject("GameManager");
        Dnd = manager.AddComponent<VELT_DragAndDrop>();
        Gm = manager.AddComponent<GameManager>();
        Dnd.MainCamera = view;
        Dnd.movementPlane = Physics.LayerMask(8, 10, 11, 12, 13, TableLayer, 16, 17, 19);
        Dnd.avoidLayerMask = Physics.LayerMask(13, WallLayer, 16, 17);
        Dnd.placementLayerMask = Physics.LayerMask(TableLayer);
        Dnd.numLines = 1;
        Dnd.offsetForMovementCollider = new Vector3(0, -0.5f, 0);

        Rig = new GameObject("Rig").AddComponent<CameraSystem>();
        Rig.isStopEdgeScrolling = true;
        Rig.minBoundary = new Vector3(-50, 0, -50);
        Rig.maxBoundary = new Vector3(50, 0, 50);
        Dnd.cameraSystem = Rig;
        Gm.cameraSystem = Rig;

        Room = new GameObject("Room").AddComponent<VELT_LevelHandler>();
        Gm.rooms = Room;
        Ui = new GameObject("UI").AddComponent<UIManager>();
        EditBar = new GameObject("EditBar");
        EditBar.SetActive(false);
        Ui.editableBar = EditBar;

        Solid("Floor", new Vector3(0, -0.1f, 0), new Vector3(30, 0.2f, 30), 8);

        Trash = Solid("Trash", new Vector3(-3, 0.3f, 0), new Vector3(0.6f), 0, "Dragable");
        Trash.AddComponent<VELT_ObjectsManager>().objPlacedPosition = SceneKit.Empty("TrashSpot", null, new Vector3(-3, 0.3f, 0)).Transform;
        TrashBox = Solid("TrashBox", new Vector3(-3, 0.5f, 3), new Vector3(1.5f, 1, 1.5f), 10);
        DropPoint = SceneKit.Empty("DropPoint", TrashBox.Transform, new Vector3(0, 0.7f, 0));
        TrashBox.AddComponent<VELT_ObjectsManager>().objPlacedPosition = DropPoint.Transform;
        Room.trashObjects.Add(Trash);
        Room.totalTrashCount = 1;
        Room.trashBox = TrashBox;

        OldItem = SceneKit.Empty("OldSofa");
        OldItem.Transform.Position = new Vector3(-5, 0, -2);
        var old = OldItem.AddComponent<VELT_ObjectsManager>();
        old.itemData = new ItemData { itemType = ItemType.IsRemoveableItem, itemName = "Sofa" };
        old.removeProbTransform = SceneKit.Empty("SofaProp", OldItem.Transform).Transform;
        OldBody = SceneKit.Empty("SofaBody", OldItem.Transform);
        OldHandle = Solid("SofaHandle", new Vector3(-5, 0.5f, -2), new Vector3(1), 11, "Dragable", OldBody.Transform);

        var editRoot = SceneKit.Empty("Curtain");
        editRoot.Transform.Position = new Vector3(5, 0, -2);
        Editable = editRoot.AddComponent<VELT_ObjectsManager>();
        Editable.itemData = new ItemData { itemType = ItemType.IsEditableItem, itemName = "Curtain" };
        var buttons = SceneKit.Empty("CurtainButtons", editRoot.Transform);
        Editable.editableButtons = buttons;
        EditButton = Solid("CurtainEdit", new Vector3(5, 0.5f, -2), new Vector3(1), 12, "Dragable", buttons.Transform);
        Editable.editableItemsData.editableButtonImage = SceneKit.Empty("CurtainPicture", EditButton.Transform);
        Room.level_EditableItems.Add(Editable);

        var boxRoot = SceneKit.Empty("DeliveryBox");
        boxRoot.Transform.Position = new Vector3(0, 0, -3);
        Box = boxRoot.AddComponent<VELT_ObjectsManager>();
        Box.isSpawnerBox = true;
        Box.levelPlacementPrefabs = Items;
        FlapHandle = Solid("BoxHandle", new Vector3(0, 0.5f, -3), new Vector3(1.6f, 1, 1.6f), 13, "Dragable", boxRoot.Transform);
        Box.spawnBoxPlacementTransform = SceneKit.Empty("BoxTop", boxRoot.Transform, new Vector3(0, 1.2f, 0)).Transform;
        HandOver = SceneKit.Empty("HandOver", boxRoot.Transform, new Vector3(0, 1.2f, 0));
        Box.objPlacedPosition = HandOver.Transform;
        Box.boxFoldable = Enumerable.Range(0, flaps)
            .Select(i => SceneKit.Empty("Flap" + i, boxRoot.Transform).AddComponent<Animator>())
            .ToArray<Animator?>();

        Table = (BoxCollider)Solid("Table", new Vector3(2, 0.5f, 2), new Vector3(4, 1, 4), TableLayer).GetComponent<Collider>()!;
        Dnd.levelPlacementColliders.Add(Table);
        Wall = Solid("Wall", new Vector3(9, 1, 9), new Vector3(1), WallLayer);

        Door = Solid("Door", new Vector3(-6, 1, 4), new Vector3(1, 2, 0.2f), 0, "Door");
        Door.AddComponent<VELT_Rotation>().openRotationEuler = new Vector3(0, 90, 0);

        var gift = Solid("Gift", new Vector3(6, 0.5f, 4), new Vector3(1), 0, "GiftBox");
        Gift = gift.AddComponent<PremiumBox>();
        Gift._canvas = SceneKit.Empty("GiftOffer", gift.Transform);
        Gift._canvas.SetActive(false);
        Gift.BoxAnim = SceneKit.Empty("GiftLid", gift.Transform).AddComponent<Animator>();
        Gift.BoxAnim.Controller = new AnimatorController()
            .State("Idle", new AnimationClip("Idle", 1, true, (_, _) => { }))
            .State("Box2_Open", new AnimationClip("Box2_Open", 1, false, (_, _) => { }));
        Gift.SpawnObject = SceneKit.Empty("GiftItem");
        Gift.SpawnObject.SetActive(false);
        GiftVideo = Solid("GiftVideo", new Vector3(6, 0.5f, 6), new Vector3(1), 0, "giftVideo", gift.Transform);
    }

    public Vector2 At(Vector3 world) => Host.ScreenPointOf(world);

    public Vector2 At(GameObject go) => Host.ScreenPointOf(go);

    /// <summary>Presses at a screen point and holds it long enough for physics steps to see the held object.</summary>
    public void Press(Vector2 screen)
    {
        Host.Press(screen);
        Host.Step(2);
    }

    /// <summary>Drags the held pointer to a screen point, then holds there for some seconds.</summary>
    public void DragTo(Vector2 screen, float holdSeconds = 0f, int frames = 10)
    {
        Host.DragTo(screen, frames);
        if (holdSeconds > 0)
        {
            Host.RunSeconds(holdSeconds);
        }
    }

    public void Release() => Host.Release();

    public void Tap(GameObject go)
    {
        Press(At(go));
        Release();
    }

    /// <summary>Taps the delivery box until an item waits on it; the item presented.</summary>
    public GameObject PresentItem()
    {
        Gm.CurrentState = GameState.BoxOpenning;
        for (var i = 0; i <= Box.boxFoldable.Length; i++)
        {
            Tap(FlapHandle);
        }
        return Room.finalLevelPlacementItems[0];
    }

    /// <summary>The table point over a grid cell's top.</summary>
    public static Vector3 OnTable(float x, float z) => new(x, 1f, z);
}

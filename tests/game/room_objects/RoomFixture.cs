/*
 * Builds a small makeover scene by hand and exposes its main objects as fields, so that tests can
 * change and tap them. The constructor registers a scene whose callback runs Build and then the
 * optional tweak, loads it, and sets the game state last. The fields are null until that load has
 * run Build. Disposing the fixture disposes the host it owns.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

/// <summary>
/// A makeover scene built by hand for what the room builder does not make: an editable item with the hub's three
/// looks and prices, and a gift box whose lid has an opening animation. Everything else is tested on rooms from the
/// room builder (<see cref="MakeoverRoom"/>).
/// </summary>
internal sealed class RoomFixture : IDisposable
{
    public HeadlessHost Host { get; }
    public GameManager Gm = null!;
    public UIManager Ui = null!;
    public VELT_ObjectsManager Editable = null!;
    public GameObject EditButton = null!, EditBar = null!;
    public PremiumBox Gift = null!;
    public GameObject GiftVideo = null!;

    public RoomFixture(GameState stage, Action<RoomFixture>? tweak = null)
    {
        Host = new HeadlessHost();
        Host.Engine.Scenes.SetBuildList([new SceneDefinition("Room", SceneKind.Test, () =>
        {
            Build();
            // The tweak runs while the scene is still being built, after the fields are set, so it
            // can alter any object before the game state is chosen.
            tweak?.Invoke(this);
        })]);
        Host.LoadScene("Room");
        // Gm is assigned by Build during the load, so the state cannot be set earlier.
        Gm.CurrentState = stage;
    }

    public void Dispose() => Host.Dispose();

    private static GameObject Solid(string name, Vector3 at, Vector3 size, string tag, Transform? parent = null)
    {
        var go = SceneKit.Empty(name, parent);
        // The position is set after the object got its parent and is a world position, so a child
        // such as the gift's video lands where its own coordinates say and not relative to the
        // parent.
        go.Transform.Position = at;
        go.Tag = tag;
        SceneKit.Collider(go, Vector3.Zero, size);
        return go;
    }

    private void Build()
    {
        var view = SceneKit.Camera(new Vector3(0, 12, -8), new Vector3(0, 0, 1));
        var manager = new GameObject("GameManager");
        var dnd = manager.AddComponent<VELT_DragAndDrop>();
        Gm = manager.AddComponent<GameManager>();
        dnd.MainCamera = view;

        var rig = new GameObject("Rig").AddComponent<CameraSystem>();
        rig.isStopEdgeScrolling = true;
        rig.minBoundary = new Vector3(-50, 0, -50);
        rig.maxBoundary = new Vector3(50, 0, 50);
        // The drag controller and the game manager share one rig, so both act on the same camera
        // state and boundaries.
        dnd.cameraSystem = rig;
        Gm.cameraSystem = rig;

        var room = new GameObject("Room").AddComponent<VELT_LevelHandler>();
        Gm.rooms = room;
        Ui = new GameObject("UI").AddComponent<UIManager>();
        EditBar = new GameObject("EditBar");
        EditBar.SetActive(false);
        Ui.editableBar = EditBar;

        var editRoot = SceneKit.Empty("Curtain");
        editRoot.Transform.Position = new Vector3(5, 0, -2);
        Editable = editRoot.AddComponent<VELT_ObjectsManager>();
        Editable.itemData = new ItemData { itemType = ItemType.IsEditableItem, itemName = "Curtain" };
        var buttons = SceneKit.Empty("CurtainButtons", editRoot.Transform);
        Editable.editableButtons = buttons;
        EditButton = Solid("CurtainEdit", new Vector3(5, 0.5f, -2), new Vector3(1), "Dragable", buttons.Transform);
        EditButton.Layer = VELT_DragAndDrop.EditButtonLayer;
        // The picture has to be a child of the edit button, because code that wants the button can
        // reach it as the picture's parent.
        Editable.editableItemsData.editableButtonImage = SceneKit.Empty("CurtainPicture", EditButton.Transform);
        room.level_EditableItems.Add(Editable);

        var gift = Solid("Gift", new Vector3(6, 0.5f, 4), new Vector3(1), "GiftBox");
        Gift = gift.AddComponent<PremiumBox>();
        Gift._canvas = SceneKit.Empty("GiftOffer", gift.Transform);
        Gift._canvas.SetActive(false);
        Gift.BoxAnim = SceneKit.Empty("GiftLid", gift.Transform).AddComponent<Animator>();
        // Both clips have empty callbacks, so the states can be entered and timed without moving
        // the lid.
        Gift.BoxAnim.Controller = new AnimatorController()
            .State("Idle", new AnimationClip("Idle", 1, true, (_, _) => { }))
            .State("Box2_Open", new AnimationClip("Box2_Open", 1, false, (_, _) => { }));
        Gift.SpawnObject = SceneKit.Empty("GiftItem");
        Gift.SpawnObject.SetActive(false);
        // Placed 2 units behind the gift with a size of 1, so the two boxes do not overlap and
        // each can be tapped on its own.
        GiftVideo = Solid("GiftVideo", new Vector3(6, 0.5f, 6), new Vector3(1), "giftVideo", gift.Transform);
    }

    /// <summary>
    /// Holds the press for two frames before letting go. No frame is run after the release, so a
    /// caller waiting for a later effect has to step the host itself.
    /// </summary>
    public void Tap(GameObject go)
    {
        Host.Press(Host.ScreenPointOf(go));
        Host.Step(2);
        Host.Release();
    }
}

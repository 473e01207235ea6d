using System.Numerics;
using Platform;

namespace Game.Tests;

public class VELT_ObjectsManagerTests
{
    /// <summary>Editing-bar widgets, a camera carrier with its touch control, and a curtain with two variants besides its first look.</summary>
    private sealed class EditingSetup
    {
        public UiImage[] Slots = [];
        public UiText[] Prices = [];
        public GameObject[] Buy = [];
        public GameObject Pictures = null!, CompleteButton = null!, StarButton = null!;
        public SmoothCameraSwitch Carrier = null!;
        public Camera View = null!;
        public Transform CameraPoint = null!;

        public void Build(RoomFixture f)
        {
            var canvas = UiKit.Canvas();
            UiImage Slot(int i) => UiKit.Image("Slot" + i, canvas.Transform, Vector2.Zero, Vector2.Zero, Vector2.One, "");
            UiText Price(int i) => UiKit.Text("Price" + i, canvas.Transform, Vector2.Zero, Vector2.Zero, Vector2.One, "-");
            Slots = Enumerable.Range(0, 4).Select(Slot).ToArray();
            Prices = Enumerable.Range(0, 4).Select(Price).ToArray();
            Buy = Enumerable.Range(0, 4).Select(i => new GameObject("Buy" + i)).ToArray();
            f.Ui.editableDisplayImages = Slots;
            f.Ui.itemPriceText = Prices;
            f.Ui.buyItemButtons = Buy;
            CompleteButton = new GameObject("CompleteEditing");
            f.Ui.completeEditingButton = CompleteButton;
            StarButton = new GameObject("StarButton");
            f.Ui.starButton = StarButton;

            Pictures = new GameObject("Pictures");
            f.Editable.editableItemsData.objectDisplayImages = [SceneKit.Empty("Look1", Pictures.Transform), SceneKit.Empty("Look2", Pictures.Transform)];
            f.Editable.editableItemsData.objectPrices = [0, 10, 20];
            CameraPoint = SceneKit.Empty("CurtainView", null, new Vector3(4, 3, -5)).Transform;
            f.Editable.camera1Transform = CameraPoint;

            Carrier = new GameObject("Carrier").AddComponent<SmoothCameraSwitch>();
            Carrier.GameObject.AddComponent<TouchCameraControl>();
            View = SceneKit.Camera(Vector3.Zero, Vector3.UnitZ, 60f, "Carrier Camera");
            View.Transform.SetParent(Carrier.Transform);
            f.Gm.smoothcamera = Carrier;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EditingBar_ShowsTheLooks_AndInTheHubPricesAndBuyButtons(bool mainInterior)
    {
        var setup = new EditingSetup();
        using var room = new RoomFixture(GameState.EditItems, tweak: f =>
        {
            f.Gm.isMainInterior = mainInterior;
            setup.Build(f);
        });
        var looks = room.Editable.editableItemsData.objectDisplayImages;
        room.Editable.OpenEditablebar();

        Assert.True(room.EditBar.ActiveSelf);
        Assert.False(setup.CompleteButton.ActiveSelf);
        Assert.Same(room.Editable, room.Gm.vELT_ObjectsManager);
        if (mainInterior)
        {
            Assert.Equal([null, looks[0], looks[1], null], setup.Slots.Select(s => s.Preview));
            Assert.Equal(["-", "10", "20", "-"], setup.Prices.Select(p => p.Text));
            // Variant 0 is owned from the item's start on; the fourth button is beyond this item's variants.
            Assert.Equal([false, true, true, true], setup.Buy.Select(b => b.ActiveSelf));
            Assert.False(setup.Carrier.GetComponent<TouchCameraControl>()!.Enabled);
            room.Host.RunSeconds(1.1f);
            Assert.Equal(setup.CameraPoint.Position, setup.Carrier.Transform.Position);
            Assert.Equal(45f, setup.View.FieldOfView, 1);
        }
        else
        {
            Assert.Equal([looks[0], looks[1], null, null], setup.Slots.Select(s => s.Preview));
            Assert.Equal(["-", "-", "-", "-"], setup.Prices.Select(p => p.Text));
            Assert.True(setup.Carrier.GetComponent<TouchCameraControl>()!.Enabled);
        }

        room.Editable.Closebar();
        Assert.True(setup.Carrier.GetComponent<TouchCameraControl>()!.Enabled);
        Assert.Equal(60f, setup.View.FieldOfView);
        Assert.Equal(GameState.isEditing, room.Gm.CurrentState);
    }

    [Fact]
    public void EditingBar_HidesTheOtherItemsEditButtons()
    {
        using var room = new MakeoverRoom(handOut: false);
        room.Stage(GameState.EditItems);
        var (own, other) = (room.Editables[0], room.Editables[1]);
        // The button is what holds the item's picture in the bar.
        var otherButton = other.editableItemsData.editableButtonImage!.Transform.Parent!.GameObject;
        Assert.True(otherButton.ActiveSelf);
        own.OpenEditablebar();
        Assert.False(otherButton.ActiveSelf);
        Assert.True(own.editableButtons!.ActiveSelf);
    }

    [Theory]
    [InlineData(3, true, 0)]
    [InlineData(2, false, 2)]
    public void StarUnlock_SpendsThreeStars_AndShowsTheEditButtons2sOfRealTimeLater(int stars, bool unlocks, int left)
    {
        var setup = new EditingSetup();
        using var room = new RoomFixture(GameState.EditItems, tweak: setup.Build);
        VELT_Pref.AddStars(stars);
        room.Editable.editableButtons!.SetActive(!unlocks);
        setup.StarButton.SetActive(unlocks);
        room.Gm.starbtn = true;
        // Pausing slows game time only; the unlock waits real time.
        Time.TimeScale = 0.1f;

        room.Editable.StarButtonMethod();
        Assert.Equal(left, VELT_Pref.TotalStars());
        Assert.Equal(unlocks ? 1 : 0, Prefs.GetInt("editableBoughtFromStarsCurtain"));
        if (!unlocks)
        {
            Assert.True(setup.StarButton.ActiveSelf);
            Assert.False(room.Editable.editableButtons.ActiveSelf);
            return;
        }
        room.Host.RunSeconds(1.9f);
        Assert.False(room.Editable.editableButtons.ActiveSelf);
        room.Host.RunSeconds(0.2f);
        Assert.True(room.Editable.editableButtons.ActiveSelf);
        Assert.False(setup.StarButton.ActiveSelf);
        Assert.False(room.Gm.starbtn);
        Assert.Equal(45f, setup.View.FieldOfView);
        Assert.False(setup.Carrier.GetComponent<TouchCameraControl>()!.Enabled);
    }

    [Fact]
    public void DeliveryBox_SlidesToItsPlace_AfterAPause_InOneSecond()
    {
        Transform box = null!, spot = null!;
        using var host = SceneHost.With(() =>
        {
            spot = SceneKit.Empty("BoxSpot", null, new Vector3(0, 0, 10)).Transform;
            box = new GameObject("Box").Transform;
            var om = box.GameObject.AddComponent<VELT_ObjectsManager>();
            om.isSpawnerBox = true;
            om.spawnBoxTransform = spot;
        });
        host.RunSeconds(0.05f);
        Assert.Equal(0f, box.Position.Z);
        host.RunSeconds(0.6f);
        Assert.InRange(box.Position.Z, 4f, 6f);
        host.RunSeconds(0.5f);
        Assert.Equal(10f, box.Position.Z);
        Assert.Null(box.GetComponent<VELT_ObjectsManager>()!.tempCoroutine);
    }

    [Fact]
    public void DeliveryBox_SpawnsOnce_AndWithNothingLeftStaysMarkedOccupied()
    {
        using var room = new MakeoverRoom(newItems: 3, handOut: false);
        var first = room.PresentItem();
        var box = room.SpawnBox;
        room.Room.finalLevelPlacementItems.Clear();
        box.isObjectIsOnSpawnerBox = false;
        box.OpneFoldable();

        Assert.Equal(3, box.totalPlacementItemCount);
        Assert.Empty(room.Room.finalLevelPlacementItems);
        Assert.True(box.isObjectIsOnSpawnerBox);
        Assert.Single(GameObject.FindObjectsOfType<VELT_ObjectsManager>(), o => o.Name == "Item0");
        Assert.Equal(box.spawnBoxPlacementTransform!.Position, first.Transform.Position);
    }

    [Fact]
    public void Ghost_FadesEveryDescendantOnce_SkippingPartsWithoutARenderer()
    {
        GameObject root = null!;
        MeshRenderer own = null!, child = null!, grandchild = null!;
        using var host = SceneHost.With(() =>
        {
            root = new GameObject("Chair");
            own = root.AddComponent<MeshRenderer>();
            child = SceneKit.Part("Seat", root.Transform, MeshShape.Cube, Vector3.Zero, Vector3.One, Color.White);
            var bare = SceneKit.Empty("Legs", root.Transform);
            grandchild = SceneKit.Part("Leg", bare.Transform, MeshShape.Cube, Vector3.Zero, Vector3.One, Color.White);
            root.AddComponent<VELT_ObjectsManager>();
        });
        var item = root.GetComponent<VELT_ObjectsManager>()!;

        item.FadeInObjects(root.Transform);
        Assert.Equal([1f, 0.3f, 0.3f], new[] { own, child, grandchild }.Select(r => r.Alpha));
        Assert.True(item.isFaded);
        child.Alpha = 0.5f;
        item.FadeInObjects(root.Transform);
        Assert.Equal(0.5f, child.Alpha);

        item.FadeOutObjects(root.Transform);
        Assert.Equal([1f, 1f, 1f], new[] { own, child, grandchild }.Select(r => r.Alpha));
        Assert.False(item.isFaded);
    }

    [Theory]
    [InlineData(VELT_DragAndDrop.DeliveryBoxLayer, true, true)]
    [InlineData(0, true, false)]                                 // not an obstacle layer
    [InlineData(VELT_DragAndDrop.DeliveryBoxLayer, false, false)] // not being dragged
    public void TriggerReports_SetAndClearTheObstacleFlag_OfADraggedItem(int layer, bool dragged, bool reported)
    {
        using var room = new MakeoverRoom(newItems: 3);
        room.Stage(GameState.BoxOpenning);
        room.Manager.CurrentState = GameState.StartPlacemest;
        var item = room.NewItems[2];
        var om = item.GetComponent<VELT_ObjectsManager>()!;
        var away = new Vector3(0, 5, 5);
        item.Transform.Position = away;
        room.Host.Step();
        om.isCurrentDragableItem = dragged;
        // The delivery box's handle is an obstacle a carried item must keep clear of.
        var obstacle = room.SpawnBox.GetComponentsInChildren<Collider>().Single(c => c.GameObject.Layer == VELT_DragAndDrop.DeliveryBoxLayer).GameObject;
        obstacle.Layer = layer;

        item.Transform.Position = obstacle.Transform.Position;
        room.Host.Step(3);
        Assert.Equal(reported, room.Dnd.isRight);

        room.Dnd.isRight = true;
        item.Transform.Position = away;
        room.Host.Step(3);
        Assert.Equal(!reported, room.Dnd.isRight);
    }
}

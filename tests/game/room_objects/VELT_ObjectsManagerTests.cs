/*
 * Tests the item component VELT_ObjectsManager in its different roles: an editable item with its
 * bar and star unlock, a delivery box that slides in and hands out items, and a dragged item that
 * turns into a ghost and reports obstacles. Full rooms come from MakeoverHub and MakeoverRoom,
 * while the slide and the ghost use bare scenes. Camera checks in the hub depend on Settle running
 * during configuration and on 1.1 s passing, so that the opening glide does not mix with the one
 * being tested.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class VELT_ObjectsManagerTests
{
    /// <summary>
    /// A returning player's hub, the rig's glides to the old items kept off the carrier and the start's glide to
    /// the section over, so only what the item does moves the carrier.
    /// </summary>
    private static void Settle(MakeoverHub r)
    {
        Prefs.SetInt(TutorailState.chrtutorialKey, 2);
        // The carrier's own rig keeps it inside a margin around the section views, which an item's close view can
        // lie just beyond; here it is given room so the glide under test is what is seen.
        var rig = r.Manager.cameraSystem!;
        rig.minBoundary = new Vector3(-100);
        rig.maxBoundary = new Vector3(100);
        // The widened rig stays on the carrier; what changes is the manager's reference. Glides
        // requested through the manager now move this empty object. The old rig has to be fetched
        // before this line replaces it.
        r.Manager.cameraSystem = SceneKit.Empty("Rig").AddComponent<CameraSystem>();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EditingBar_ShowsTheLooks_AndInTheHubPricesAndBuyButtons(bool mainInterior)
    {
        string[] pricesBefore = [];
        using var room = new MakeoverHub(1, thirdLook: true, configure: r =>
        {
            Settle(r);
            r.Manager.isMainInterior = mainInterior;
            // The hub has no complete-editing button; one is added, shown, to see the bar hide it.
            MakeoverControls.CompleteEditingButton(r.Ui, r.Manager, r.Ui.Transform);
            r.Ui.completeEditingButton!.SetActive(true);
            // Copied before the bar is opened, so the test can tell which price texts the bar
            // rewrites and which it leaves.
            pricesBefore = [.. r.Ui.itemPriceText.Select(p => p!.Text)];
        });
        room.Host.RunSeconds(1.1f);
        room.Manager.CurrentState = GameState.EditItems;
        var item = room.Editable[0];
        var carrier = room.Manager.smoothcamera!;
        var view = carrier.GetComponentInChildren<Camera>(includeInactive: true)!;
        var touch = carrier.GetComponent<TouchCameraControl>()!;
        var slots = room.Ui.editableDisplayImages;
        var prices = room.Ui.itemPriceText;
        var buy = room.Ui.buyItemButtons;
        var looks = item.editableItemsData.objectDisplayImages;
        foreach (var slot in slots)
        {
            // Clearing the pictures shows which slots the bar fills: a slot it skips stays null.
            slot!.Preview = null;
        }
        item.OpenEditablebar();

        Assert.True(room.Ui.editableBar!.ActiveSelf);
        Assert.False(room.Ui.completeEditingButton!.ActiveSelf);
        Assert.Same(item, room.Manager.vELT_ObjectsManager);
        if (mainInterior)
        {
            // Slot 0 is the look the item has now; the other looks' pictures and prices follow it.
            Assert.Equal([null, looks[0], looks[1]], slots.Select(s => s!.Preview));
            Assert.Equal([pricesBefore[0], "5", "20"], prices.Select(p => p!.Text));
            // Variant 0 is owned from the item's start on.
            Assert.Equal([false, true, true], buy.Select(b => b!.ActiveSelf));
            // Touch control is off while the camera glides to the item's close view, so the player
            // cannot pull against it. Outside the hub interior the bar leaves touch control on.
            Assert.False(touch.Enabled);
            room.Host.RunSeconds(1.1f);
            Assert.Equal(item.camera1Transform!.Position, carrier.Transform.Position);
            Assert.Equal(45f, view.FieldOfView, 1);
        }
        else
        {
            // Without a slot for the current look, the pictures start at slot 0 and the third slot
            // stays empty.
            Assert.Equal([looks[0], looks[1], null], slots.Select(s => s!.Preview));
            Assert.Equal(pricesBefore, prices.Select(p => p!.Text));
            Assert.True(touch.Enabled);
        }

        // Closing restores touch control and the 60 degree view within the call, with no frame in
        // between, and hands the game over to the isEditing state.
        item.Closebar();
        Assert.True(touch.Enabled);
        Assert.Equal(60f, view.FieldOfView);
        Assert.Equal(GameState.isEditing, room.Manager.CurrentState);
    }

    [Fact]
    public void EditingBar_HidesTheOtherItemsEditButtons()
    {
        using var room = new MakeoverRoom(handOut: false);
        room.Stage(GameState.EditItems);
        var (own, other) = (room.Editables[0], room.Editables[1]);
        // The button is what holds the item's picture in the bar.
        var otherButton = other.editableItemsData.editableButtonImage!.Transform.Parent!.GameObject;
        // Confirms that the button is visible beforehand, so that its disappearance is due to
        // opening the other item's bar.
        Assert.True(otherButton.ActiveSelf);
        own.OpenEditablebar();
        Assert.False(otherButton.ActiveSelf);
        Assert.True(own.editableButtons!.ActiveSelf);
    }

    /// <summary>
    /// The price is three stars. With three, the purchase leaves 0; with two, nothing is taken and
    /// 2 remain.
    /// </summary>
    [Theory]
    [InlineData(3, true, 0)]
    [InlineData(2, false, 2)]
    public void StarUnlock_SpendsThreeStars_AndShowsTheEditButtons2sOfRealTimeLater(int stars, bool unlocks, int left)
    {
        using var room = new MakeoverHub(1, configure: Settle);
        room.Host.RunSeconds(1.1f);
        room.Manager.CurrentState = GameState.EditItems;
        var item = room.Editable[0];
        var starButton = room.Ui.starButton!;
        var carrier = room.Manager.smoothcamera!;
        VELT_Pref.AddStars(stars);
        // Both buttons start opposite to the expected outcome. In the paid case the edit buttons
        // must appear and the star button vanish; in the refused case the reverse must happen, so
        // a call that did nothing would fail either way.
        item.editableButtons!.SetActive(!unlocks);
        starButton.SetActive(unlocks);
        room.Manager.starbtn = true;
        // Pausing slows game time only; the unlock waits real time.
        Time.TimeScale = 0.1f;

        item.StarButtonMethod();
        // Stars and the stored purchase are settled during the call, before the two-second wait,
        // so the purchase is already kept while the buttons are still hidden.
        Assert.Equal(left, VELT_Pref.TotalStars());
        Assert.Equal(unlocks ? 1 : 0, Prefs.GetInt("editableBoughtFromStarsEdit0"));
        if (!unlocks)
        {
            Assert.True(starButton.ActiveSelf);
            Assert.False(item.editableButtons.ActiveSelf);
            return;
        }
        // RunSeconds counts real time here. At a time scale of 0.1, the 2.1 s run in total are
        // just 0.21 s of game time, so a wait in game time would still be pending at the end.
        room.Host.RunSeconds(1.9f);
        Assert.False(item.editableButtons.ActiveSelf);
        room.Host.RunSeconds(0.2f);
        Assert.True(item.editableButtons.ActiveSelf);
        Assert.False(starButton.ActiveSelf);
        Assert.False(room.Manager.starbtn);
        Assert.Equal(45f, carrier.GetComponentInChildren<Camera>(includeInactive: true)!.FieldOfView);
        Assert.False(carrier.GetComponent<TouchCameraControl>()!.Enabled);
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
        // After 0.05 s the box is still in its opening pause. At 0.65 s it is about halfway along
        // the 10 units, and by 1.15 s it rests exactly on the spot.
        host.RunSeconds(0.05f);
        Assert.Equal(0f, box.Position.Z);
        host.RunSeconds(0.6f);
        Assert.InRange(box.Position.Z, 4f, 6f);
        host.RunSeconds(0.5f);
        Assert.Equal(10f, box.Position.Z);
        // The stored coroutine is cleared when the slide ends, so null means that no slide is
        // running.
        Assert.Null(box.GetComponent<VELT_ObjectsManager>()!.tempCoroutine);
    }

    [Fact]
    public void DeliveryBox_SpawnsOnce_AndWithNothingLeftStaysMarkedOccupied()
    {
        using var room = new MakeoverRoom(newItems: 3, handOut: false);
        var first = room.PresentItem();
        var box = room.SpawnBox;
        // With the list emptied and the flag lowered, a second opening finds nothing to hand out.
        // The flag can be true afterwards only because the call raised it again.
        room.Room.finalLevelPlacementItems.Clear();
        box.isObjectIsOnSpawnerBox = false;
        box.OpneFoldable();

        // The total still counts all three items the room began with, not those left in the list.
        Assert.Equal(3, box.totalPlacementItemCount);
        Assert.Empty(room.Room.finalLevelPlacementItems);
        Assert.True(box.isObjectIsOnSpawnerBox);
        // A second spawn would create another object with this name.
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

        // Despite its name, FadeInObjects makes the parts see-through: descendants go to 0.3 while
        // the root's own renderer stays at 1. "Legs" has no renderer, but the walk still goes
        // through it to reach "Leg".
        item.FadeInObjects(root.Transform);
        Assert.Equal([1f, 0.3f, 0.3f], new[] { own, child, grandchild }.Select(r => r.Alpha));
        Assert.True(item.isFaded);
        // A changed value shows whether the second call does any work. It stays at 0.5, because an
        // item already marked as faded is left alone.
        child.Alpha = 0.5f;
        item.FadeInObjects(root.Transform);
        Assert.Equal(0.5f, child.Alpha);

        // Fading out sets the parts to 1 instead of restoring earlier values, so the child at 0.5
        // also becomes fully opaque.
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
        // The item is first moved clear of everything and stepped, so that the later move onto the
        // obstacle counts as a new contact.
        item.Transform.Position = away;
        room.Host.Step();
        om.isCurrentDragableItem = dragged;
        // The delivery box's handle is an obstacle a carried item must keep clear of.
        var obstacle = room.SpawnBox.GetComponentsInChildren<Collider>().Single(c => c.GameObject.Layer == VELT_DragAndDrop.DeliveryBoxLayer).GameObject;
        obstacle.Layer = layer;

        item.Transform.Position = obstacle.Transform.Position;
        room.Host.Step(3);
        Assert.Equal(reported, room.Dnd.isRight);

        // Raising the flag by hand makes leaving visible in both cases. A dragged item leaving an
        // obstacle clears it to false; an ignored contact leaves it true, which is why the
        // expected value is the reverse of reported.
        room.Dnd.isRight = true;
        item.Transform.Position = away;
        room.Host.Step(3);
        Assert.Equal(!reported, room.Dnd.isRight);
    }
}

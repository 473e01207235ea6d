/*
 * Plays presses, drags and taps in a simulated makeover room and checks how trash, old items, edit
 * buttons, doors, delivery boxes and gift boxes respond. A test builds its own MakeoverRoom, moves
 * it to the game state the gesture needs, turns world points or objects into screen points with
 * At, and lets the host run frames before it asserts. Press leaves the pointer down until Release,
 * so state can be inspected in the middle of a drag. The gift tests also steer the simulated ad
 * service to decide when a reward arrives.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class DragAndDropTests
{
    /// <summary>
    /// Where the pointer goes before the release; BoxThenNowhere hovers the box first and then
    /// moves to a point near the screen's corner.
    /// </summary>
    public enum TrashEnd { OnBox, OnFloor, BoxThenNowhere }

    /// <summary>The video button on a gift box's offer.</summary>
    private static GameObject GiftVideo(PremiumBox gift) =>
        gift._canvas!.GetComponentsInChildren<Collider>(includeInactive: true).Single(c => c.CompareTag("giftVideo")).GameObject;

    [Theory]
    [InlineData(TrashEnd.OnBox, true)]
    [InlineData(TrashEnd.OnFloor, false)]
    [InlineData(TrashEnd.BoxThenNowhere, true)] // the last hovered target counts until the floor is hovered again
    public void Trash_GoesIntoTheBox_OnlyWhenTheBoxWasHoveredLast(TrashEnd end, bool intoBox)
    {
        using var room = new MakeoverRoom(trash: 1, handOut: false);
        var trash = room.Trash[0];
        // Read before the press, because carrying moves the trash and a failed drop must bring it
        // back exactly here.
        var home = trash.Transform.Position;
        room.Press(room.At(trash));
        room.Host.DragTo(end == TrashEnd.OnFloor ? room.At(new Vector3(1, 0, -1)) : room.At(room.TrashBox));
        // Proves the trash was really lifted; otherwise ending at home could also mean that it
        // never moved.
        if (end == TrashEnd.OnFloor)
        {
            Assert.True(trash.Transform.Position.Y > home.Y + 0.1f, $"trash at {trash.Transform.Position}"); // carried over the floor
        }
        if (end == TrashEnd.BoxThenNowhere)
        {
            room.Host.DragTo(new Vector2(2, 2), frames: 1);
        }
        room.Host.Release();
        // Leaves time for the trash to reach the drop point or return home before its position is
        // compared to a millimetre.
        room.Host.RunSeconds(0.4f);

        var expected = intoBox ? room.DropPoint.Position : home;
        Assert.True(Vector3.Distance(expected, trash.Transform.Position) < 1e-3f, $"trash at {trash.Transform.Position}");
        // A successful drop shows in three places: the position, the new parent and the emptied
        // trash list. A missed drop must leave the last two untouched.
        Assert.Equal(intoBox, trash.Transform.Parent == room.TrashBox.Transform);
        Assert.Equal(intoBox, room.Room.trashObjects.Count == 0);
        Assert.False(room.Dnd.isDragging);
        Assert.Null(room.Dnd.cubeTransform);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void OldItem_Tapped_Disappears_AndTheHubRemembersIt(bool mainInterior, bool remembered)
    {
        // The same configuration serves both cases: the missing item data is reported as an error
        // when the room is the main interior and passes silently otherwise.
        using var room = new MakeoverRoom(handOut: false, configure: r =>
        {
            r.Manager.isMainInterior = mainInterior;
            // Hub objects need their item's name; this piece of trash has none.
            r.Trash[0].GetComponent<VELT_ObjectsManager>()!.itemData = null;
        });
        room.Stage(GameState.RemoveItems);
        var old = room.OldItems[0];
        // The tap lands on the first child, yet the parent object is the one that must be hidden.
        room.Tap(old.Transform.GetChild(0).GameObject);
        Assert.False(old.ActiveSelf);
        // The item disappears in both cases, but its removal is stored under prefix plus item name
        // in the main interior alone.
        Assert.Equal(remembered ? 1 : 0, Prefs.GetInt("isRemovedItem" + room.OldItemHolders[0].itemData!.itemName));
        Assert.Equal(mainInterior, room.Host.Engine.Log.Lines.Any(l => l.Level == LogLevel.Error && l.Text == $"{room.Trash[0].Name} in the main interior has no item data"));
    }

    [Theory]
    [InlineData(VELT_DragAndDrop.EditButtonLayer, true)]
    [InlineData(VELT_DragAndDrop.EditTargetLayer, false)] // hovered, but the held button is not an edit button
    public void EditButton_OpensTheBar_OnlyWhenHeldOnTheEditButtonLayer(int layer, bool opens)
    {
        using var room = new MakeoverRoom(handOut: false);
        room.Stage(GameState.EditItems);
        var editable = room.Editables[0];
        // Moving the same button to another layer isolates the layer as the deciding factor, as
        // the tap itself is identical in both cases.
        editable.editableButtons!.Layer = layer;
        room.Tap(editable.editableButtons);
        Assert.Equal(opens, room.Ui.editableBar!.ActiveSelf);
        Assert.Equal(opens ? GameState.isEditing : GameState.EditItems, room.Manager.CurrentState);
        // Opening the bar also selects the tapped object in the manager; a refused tap must leave
        // the selection null and the state at EditItems.
        Assert.Equal(opens ? editable : null, room.Manager.vELT_ObjectsManager);
    }

    [Fact]
    public void DoorPress_TogglesTheDoor_WithoutDragOrPan_WhileAFloorPressPansTheView()
    {
        using var room = new MakeoverRoom(handOut: false, cupboard: true);
        // Single throws unless exactly one rotating object carries the Door tag, so an unexpected
        // room layout fails here.
        var door = GameObject.FindObjectsOfType<VELT_Rotation>().Single(r => r.CompareTag("Door"));
        var rig = room.Manager.cameraSystem!;
        var rigStart = rig.Transform.Position;
        // A collider's centre is in local space and has to become a world point before it can be
        // projected to the screen.
        var handle = door.Transform.TransformPoint(((BoxCollider)door.GetComponent<Collider>()!).Center);
        var wasOpen = door.isOpen;

        room.Press(room.At(handle));
        // The pointer travels 100 pixels while held, the same distance that pans the view from the
        // floor below, so an unmoved rig shows that the door claimed the press.
        room.Host.DragTo(room.At(handle) + new Vector2(100, 0));
        Assert.NotEqual(wasOpen, door.isOpen);
        Assert.False(room.Dnd.isDragging);
        Assert.False(rig.IsUseDragPan);
        Assert.Equal(rigStart, rig.Transform.Position);
        room.Host.Release();

        var floor = room.At(new Vector3(2, 0, -3));
        room.Press(floor);
        Assert.True(rig.IsUseDragPan);
        // The expected shift is 100 * 0.15 * 2 / 60 = 0.5 units toward negative X, for one frame
        // at 60 frames a second.
        room.Host.DragTo(floor + new Vector2(100, 0));
        // 100 pixels at -0.15 per pixel, factor 2 per second of frame time
        Assert.Equal(rigStart.X - 100 * 0.15f * 2 / 60, rig.Transform.Position.X, 3);
    }

    [Fact]
    public void Pause_IgnoresPressAndRelease()
    {
        // The pause is set during setup, so the press already meets a paused game and no drag can
        // begin.
        using var room = new MakeoverRoom(handOut: false, configure: r => r.Manager.isGamePause = true);
        room.Press(room.At(room.Trash[0]));
        Assert.False(room.Dnd.isDragging);
    }

    [Fact]
    public void Pause_KeepsAHeldObjectHeld_WhileThePhysicsStepsStillCarryIt()
    {
        using var room = new MakeoverRoom(trash: 1, handOut: false);
        var trash = room.Trash[0];
        room.Press(room.At(trash));
        // Pausing after the press is the point here: the drag has started, and the later release
        // goes unread.
        room.Manager.isGamePause = true;
        var floor = new Vector3(1, 0, -1);
        room.Host.DragTo(room.At(floor));
        room.Host.Release();
        room.Host.Step(2);

        Assert.True(room.Dnd.isDragging);
        Assert.Same(trash.Transform, room.Dnd.cubeTransform);
        var carried = trash.Transform.Position;
        // X and Z must match the pointer's floor point closely, while the height need only show
        // that the trash still hangs above the floor.
        Assert.True(Vector2.Distance(new Vector2(floor.X, floor.Z), new Vector2(carried.X, carried.Z)) < 0.05f && carried.Y > 0.1f, $"trash at {carried}");
        // Still being listed shows that the ignored release did not count as a drop.
        Assert.Contains(trash, room.Room.trashObjects);
    }

    /// <summary>
    /// With no flaps the loop is skipped and the first tap already presents an item; with two flaps
    /// it takes three taps.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void DeliveryBox_OpensFlapByFlap_ThenPresentsTheFirstItem(int flaps)
    {
        using var room = new MakeoverRoom(newItems: 3, flaps: flaps, handOut: false);
        room.Stage(GameState.BoxOpenning);
        var box = room.SpawnBox;
        for (var i = 0; i < flaps; i++)
        {
            room.Tap(box.GameObject);
            // After tap i the flaps 0 to i are open: with two flaps the states are [true, false]
            // and then [true, true].
            Assert.Equal(Enumerable.Range(0, flaps).Select(k => k <= i), box.boxFoldable.Select(f => f!.GetBool("open")));
            // Items must not appear while flaps are still being opened; the tap after the last
            // flap brings them.
            Assert.Empty(room.Room.finalLevelPlacementItems);
        }
        room.Tap(box.GameObject);

        Assert.Equal(["Item0", "Item1", "Item2"], room.Room.finalLevelPlacementItems.Select(i => i.Name));
        Assert.Equal(3, box.totalPlacementItemCount);
        var first = room.Room.finalLevelPlacementItems[0];
        Assert.Equal(box.spawnBoxPlacementTransform!.Position, first.Transform.Position);
        // Items waiting their turn are parked at (1000, 1000, 1000), far from the room, while the
        // first one stands on the box.
        Assert.Equal(new Vector3(1000), room.Room.finalLevelPlacementItems[1].Transform.Position);
        // Every item shares the box's placed position, which is where an item goes back to when no
        // valid place is found.
        Assert.All(room.Room.finalLevelPlacementItems, i => Assert.Same(box.objPlacedPosition, i.GetComponent<VELT_ObjectsManager>()!.objPlacedPosition));
        Assert.Equal(GameState.StartPlacemest, room.Manager.CurrentState);
        Assert.True(box.isObjectIsOnSpawnerBox);
        // The drag controller lists the presented item alone, not the two still waiting.
        Assert.Equal([first.Transform], room.Dnd.levelObjects);
    }

    [Fact]
    public void GiftVideo_OpensTheBoxWhenTheRewardedAdCloses_AndOnlyOnce()
    {
        using var room = new MakeoverRoom(handOut: false, gift: true);
        room.Stage(GameState.BoxOpenning);
        var gift = room.Gift!;
        var video = GiftVideo(gift);
        var sdk = room.Host.Engine.Sdk;
        // A fill rate of 1 and a display failure rate of 0 take chance out of the simulated ads.
        sdk.Simulation[AdFormat.Rewarded].FillRate = 1;
        sdk.Simulation[AdFormat.Rewarded].DisplayFailRate = 0;
        // Keeps the ad on screen until the test closes it, so the moment before the reward can be
        // checked.
        sdk.FullScreen.AutoComplete = false;
        Assert.True(room.Host.RunUntil(() => MaxAdManager.Instance!.IsRewardReady(), 20f), "no rewarded ad loaded");

        room.Tap(gift.GameObject);
        room.Tap(video);
        // The offer stays up while the ad is showing, because the box opens on the ad's closing
        // and not on the tap.
        Assert.True(gift._canvas!.ActiveSelf);
        sdk.FullScreen.Current!.Close();
        room.Host.Step(2);
        Assert.False(gift._canvas.ActiveSelf);
        // The item is revealed between 2.4 and 2.6 seconds after opening, so this wait just covers
        // it.
        room.Host.RunSeconds(2.6f);
        Assert.True(gift.SpawnObject!.ActiveSelf);

        // Unregistered once the box is open: a later video leaves the offer alone.
        gift._canvas.SetActive(true);
        // The canvas was reopened by hand, so a leftover reward handler would give itself away by
        // hiding it again.
        Assert.True(room.Host.RunUntil(() => MaxAdManager.Instance!.IsRewardReady(), 20f));
        MaxAdManager.Instance!.ShowRewardedAd();
        room.Host.Step();
        sdk.FullScreen.Current!.Close();
        room.Host.Step(2);
        Assert.True(gift._canvas.ActiveSelf);
    }

    [Fact]
    public void AGiftVideoLeftWaiting_GoesWithTheRoom_SoALaterVideoDoesNotOpenTheBox()
    {
        using var room = new MakeoverRoom(handOut: false, gift: true);
        room.Stage(GameState.BoxOpenning);
        var gift = room.Gift!;
        var sdk = room.Host.Engine.Sdk;
        // With a fill rate of 0 no ad can load, so the tap leaves the gift waiting for a video.
        sdk.Simulation[AdFormat.Rewarded].FillRate = 0;
        room.Tap(gift.GameObject);
        room.Tap(GiftVideo(gift));
        Assert.False(sdk.FullScreen.IsShowing);

        // The room's controller goes as a scene change would take it; the box stays to show what a stray reward does.
        GameObject.Destroy(room.Dnd.GameObject);
        // A destroyed object goes at the end of the frame, so one step has to pass before ads may
        // fill again.
        room.Host.Step();
        sdk.Simulation[AdFormat.Rewarded].FillRate = 1;
        sdk.FullScreen.AutoComplete = false;
        Assert.True(room.Host.RunUntil(() => MaxAdManager.Instance!.IsRewardReady(), 60f), "no rewarded ad loaded");
        MaxAdManager.Instance!.ShowRewardedAd();
        room.Host.Step();
        sdk.FullScreen.Current!.Close();
        room.Host.Step(2);

        // The canvas would close if the waiting gift still reacted to the reward, as it does in
        // the test before this one.
        Assert.True(gift._canvas!.ActiveSelf, "a video watched after the room closed opened its gift box");
    }

    [Fact]
    public void GiftBox_ShowsItsOffer_AndItsVideoOpensIt_ThenRevealsTheItem()
    {
        // In debugging mode the video button opens the box within the tap, so this test prepares
        // no ad and closes none.
        using var room = new MakeoverRoom(handOut: false, gift: true, configure: r => r.Manager.isDebuggingMode = true);
        room.Stage(GameState.BoxOpenning);
        var gift = room.Gift!;
        room.Tap(gift.GameObject);
        Assert.True(gift._canvas!.ActiveSelf);

        room.Tap(GiftVideo(gift));
        Assert.False(gift._canvas.ActiveSelf);
        Assert.Equal("Box2_Open", gift.BoxAnim!.CurrentState);
        Assert.False(gift.GetComponent<BoxCollider>()!.Enabled);
        // The two waits bracket the reveal: still hidden after 2.4 seconds, shown by 2.6, with the
        // closed box's model hidden in exchange.
        room.Host.RunSeconds(2.4f);
        Assert.False(gift.SpawnObject!.ActiveSelf);
        room.Host.RunSeconds(0.2f);
        Assert.True(gift.SpawnObject.ActiveSelf);
        Assert.False(gift.BoxAnim.GameObject.ActiveSelf);
    }

    [Fact]
    public void GiftBoxVideo_WithoutAnAdManager_DoesNothing()
    {
        using var room = new MakeoverRoom(handOut: false, gift: true, configure: _ => GameObject.Destroy(GameObject.FindObjectOfType<MaxAdManager>()!.GameObject));
        room.Stage(GameState.BoxOpenning);
        var gift = room.Gift!;
        // Confirms the setup: the manager destroyed during configuration must really be gone, or
        // the rest would prove nothing.
        Assert.Null(MaxAdManager.Instance);
        room.Tap(gift.GameObject);

        // With no ad manager to ask, asking for the video would fail in the tap itself.
        room.Tap(GiftVideo(gift));
        // Three seconds is longer than the reveal takes, so a box that had opened would show its
        // item by now.
        room.Host.RunSeconds(3f);

        Assert.True(gift._canvas!.ActiveSelf);
        Assert.False(gift.SpawnObject!.ActiveSelf);
        Assert.True(gift.GetComponent<BoxCollider>()!.Enabled);
        // The remote settings miss the ad manager this test took away; nothing else may complain.
        Assert.DoesNotContain(room.Errors, e => !e.StartsWith("Remote configuration read with no ad orchestrator", StringComparison.Ordinal));
    }
}
